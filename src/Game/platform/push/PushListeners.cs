/// <summary>The push service's answers to its dependency check; the first value is the usable one.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavilableMissing,
    UnavailablePermission,
    UnavailableUpdaterequired,
    UnavailableUpdating,
    UnavailableOther,
}

/// <summary>A registration token from the push service. It is a credential of the device: never log it.</summary>
public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}

/// <summary>A message from the push service.</summary>
public sealed class MessageReceivedEventArgs(string from) : EventArgs
{
    public string From { get; } = from;
}

/// <summary>Hears the dependency check once, and continues on the main thread.</summary>
public sealed class DependencyCheckListener(Action<DependencyStatus> continuation)
    : OneShotListener("PushMessaging$DependencyCheckListener")
{
    public void onResult(int status) => Fire(() => continuation((DependencyStatus)status));
}

/// <summary>
/// Raises the push service's events on whatever thread the service calls from, for the life of the application.
/// </summary>
public sealed class PushEventListener() : HostListener("PushMessaging$EventListener")
{
    public event EventHandler<TokenReceivedEventArgs>? TokenReceived;

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    public void onTokenReceived(string token) => TokenReceived?.Invoke(this, new TokenReceivedEventArgs(token));

    public void onMessageReceived(string from) => MessageReceived?.Invoke(this, new MessageReceivedEventArgs(from));
}
