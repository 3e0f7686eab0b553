using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane.CashOutService;

/// <summary>
/// The JSON ledger of earlier versions, imported once into a new database: the newer of the main file and its spare
/// is taken, or nothing when that one cannot be read, and both are then kept aside under names that say so.
/// </summary>
internal sealed class JsonLedgerImport
{
    public const string MainName = "ledger.json";
    public const string SpareName = "ledger.spare.json";
    public const string KeptSuffix = ".imported";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly string _folder;
    private readonly string _taken;
    private readonly string _why;
    private readonly Dictionary<string, Device> _devices;

    private JsonLedgerImport(string folder, string taken, string why, Dictionary<string, Device> devices)
    {
        _folder = folder;
        _taken = taken;
        _why = why;
        _devices = devices;
    }

    /// <summary>Null when the folder holds no JSON ledger.</summary>
    /// <exception cref="CannotStartException">
    /// There is one, but its newer copy cannot be read: the older one may miss acknowledged changes.
    /// </exception>
    public static JsonLedgerImport? Find(string folder)
    {
        Copy[] copies = [.. new[] { MainName, SpareName }.Select(name => Read(Path.Combine(folder, name))).OfType<Copy>()];
        if (copies.Length == 0)
        {
            return null;
        }

        // Every change wrote the main file and then the spare, so a spare written no earlier holds the same changes.
        Copy newest = copies.OrderByDescending(copy => copy.Written).ThenBy(copy => copy.Devices is null).First();
        Copy? other = copies.FirstOrDefault(copy => copy != newest);
        if (newest.Devices is null)
        {
            throw new CannotStartException(Refusal(folder, newest, other));
        }

        string why = other switch
        {
            null => $"the only copy, written {newest.Written:u}",
            { Fault: { } fault } => $"written {newest.Written:u}, because {fault}; that one was written no later, so "
                + "nothing is missing",
            _ => $"the newer of the two, written {newest.Written:u}",
        };
        return new JsonLedgerImport(folder, Path.GetFileName(newest.Path), why, newest.Devices);
    }

    private static string Refusal(string folder, Copy newest, Copy? other)
    {
        string unread = $"{newest.Fault}, so the old ledger in {folder} cannot be imported";
        return other switch
        {
            null or { Devices: null } => $"{unread}{(other is null ? "" : $", nor from {other.Fault}")}; the files "
                + "were left as they are. Put a good copy back.",
            _ => $"{unread}: it was written {newest.Written:u}, and {Path.GetFileName(other.Path)}, written "
                + $"{other.Written:u}, may miss the coins acknowledged in between. Both were left as they are. Put "
                + $"a good {Path.GetFileName(newest.Path)} back, or move it away to import the older copy on purpose.",
        };
    }

    public int DeviceCount => _devices.Count;

    /// <summary>Stores every device, inside the transaction that makes the database.</summary>
    public void WriteTo(DeviceRows rows)
    {
        foreach ((string id, Device device) in _devices)
        {
            rows.Save(id, device, DeviceRows.Snapshot.Nothing);
        }
    }

    /// <summary>Once the database holds the devices: keeps the JSON files aside, removes killed writes.</summary>
    public void KeepAside(Action<string> report)
    {
        List<string> kept = [];
        foreach (string name in new[] { MainName, SpareName })
        {
            string path = Path.Combine(_folder, name);
            if (File.Exists(path))
            {
                File.Move(path, path + KeptSuffix);
                kept.Add(name + KeptSuffix);
            }
        }

        foreach (string leftover in Directory.EnumerateFiles(_folder, "ledger*.json.*.tmp"))
        {
            File.Delete(leftover);
        }

        report($"The cash-out ledger of {DeviceCount} devices was imported from {_taken}, {_why}. "
            + $"The JSON files were kept as {string.Join(" and ", kept)}.");
    }

    private static Copy? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        DateTime written = File.GetLastWriteTimeUtc(path);
        try
        {
            var ledger = JsonSerializer.Deserialize<JsonLedger>(File.ReadAllBytes(path), Format);
            return ledger is null
                ? new Copy(path, written, null, $"{Path.GetFileName(path)} is empty")
                : new Copy(path, written, ledger.Devices);
        }
        catch (JsonException error)
        {
            return new Copy(path, written, null, $"{Path.GetFileName(path)} is damaged: {error.Message}");
        }
    }

    private sealed record JsonLedger(Dictionary<string, Device> Devices);

    private sealed record Copy(
        string Path, DateTime Written, Dictionary<string, Device>? Devices, string? Fault = null);
}
