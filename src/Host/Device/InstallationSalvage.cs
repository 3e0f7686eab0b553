using System.Text.Json;

namespace Quorvane.Host;

/// <summary>
/// Reads an installation record, and what can still be read from a damaged one: a file cut short or followed by
/// garbage often still holds the whole device id, and that id is the player's balance at the cash-out service.
/// </summary>
internal static class InstallationSalvage
{
    /// <summary>The record, when the file is whole and names a device.</summary>
    public static Installation.Record? Whole(byte[] json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, HostJson.Default.Record) is { DeviceId.Length: > 0 } record
                ? record
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The members read in full before the damage; null when the device id is not among them. Only complete values
    /// count: a text cut short is not the id it began.
    /// </summary>
    public static Installation.Record? Partial(byte[] json)
    {
        string? deviceId = null;
        string? timeZone = null;
        DateTimeOffset? installedAt = null;
        Dictionary<string, string>? deviceKeys = null;
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return null;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                reader.Read();
                switch (name.ToLowerInvariant())
                {
                    case "deviceid" when reader.TokenType == JsonTokenType.String:
                        deviceId = reader.GetString();
                        break;
                    case "timezone" when reader.TokenType == JsonTokenType.String:
                        timeZone = reader.GetString();
                        break;
                    case "installedat" when reader.TokenType == JsonTokenType.String:
                        installedAt = reader.TryGetDateTimeOffset(out DateTimeOffset at) ? at : null;
                        break;
                    case "devicekeys" when reader.TokenType == JsonTokenType.StartObject:
                        deviceKeys = [];
                        ReadKeys(ref reader, deviceKeys);
                        break;
                    default:
                        reader.Skip();
                        break;
                }
            }
        }
        catch (JsonException)
        {
            // The damage begins here; what was read before it stands.
        }

        return deviceId is { Length: > 0 }
            ? new Installation.Record(deviceId, deviceKeys, installedAt ?? DateTimeOffset.UtcNow, timeZone)
            : null;
    }

    private static void ReadKeys(ref Utf8JsonReader reader, Dictionary<string, string> keys)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string id = reader.GetString()!;
            if (reader.Read() && reader.TokenType == JsonTokenType.String && reader.GetString() is { Length: > 0 } key)
            {
                keys[id] = key;
            }
            else
            {
                reader.Skip();
            }
        }
    }
}
