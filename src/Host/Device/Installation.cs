using System.Security.Cryptography;
using System.Text.Json;

namespace Quorvane.Host;

/// <summary>
/// What the host keeps across runs. The device id is the key to the player's balance, so it has a file of its own,
/// which clearing the game's preferences does not touch, and is on disk before anyone learns it. Beside it lies the
/// secret that proves to the cash-out service that a request comes from this installation: it is here, and not in
/// the preferences or the protected store, because a damaged store starts again empty and must not lock the player
/// out of the money.
/// </summary>
internal sealed class Installation(string dataFolder)
{
    private const int DeviceKeyBytes = 32;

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

    private Record Stored => _record ??= Load() ?? Save(NewRecord());

    /// <summary>
    /// The secret of a device id, made and stored durably the first time that id asks for one. Null when it could not
    /// be stored: a secret the service learns and the next run forgets would lock the player out for good.
    /// </summary>
    public string? DeviceKeyOf(string deviceId)
    {
        if (Stored.DeviceKeys?.GetValueOrDefault(deviceId) is { Length: > 0 } known)
        {
            return known;
        }

        Record withKey = Stored with
        {
            DeviceKeys = new Dictionary<string, string>(Stored.DeviceKeys ?? [])
            {
                [deviceId] = NewDeviceKey(),
            },
        };
        try
        {
            _record = Save(withKey);
            return _record.DeviceKeys![deviceId];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(
                $"The device's cash-out secret could not be stored, so none is sent: {exception.Message}");
            return null;
        }
    }

    private static Record NewRecord()
    {
        string deviceId = Guid.NewGuid().ToString("N");
        var deviceKeys = new Dictionary<string, string> { [deviceId] = NewDeviceKey() };
        return new Record(deviceId, deviceKeys, DateTimeOffset.UtcNow);
    }

    private static string NewDeviceKey() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(DeviceKeyBytes));

    private Record? Load()
    {
        if (!File.Exists(_path))
        {
            return null;
        }

        byte[] content = File.ReadAllBytes(_path);
        if (InstallationSalvage.Whole(content) is { } whole)
        {
            return whole;
        }

        Record? salvaged = InstallationSalvage.Partial(content);
        string keptPath = AtomicFile.DamagedPath(_path);
        File.Move(_path, keptPath);
        if (salvaged is null)
        {
            EngineLog.Warning($"The installation record is damaged and no device id could be read from it; it was "
                + $"moved to {keptPath}, and this is a new device now.");
            return null;
        }

        EngineLog.Warning($"The installation record was damaged; the device id and {salvaged.DeviceKeys?.Count ?? 0} "
            + $"device secrets were read from what is left, and the damaged file was moved to {keptPath}.");
        return Save(salvaged);
    }

    private Record Save(Record record)
    {
        AtomicFile.WriteDurably(_path, JsonSerializer.SerializeToUtf8Bytes(record, HostJson.Default.Record));
        return record;
    }

    /// <param name="DeviceKeys">The secret of each device id this installation has sent: its own, and any that the
    /// <c>MobileId</c> setting gave it. Records of earlier versions have none.</param>
    internal sealed record Record(
        string DeviceId,
        Dictionary<string, string>? DeviceKeys,
        DateTimeOffset InstalledAt,
        string? TimeZone = null);
}
