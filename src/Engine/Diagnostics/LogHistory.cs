namespace Engine;

/// <summary>
/// The latest entries of one run and the listeners that asked for them. Writing and joining take one lock, so a
/// listener that joins late gets every kept entry once and then each new one, none twice and none lost.
/// </summary>
internal sealed class LogHistory
{
    public const int Capacity = 1000;

    private readonly Queue<LogEntry> _entries = new();
    private readonly List<Action<LogEntry>> _listeners = [];
    private readonly Lock _lock = new();

    public void Add(LogEntry entry)
    {
        lock (_lock)
        {
            if (_entries.Count == Capacity)
            {
                _entries.Dequeue();
            }

            _entries.Enqueue(entry);
            foreach (Action<LogEntry> listener in _listeners)
            {
                listener(entry);
            }
        }
    }

    public void Join(Action<LogEntry> listener, bool replayEarlier)
    {
        lock (_lock)
        {
            if (replayEarlier)
            {
                foreach (LogEntry entry in _entries)
                {
                    listener(entry);
                }
            }

            _listeners.Add(listener);
        }
    }

    public void Leave(Action<LogEntry> listener)
    {
        lock (_lock)
        {
            _listeners.Remove(listener);
        }
    }
}
