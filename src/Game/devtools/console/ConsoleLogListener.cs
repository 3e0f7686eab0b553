/// <summary>
/// Takes the engine log's entries from whatever thread writes them and keeps the latest for the console window,
/// which reads them on the main thread.
/// </summary>
public sealed class ConsoleLogListener
{
    private readonly Queue<LogEntry> _entries = new();
    private readonly Lock _lock = new();
    private int _capacity = new ConsoleSettings().maxEntries;

    /// <summary>Counts every entry taken, so a reader can tell that something changed.</summary>
    public long Received { get; private set; }

    public int Capacity
    {
        get => _capacity;
        set
        {
            lock (_lock)
            {
                _capacity = Math.Max(1, value);
                Trim();
            }
        }
    }

    public void OnEntry(LogEntry entry)
    {
        lock (_lock)
        {
            _entries.Enqueue(entry);
            Received++;
            Trim();
        }
    }

    /// <summary>The kept entries, oldest first.</summary>
    public LogEntry[] Snapshot()
    {
        lock (_lock)
        {
            return [.. _entries];
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _entries.Clear();
            Received++;
        }
    }

    private void Trim()
    {
        while (_entries.Count > _capacity)
        {
            _entries.Dequeue();
        }
    }
}
