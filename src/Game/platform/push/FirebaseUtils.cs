/// <summary>
/// Starts push messaging once per run, in the player build only, and logs what it hears: no token is sent anywhere
/// and no message changes the game. The lines go to the engine log directly, so the player build writes them.
/// </summary>
public static class FirebaseUtils
{
    public const string HostClassName = "PushMessaging";
    public const string ReadyLine = "Is ready to use Firebase";
    public const string UnresolvedLine = "Could not resolve all Firebase dependencies: {0}";
    public const string TokenLine = "Received Registration Token: ";
    public const string MessageLine = "Received a new message from: ";

    /// <summary>Starts the service's dependency check and returns at once; development builds go without.</summary>
    public static void InitFirebaseSDK()
    {
        if (PlayerDataManger.isDebug)
        {
            return;
        }

        HostBridge.Call(HostClassName, "checkDependencies", new DependencyCheckListener(OnDependenciesChecked));
    }

    /// <summary>The token's value is never logged.</summary>
    public static void OnTokenReceived(object? sender, TokenReceivedEventArgs token) => EngineLog.Info(TokenLine);

    public static void OnMessageReceived(object? sender, MessageReceivedEventArgs message) =>
        EngineLog.Info(MessageLine + message.From);

    private static void OnDependenciesChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            EngineLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, UnresolvedLine, status));
            return;
        }

        var events = new PushEventListener();
        events.TokenReceived += OnTokenReceived;
        events.MessageReceived += OnMessageReceived;
        HostBridge.Call(HostClassName, "subscribe", events);
        EngineLog.Error(ReadyLine);
    }
}
