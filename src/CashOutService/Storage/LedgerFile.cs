using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane.CashOutService;

/// <summary>
/// The ledger on disk. Every change locks, reads, writes and unlocks it and nothing is cached, so a failed write
/// leaves no trace and several copies of the game can share the file.
/// </summary>
internal sealed class LedgerFile(string folder, Action<string> report)
{
    private const int LockRetryMilliseconds = 5;

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.WriteAsString | JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        WriteIndented = true,
    };

    private readonly string _path = Path.Combine(folder, "ledger.json");
    private readonly string _sparePath = Path.Combine(folder, "ledger.spare.json");
    private readonly string _lockPath = Path.Combine(folder, "ledger.lock");
    private readonly SemaphoreSlim _turn = new(1);
    private InstallKey? _key;

    /// <summary>Protects the payment accounts. Use it inside a change, so that only one process creates it.</summary>
    public InstallKey Key => _key ??= InstallKey.Open(Path.Combine(folder, "ledger.key"));

    /// <summary>Runs <paramref name="change"/> alone on the ledger and returns once its effect is on disk.</summary>
    public async Task<T> Change<T>(Func<Ledger, T> change, CancellationToken cancellation)
    {
        await _turn.WaitAsync(cancellation);
        try
        {
            using FileStream fileLock = await LockOutOtherProcesses(cancellation);
            Ledger ledger = Read(_path) ?? Restore();
            byte[] before = Serialize(ledger);
            T result = change(ledger);
            byte[] after = Serialize(ledger);
            if (!after.AsSpan().SequenceEqual(before))
            {
                AtomicFile.WriteDurably(_path, after);
                WriteSpare(after);
            }

            return result;
        }
        finally
        {
            _turn.Release();
        }
    }

    private static byte[] Serialize(Ledger ledger) => JsonSerializer.SerializeToUtf8Bytes(ledger, Format);

    private async Task<FileStream> LockOutOtherProcesses(CancellationToken cancellation)
    {
        Directory.CreateDirectory(folder);
        while (true)
        {
            try
            {
                return new FileStream(_lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            }
            catch (IOException) when (File.Exists(_lockPath))
            {
                await Task.Delay(LockRetryMilliseconds, cancellation);
            }
        }
    }

    /// <summary>Null when the file is missing, or was corrupt and has now been moved aside.</summary>
    private Ledger? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<Ledger>(File.ReadAllBytes(path), Format) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            string keptPath = $"{path}.corrupt-{Guid.CreateVersion7():N}";
            File.Move(path, keptPath);
            report($"The cash-out ledger {path} is corrupt and was kept as {keptPath}.");
            return null;
        }
    }

    private Ledger Restore()
    {
        if (Read(_sparePath) is not { } spare)
        {
            return new Ledger { Devices = [] };
        }

        AtomicFile.WriteDurably(_path, Serialize(spare));
        report($"The cash-out ledger was restored from {_sparePath}.");
        return spare;
    }

    private void WriteSpare(byte[] content)
    {
        try
        {
            AtomicFile.WriteDurably(_sparePath, content);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The change is already in the ledger, so the request must still succeed.
            report($"The spare copy of the cash-out ledger is out of date: {error.Message}");
        }
    }
}
