using System.Text.Json;

namespace Quorvane.Host;

/// <summary>
/// What the host keeps across runs. The device id is the key to the player's balance, so it has a file of its own,
/// which clearing the game's preferences does not touch, and is on disk before anyone learns it.
/// </summary>
internal sealed class Installation(string dataFolder)
{
    private readonly string _path = Path.Combine(dataFolder, "installation.json");
    private Record? _record;

    public string DeviceId => Stored.DeviceId;

    public DateTimeOffset InstalledAt => Stored.InstalledAt;

    public string? TimeZone
    {
        get => Stored.TimeZone;
        set
        {
            if (value == Stored.TimeZone)
            {
                return;
            }

            _record = Stored with { TimeZone = value };
            try
            {
                Save(_record);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // It is set midway through applying the player's data, and the service sends it again in every run.
                EngineLog.Warning($"The time zone is kept for this run only: {exception.Message}");
            }
        }
    }

    /// <summary>Reads the record, or makes it, now: a start that cannot keep the device id must not go on.</summary>
    /// <exception cref="PlayerFileException">The record cannot be read or written.</exception>
    public void Open()
    {
        try
        {
            _ = Stored;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new PlayerFileException("The installation record", _path, exception);
        }
    }

    private Record Stored =>
        _record ??= Load() ?? Save(new Record(Guid.NewGuid().ToString("N"), DateTimeOffset.UtcNow));

    private static Record? Parse(byte[] json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, HostJson.Default.Record);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private Record? Load()
    {
        if (!File.Exists(_path))
        {
            return null;
        }

        if (Parse(File.ReadAllBytes(_path)) is { DeviceId.Length: > 0 } record)
        {
            return record;
        }

        // Kept, because the old id may still be recovered from it by hand.
        string keptPath = _path + ".damaged";
        File.Move(_path, keptPath, overwrite: true);
        EngineLog.Warning($"The installation record is damaged and was moved to {keptPath}; this is a new device now.");
        return null;
    }

    private Record Save(Record record)
    {
        AtomicFile.WriteDurably(_path, JsonSerializer.SerializeToUtf8Bytes(record, HostJson.Default.Record));
        return record;
    }

    internal sealed record Record(string DeviceId, DateTimeOffset InstalledAt, string? TimeZone = null);
}
