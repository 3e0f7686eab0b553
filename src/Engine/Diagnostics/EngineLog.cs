namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() =>
        Exception is null ? $"[{Level}] {Message}" : $"[{Level}] {Message}\n{Exception}";
}

/// <summary>The engine console. Any thread may write to it; listeners run on the writer's thread.</summary>
public static class EngineLog
{
    public static event Action<LogEntry>? Written;

    /// <summary>For the rest of the run, entries below this level are dropped.</summary>
    public static LogLevel MinimumLevel
    {
        get => Runtime.CurrentOrNull?.State.MinimumLogLevel ?? LogLevel.Info;
        set => Runtime.Current.State.MinimumLogLevel = value;
    }

    /// <summary>
    /// Adds a listener for the rest of the run. It runs on the writer's thread, under a lock that keeps the entries
    /// in the order they were written; with <paramref name="replayEarlier"/> it first hears the run's latest
    /// <see cref="LogHistory.Capacity"/> entries.
    /// </summary>
    public static void AddListener(Action<LogEntry> listener, bool replayEarlier) =>
        Runtime.Current.LogHistory.Join(listener, replayEarlier);

    public static void RemoveListener(Action<LogEntry> listener) => Runtime.CurrentOrNull?.LogHistory.Leave(listener);

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <param name="source">What was running when the exception was thrown.</param>
    public static void Exception(Exception exception, object? source = null) => Write(
        new LogEntry(LogLevel.Error, source is null ? exception.Message : $"{source}: {exception.Message}", exception));

    private static void Write(LogEntry entry)
    {
        if (entry.Level >= MinimumLevel)
        {
            Runtime.CurrentOrNull?.LogHistory.Add(entry);
            Written?.Invoke(entry);
        }
    }
}
