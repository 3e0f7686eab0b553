/// <summary>
/// The state of one request, shared by its answer and its time-out. Whichever claims it first serves the callback.
/// </summary>
public abstract class HttpExchange
{
    /// <summary>Cancelling it aborts the request.</summary>
    public readonly CancellationTokenSource request = new();

    public EventHandler? callback;

    /// <summary>Request headers beside the content type, or null.</summary>
    public IReadOnlyDictionary<string, string>? headers;

    /// <summary>The time-out in milliseconds.</summary>
    public int waitTime;

    private Outcome m_outcome;

    private enum Outcome
    {
        Pending,
        Answered,
        TimedOut,
    }

    /// <summary>The time-out has ended the request.</summary>
    public bool timeout => m_outcome == Outcome.TimedOut;

    internal abstract string BodyText();

    internal bool ClaimForAnswer() => Claim(Outcome.Answered);

    /// <summary>An instance method, because the scheduler tells delayed calls apart by their handler.</summary>
    internal void TimeoutCallback(object? unused)
    {
        if (Claim(Outcome.TimedOut))
        {
            _ = request.CancelAsync();
            DeliverQueued(HttpHelper.Error);
        }
    }

    internal void DeliverQueued(string text)
    {
        if (callback is not null)
        {
            LoomUtil.QueueOnMainThread(callback.Invoke, text);
        }
    }

    private bool Claim(Outcome outcome) =>
        Interlocked.CompareExchange(ref m_outcome, outcome, Outcome.Pending) == Outcome.Pending;
}

/// <summary>The state of a form POST or a GET.</summary>
public sealed class HttpState : HttpExchange
{
    public IReadOnlyDictionary<string, string>? args;

    // The servers take the fields unescaped; only an ampersand is coded, as it would start a field of its own.
    internal override string BodyText() =>
        string.Join('&', args?.Select(field => $"{field.Key}={field.Value}".Replace("&", "%26")) ?? []);
}

/// <summary>The state of a JSON POST.</summary>
public sealed class HttpStateJson : HttpExchange
{
    public string? args = "";

    internal override string BodyText() => args ?? "";
}
