/// <summary>
/// The Idempotency-Key of one thing the player asks the service to do once, such as one withdrawal. The key is kept
/// while the outcome of a request that carried it is unknown, so that asking again for the same thing is applied
/// once; any answer the service decided (accepted or refused) retires it, and the next request takes a new key. In
/// memory only. Main thread only.
/// </summary>
public sealed class IdempotencyKey
{
    private string? current;
    private string? currentFor;

    /// <summary>The key taken last had been sent before without a known outcome: its answer may be an earlier one's.</summary>
    public bool Reused { get; private set; }

    /// <summary>
    /// The key for a request about <paramref name="subject"/> (its body, or what else tells one thing from another):
    /// the unsettled one when it was for the same subject, else a new one.
    /// </summary>
    public string Take(string subject)
    {
        Reused = current is not null && currentFor == subject;
        if (!Reused)
        {
            current = Guid.NewGuid().ToString("N");
            currentFor = subject;
        }

        return current!;
    }

    /// <summary>The service decided the request that carried <paramref name="key"/>; a later one takes a new key.</summary>
    public void Settle(string key)
    {
        if (key == current)
        {
            current = null;
            currentFor = null;
        }
    }
}
