namespace Quorvane;

/// <summary>One-shot timers that belong to one board: none of them fires once that board has been replaced.</summary>
public sealed class BoardTimers
{
    private readonly HashSet<int> pending = [];

    /// <summary>Returns the timer's sequence number, which is never 0.</summary>
    public int After(int milliseconds, Action action)
    {
        int sequence = CTimerManager.Instance.AddTimer(milliseconds, 1, fired =>
        {
            if (pending.Remove(fired))
            {
                action();
            }
        });
        pending.Add(sequence);
        return sequence;
    }

    /// <summary>Does nothing for a timer that has fired or is not one of these.</summary>
    public void Cancel(int sequence) => pending.Remove(sequence);

    public void CancelAll() => pending.Clear();
}
