/// <summary>
/// The Idempotency-Key of one thing the player asks the service to do once, such as one withdrawal. A request whose
/// outcome is unknown leaves its key for the next request about the same thing, so that asking again is applied once;
/// an answer the service decided (accepted or refused) retires the key, and the next request takes a new one. In
/// memory only. Main thread only.
/// </summary>
/// <param name="sharedWhileSent">
/// Requests about the same thing that are sent while one is on its way carry its key too: they are the same report,
/// sent by routines side by side. Otherwise each such request is an attempt of its own.
/// </param>
public sealed class IdempotencyKey(bool sharedWhileSent = false)
{
    private string? current;
    private string? currentFor;
    private int sent;

    /// <summary>The key taken last had been sent before: the answer may be that of an earlier request.</summary>
    public bool Reused { get; private set; }

    /// <summary>
    /// The key for a request about <paramref name="subject"/> (its body, or what else tells one thing from another).
    /// Every key taken must be given back through <see cref="Answered"/>.
    /// </summary>
    public string Take(string subject)
    {
        Reused = current is not null && currentFor == subject && (sent == 0 || sharedWhileSent);
        if (!Reused)
        {
            (current, currentFor, sent) = (Guid.NewGuid().ToString("N"), subject, 0);
        }

        sent++;
        return current!;
    }

    /// <param name="decided">The service's answer was read: a later request is a new one.</param>
    public void Answered(string key, bool decided)
    {
        if (key != current)
        {
            return;
        }

        sent--;
        if (decided)
        {
            (current, currentFor, sent) = (null, null, 0);
        }
    }
}
