using System.Text.Json;

namespace Quorvane.Host;

/// <summary>Keeps the game's analytics events as JSON lines in the data folder. Nothing leaves the machine.</summary>
public sealed class AnalyticsLog(string dataFolder)
{
    public const string FileName = "analytics.jsonl";

    private readonly string _path = Path.Combine(dataFolder, FileName);

    /// <summary>The events of this and earlier runs, oldest first.</summary>
    public List<AnalyticsEvent> Read() => File.Exists(_path) ? [.. File.ReadLines(_path).Select(Parse)] : [];

    internal void Register(HostClass host) => host.Define("statEvent", Append);

    private static AnalyticsEvent Parse(string line) =>
        JsonSerializer.Deserialize(line, HostJson.Default.AnalyticsEvent)!;

    private void Append(string statEvent, string? location, string? remark1, string? remark2)
    {
        var entry = new AnalyticsEvent(DateTimeOffset.UtcNow, statEvent, location, remark1, remark2);
        try
        {
            File.AppendAllText(_path, JsonSerializer.Serialize(entry, HostJson.Default.AnalyticsEvent) + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Events are sent in the middle of moves and payouts, which a full disk must not interrupt.
            EngineLog.Warning($"The analytics event '{statEvent}' was not recorded: {exception.Message}");
        }
    }
}
