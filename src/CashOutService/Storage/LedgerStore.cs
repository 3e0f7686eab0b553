using Microsoft.Data.Sqlite;

namespace Quorvane.CashOutService;

/// <summary>
/// The ledger in one SQLite database in the data folder, with write-ahead logging. Each request runs in a
/// transaction of its own that is on disk before the request is answered, so a failed request changes nothing, and
/// several services (copies of the game) can share the folder.
/// </summary>
internal sealed class LedgerStore : IDisposable
{
    public const string FileName = "ledger.db";
    public const string KeyName = "ledger.key";

    private static readonly string[] SideFiles = ["-wal", "-shm", "-journal"];

    private readonly SqliteConnection _connection;
    private readonly SemaphoreSlim _turn = new(1);

    private LedgerStore(SqliteConnection connection, InstallKey key)
    {
        _connection = connection;
        Key = key;
    }

    /// <summary>Protects the payment accounts.</summary>
    public InstallKey Key { get; }

    /// <summary>
    /// Opens the ledger, making it (and importing a JSON ledger of earlier versions) when there is none.
    /// </summary>
    /// <exception cref="CannotStartException">The folder, the key or the database is unusable. The files are left as
    /// they were.</exception>
    public static LedgerStore Open(string folder, Action<string> report)
    {
        StartChecks.DataFolder(folder);
        string keyPath = Path.Combine(folder, KeyName);
        StartChecks.InstallKey(keyPath);
        string path = Path.Combine(folder, FileName);
        string[] existed = [.. new[] { "" }.Concat(SideFiles).Select(side => path + side).Where(File.Exists)];
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,

            // One connection is kept for the service's life, and closing it must let go of the file.
            Pooling = false,

            // Seconds that a request waits for another process's transaction.
            DefaultTimeout = 30,
        }.ToString());
        try
        {
            CreateOwnerOnly(path);
            connection.Open();
            CheckIntegrity(connection, path);

            // Checked before the journal mode is set, which would write to the file.
            LedgerSchema.CheckVersion(LedgerSchema.VersionOf(connection, null), path);
            LedgerSchema.Scalar(connection, null, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            LedgerSchema.Scalar(connection, null, "PRAGMA foreign_keys = ON");
            InstallKey key;
            JsonLedgerImport? import;
            using (SqliteTransaction transaction = connection.BeginTransaction(deferred: false))
            {
                bool isNew = LedgerSchema.VersionOf(connection, transaction) == 0;
                LedgerSchema.Migrate(connection, transaction, path);
                import = isNew ? JsonLedgerImport.Find(folder) : null;
                import?.WriteTo(new DeviceRows(connection, transaction));

                // Made while other services wait, so that all of them use the same one.
                key = InstallKey.Open(keyPath);
                transaction.Commit();
            }

            if (import is not null)
            {
                // Moves the imported ledger out of the log at once, rather than during the first requests.
                LedgerSchema.Scalar(connection, null, "PRAGMA wal_checkpoint(TRUNCATE)");
                import.KeepAside(report);
            }

            return new LedgerStore(connection, key);
        }
        catch (Exception error)
        {
            connection.Dispose();
            foreach (string made in new[] { "" }.Concat(SideFiles).Select(side => path + side).Except(existed))
            {
                File.Delete(made);
            }

            if (error is SqliteException or InvalidDataException)
            {
                throw new CannotStartException(
                    $"the ledger {path} cannot be used, and was left as it is: {error.Message}", error);
            }

            throw;
        }
    }

    /// <summary>Runs <paramref name="change"/> alone on the ledger and returns once its effect is on disk.</summary>
    public async Task<T> Change<T>(Func<Ledger, T> change, CancellationToken cancellation)
    {
        await _turn.WaitAsync(cancellation);
        try
        {
            // Immediate, so that a request that reads and then writes never finds another process in between.
            using SqliteTransaction transaction = _connection.BeginTransaction(deferred: false);
            var ledger = new Ledger(_connection, transaction);
            T result = change(ledger);

            // A request that changed nothing writes nothing.
            if (ledger.Save())
            {
                transaction.Commit();
            }

            return result;
        }
        finally
        {
            _turn.Release();
        }
    }

    /// <summary>Waits for the request under way, then closes the database.</summary>
    public void Dispose()
    {
        _turn.Wait();
        _connection.Dispose();
    }

    // An empty file is an empty database. SQLite gives its side files the same access rights.
    private static void CreateOwnerOnly(string path)
    {
        if (File.Exists(path))
        {
            return;
        }

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        new FileStream(path, options).Dispose();
    }

    private static void CheckIntegrity(SqliteConnection connection, string path)
    {
        string verdict = Convert.ToString(LedgerSchema.Scalar(connection, null, "PRAGMA integrity_check")) ?? "";
        if (verdict != "ok")
        {
            throw new CannotStartException(
                $"the ledger {path} is damaged ({verdict}); it was left as it is. Restore it from a backup.");
        }
    }
}
