using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Quorvane.CashOutService;

/// <summary>
/// The ledger in one SQLite database in the data folder. Each request runs alone (in a savepoint of a commit that
/// requests waiting together share) and is in the database file itself before it is answered, so a failed request
/// changes nothing, a copy of ledger.db alone holds every acknowledged change, and several services (copies of the
/// game) can share the folder.
/// </summary>
internal sealed class LedgerStore : IDisposable
{
    public const string FileName = "ledger.db";
    public const string KeyName = "ledger.key";

    // Measured against a rollback journal with full sync (DELETE and TRUNCATE), a write-ahead log with a checkpoint
    // after each commit served about twice the requests a second, and both kept every acknowledged change.
    private const string JournalMode = "WAL";

    private const string Savepoint = "request";

    // Enough for every request of the clients that the game and its tools run at once.
    private const int MostPerCommit = 64;

    private static readonly int MostReaders = Math.Clamp(Environment.ProcessorCount, 2, 16);

    private static readonly string[] SideFiles = ["-wal", "-shm", "-journal"];

    private readonly SqliteConnection _connection;
    private readonly Statements _statements;
    private readonly LedgerLock _folderLock;
    private readonly LedgerMarker _marker;
    private readonly bool _checkpointEachCommit;
    private readonly TimeProvider _clock;
    private readonly SemaphoreSlim _turn = new(1);
    private readonly ConcurrentQueue<QueuedChange> _queue = new();
    private readonly SemaphoreSlim _readTurns = new(MostReaders);
    private readonly ConcurrentBag<Reader> _readers = [];
    private readonly string _path;

    // The commits known to be in the file and counted in the marker.
    private long _settledCommits;

    // UTC ticks of the latest now this service has used, read by requests that do not wait for the ledger.
    private long _markTicks;

    private LedgerStore(
        string path,
        Statements statements,
        SqliteConnection connection,
        LedgerLock folderLock,
        InstallKey key,
        LedgerMarker marker,
        bool checkpointEachCommit,
        TimeProvider clock)
    {
        _path = path;
        _statements = statements;
        _connection = connection;
        _folderLock = folderLock;
        Key = key;
        _marker = marker;
        _checkpointEachCommit = checkpointEachCommit;
        _clock = clock;
    }

    /// <summary>Protects the payment accounts.</summary>
    public InstallKey Key { get; }

    /// <summary>The latest now that this service has used, which the clock may have fallen behind.</summary>
    public DateTimeOffset Mark => new(Volatile.Read(ref _markTicks), TimeSpan.Zero);

    /// <summary>
    /// Opens the ledger, making it (and importing a JSON ledger of earlier versions) when there is neither a ledger
    /// nor a marker.
    /// </summary>
    /// <exception cref="LedgerRefusedException">The ledger is missing, empty, damaged, without tables or older than
    /// its marker. The files are left as they were.</exception>
    /// <exception cref="CannotStartException">The folder or the key is unusable, or a JSON ledger cannot be
    /// read.</exception>
    public static LedgerStore Open(string folder, Action<string> report, TimeProvider clock)
    {
        StartChecks.DataFolder(folder);
        string keyPath = Path.Combine(folder, KeyName);
        StartChecks.InstallKey(keyPath);
        string path = Path.Combine(folder, FileName);
        var marker = new LedgerMarker(Path.Combine(folder, LedgerMarker.FileName));
        long? marked = ReadMarker(marker, path);
        JsonLedgerImport? import = null;
        if (!File.Exists(path))
        {
            if (marked is not null)
            {
                throw Refused($"The cash-out ledger {path} is missing, though {marker.Path} shows that it held "
                    + $"{marked} changes; no empty ledger was made in its place (removing the marker without putting "
                    + "a copy back starts one).", path, marker);
            }

            import = CreateNew(folder, path);
        }
        else if (new FileInfo(path).Length == 0)
        {
            throw Refused($"The cash-out ledger {path} is empty (0 bytes), so the balances it held are gone from it.",
                path, marker);
        }

        // What a failed start removes again, unless it was there before.
        string[] madeHere = [path, .. SideFiles.Select(side => path + side), Path.Combine(folder, LedgerLock.FileName)];
        string[] existed = [.. madeHere.Where(File.Exists)];
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWrite));
        var statements = new Statements(connection);
        LedgerLock? folderLock = null;
        try
        {
            connection.Open();
            CheckIntegrity(connection, path, marker);

            // Checked before the journal mode is set, which would write to the file.
            int version = LedgerSchema.VersionOf(connection, null);
            LedgerSchema.CheckVersion(version, path);
            if (version == 0)
            {
                throw Refused($"The cash-out ledger {path} has no ledger tables in it.", path, marker);
            }

            long commits = version >= LedgerSchema.CountedVersion ? Commits(statements, null) : 0;
            if (commits < marked)
            {
                throw Refused(
                    $"The cash-out ledger {path} holds {commits} changes, fewer than the {marked} that {marker.Path} "
                    + "counted: it is an older copy, or it lost its latest changes.",
                    path,
                    marker);
            }

            folderLock = new LedgerLock(folder);
            LedgerStore store;
            using (folderLock.Take())
            {
                bool writeAheadLog = SetJournalMode(connection);
                LedgerSchema.Scalar(connection, null, "PRAGMA foreign_keys = ON");
                InstallKey key;
                using (SqliteTransaction transaction = connection.BeginTransaction(deferred: false))
                {
                    LedgerSchema.Migrate(connection, transaction, path);

                    // Made while other services wait, so that all of them use the same one.
                    key = InstallKey.Open(keyPath);
                    transaction.Commit();
                }

                store = new LedgerStore(path, statements, connection, folderLock, key, marker, writeAheadLog, clock);
                store.Settle();
            }

            Volatile.Write(ref store._markTicks, StoredMark(statements, null).UtcTicks);
            import?.KeepAside(report);
            return store;
        }
        catch (Exception error)
        {
            statements.Dispose();
            connection.Dispose();
            folderLock?.Dispose();
            foreach (string made in madeHere.Except(existed))
            {
                File.Delete(made);
            }

            if (error is SqliteException or InvalidDataException)
            {
                throw Refused($"The cash-out ledger {path} cannot be used: {error.Message}", path, marker, error);
            }

            throw;
        }
    }

    /// <summary>
    /// Runs <paramref name="look"/>, a request that seldom changes anything, on a snapshot of the ledger beside
    /// others like it, without the folder's lock and without a checkpoint. It only answers from a snapshot whose every
    /// commit is in the file and counted in the marker; when it would change something, or its snapshot holds a commit
    /// still being settled, it is run as a <see cref="Change{T}"/> instead.
    /// </summary>
    public async Task<T> Look<T>(Func<Ledger, T> look, CancellationToken cancellation)
    {
        if (!_checkpointEachCommit)
        {
            // Under a rollback journal a reader would hold up the writers.
            return await Change(look, cancellation);
        }

        await _readTurns.WaitAsync(cancellation);
        Reader? reader = null;
        (bool Answered, T? Result) seen;
        try
        {
            reader = _readers.TryTake(out Reader? idle) ? idle : OpenReader();
            seen = LookAlone(reader.Statements, look);
        }
        finally
        {
            if (reader is not null)
            {
                _readers.Add(reader);
            }

            _readTurns.Release();
        }

        return seen.Answered ? seen.Result! : await Change(look, cancellation);
    }

    /// <summary>
    /// Runs <paramref name="change"/> alone on the ledger and returns once its effect is in the file. Its now is never
    /// earlier than one that a change before it used, so a clock set back opens no new day; a change stores it.
    /// </summary>
    /// <remarks>
    /// Changes that queue up while one is being made go into the next commit together, each in a savepoint of its
    /// own: each still sees those before it and is undone alone when it fails, while the commit, its checkpoint and
    /// the marker are paid once. No answer leaves before the commit that holds it is in the file.
    /// </remarks>
    public async Task<T> Change<T>(Func<Ledger, T> change, CancellationToken cancellation)
    {
        var queued = new QueuedChange<T>(change, cancellation);
        _queue.Enqueue(queued);

        // Not cancelled here: a change that was queued is run or cancelled by whoever commits next.
        await _turn.WaitAsync(CancellationToken.None);
        try
        {
            while (!queued.Done)
            {
                CommitQueued();
            }
        }
        catch (Exception error)
        {
            // No transaction could be begun; whoever commits next passes this change by.
            queued.Fail(error);
        }
        finally
        {
            _turn.Release();
        }

        return await queued.Outcome;
    }

    /// <summary>Waits for the request under way, then closes the database.</summary>
    public void Dispose()
    {
        _turn.Wait();
        for (int i = 0; i < MostReaders; i++)
        {
            _readTurns.Wait();
        }

        foreach (Reader reader in _readers)
        {
            reader.Statements.Dispose();
            reader.Connection.Dispose();
        }

        _statements.Dispose();
        _connection.Dispose();
        _folderLock.Dispose();
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,

        // One connection is kept for the service's life, and closing it must let go of the file.
        Pooling = false,

        // Seconds that a request waits for another process's transaction.
        DefaultTimeout = 30,
    }.ToString();

    /// <summary>
    /// Makes the ledger under another name and moves it into place whole, so that ledger.db is never a file that a
    /// start cut short, and a service starting at the same moment takes the one that got there first.
    /// </summary>
    /// <returns>The JSON ledger that went into it, or null when there was none or another service made it.</returns>
    private static JsonLedgerImport? CreateNew(string folder, string path)
    {
        JsonLedgerImport? import = JsonLedgerImport.Find(folder);
        string draft = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.new";
        try
        {
            CreateOwnerOnly(draft);
            using (var connection = new SqliteConnection(ConnectionString(draft, SqliteOpenMode.ReadWrite)))
            using (var statements = new Statements(connection))
            {
                connection.Open();
                SetJournalMode(connection);
                using SqliteTransaction transaction = connection.BeginTransaction(deferred: false);
                LedgerSchema.Migrate(connection, transaction, draft);
                import?.WriteTo(new DeviceRows(statements, transaction));
                transaction.Commit();
            }

            File.Move(draft, path, overwrite: false);
            return import;
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        finally
        {
            foreach (string file in new[] { "" }.Concat(SideFiles).Select(side => draft + side))
            {
                File.Delete(file);
            }
        }
    }

    /// <summary>True when the database keeps a write-ahead log, which needs a checkpoint after each commit.</summary>
    private static bool SetJournalMode(SqliteConnection connection)
    {
        // A service of an earlier version that holds the file keeps it in its mode; that mode is then served.
        string mode = Convert.ToString(LedgerSchema.Scalar(connection, null, $"PRAGMA journal_mode = {JournalMode}"))!;
        LedgerSchema.Scalar(connection, null, "PRAGMA synchronous = FULL");

        // A reader outside the services (a backup) is waited for in SQLite, also by the checkpoint.
        LedgerSchema.Scalar(connection, null, "PRAGMA busy_timeout = 30000");
        return string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase);
    }

    private static long? ReadMarker(LedgerMarker marker, string path)
    {
        try
        {
            return marker.Read();
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            throw new LedgerRefusedException(
                $"The cash-out service cannot tell whether {path} is the latest ledger: {error.Message} The files "
                + $"were left as they are. When {Path.GetFileName(path)} is known to be the latest, remove "
                + $"{marker.Path}, and it is written again.",
                error);
        }
    }

    private static DateTimeOffset Latest(DateTimeOffset one, DateTimeOffset other) => one > other ? one : other;

    private static DateTimeOffset StoredMark(Statements statements, SqliteTransaction? transaction) =>
        statements.Command("SELECT clock_mark FROM ledger_state", transaction).ExecuteScalar() is string text
            ? StoredValue.Time(text).ToUniversalTime()
            : DateTimeOffset.MinValue;

    private static long Commits(Statements statements, SqliteTransaction? transaction) =>
        Convert.ToInt64(statements.Command("SELECT commits FROM ledger_state", transaction).ExecuteScalar());

    private static LedgerRefusedException Refused(
        string what, string path, LedgerMarker marker, Exception? cause = null) =>
        LedgerRefusedException.Because(what, path, marker.Path, cause);

    // An empty file is an empty database. SQLite gives its side files the same access rights.
    private static void CreateOwnerOnly(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        new FileStream(path, options).Dispose();
    }

    private static void CheckIntegrity(SqliteConnection connection, string path, LedgerMarker marker)
    {
        string verdict = Convert.ToString(LedgerSchema.Scalar(connection, null, "PRAGMA integrity_check")) ?? "";
        if (verdict != "ok")
        {
            throw Refused($"The cash-out ledger {path} is damaged ({verdict}).", path, marker);
        }
    }

    private (bool Answered, T? Result) LookAlone<T>(Statements statements, Func<Ledger, T> look)
    {
        // Deferred: the snapshot is taken by the first read, and no write lock is asked for.
        using SqliteTransaction transaction = statements.Connection.BeginTransaction(deferred: true);
        if (!Settled(Commits(statements, transaction)))
        {
            return (false, default);
        }

        DateTimeOffset now = Latest(_clock.GetUtcNow(), Latest(Mark, StoredMark(statements, transaction)));
        var ledger = new Ledger(statements, transaction, now, writes: false);
        T result = look(ledger);
        if (ledger.Changed())
        {
            return (false, default);
        }

        RaiseMark(now);
        return (true, result);
    }

    /// <summary>Whether the first <paramref name="commits"/> are in the file, as this or another service
    /// marked.</summary>
    private bool Settled(long commits)
    {
        if (commits <= Volatile.Read(ref _settledCommits))
        {
            return true;
        }

        try
        {
            long marked = _marker.Read() ?? 0;
            Raise(ref _settledCommits, marked);
            return commits <= marked;
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private Reader OpenReader()
    {
        var connection = new SqliteConnection(ConnectionString(_path, SqliteOpenMode.ReadWrite));
        try
        {
            connection.Open();

            // A slip that wrote here would bypass the folder's lock and the checkpoint.
            LedgerSchema.Scalar(connection, null, "PRAGMA query_only = ON");
            LedgerSchema.Scalar(connection, null, "PRAGMA busy_timeout = 30000");
            return new Reader(connection, new Statements(connection));
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs the queued changes, up to <see cref="MostPerCommit"/>, in one transaction, and settles
    /// it.</summary>
    /// <exception cref="Exception">No transaction could be begun, and no change was taken from the queue.</exception>
    private void CommitQueued()
    {
        var batch = new List<(QueuedChange Change, Exception? Error)>();
        QueuedChange? running = null;
        try
        {
            using LedgerLock.Held held = _folderLock.Take();
            DateTimeOffset? changedAt = null;

            // Immediate, so that a request that reads and then writes never finds another process in between.
            using (SqliteTransaction transaction = _connection.BeginTransaction(deferred: false))
            {
                while (batch.Count < MostPerCommit && _queue.TryDequeue(out QueuedChange? next))
                {
                    if (next.Done)
                    {
                        continue;
                    }

                    if (next.Cancellation.IsCancellationRequested)
                    {
                        next.Cancel();
                        continue;
                    }

                    running = next;
                    batch.Add((next, RunAlone(next, transaction, ref changedAt)));
                    running = null;
                }

                // A batch that changed nothing writes nothing.
                if (changedAt is { } now)
                {
                    _statements.Command(
                            "UPDATE ledger_state SET commits = commits + 1, clock_mark = $now",
                            transaction,
                            ("$now", StoredValue.Of(now)))
                        .ExecuteNonQuery();
                    transaction.Commit();
                }
            }

            if (changedAt is not null)
            {
                Settle();
            }
        }
        catch (Exception error)
        {
            if (batch.Count == 0 && running is null)
            {
                throw;
            }

            // Nothing of the batch is known to be in the file, so no change of it is answered as made.
            running?.Fail(error);
            foreach ((QueuedChange change, Exception? _) in batch)
            {
                change.Fail(error);
            }

            return;
        }

        foreach ((QueuedChange change, Exception? error) in batch)
        {
            if (error is null)
            {
                change.Succeed();
            }
            else
            {
                change.Fail(error);
            }
        }
    }

    /// <summary>Runs one change in a savepoint of its own, which its failure undoes.</summary>
    /// <param name="changedAt">Set to the change's now when it wrote something.</param>
    /// <returns>The change's failure, or null.</returns>
    private Exception? RunAlone(QueuedChange queued, SqliteTransaction transaction, ref DateTimeOffset? changedAt)
    {
        transaction.Save(Savepoint);
        try
        {
            DateTimeOffset now = Latest(_clock.GetUtcNow(), Latest(Mark, StoredMark(_statements, transaction)));
            var ledger = new Ledger(_statements, transaction, now);
            queued.Run(ledger);
            if (ledger.Save())
            {
                changedAt = now;
            }

            transaction.Release(Savepoint);
            RaiseMark(now);
            return null;
        }
        catch (Exception error)
        {
            // A rollback that fails fails the whole batch.
            transaction.Rollback(Savepoint);
            transaction.Release(Savepoint);
            return error;
        }
    }

    private void RaiseMark(DateTimeOffset now) => Raise(ref _markTicks, now.UtcTicks);

    /// <summary>Sets <paramref name="field"/> to <paramref name="value"/> unless it holds more already.</summary>
    private static void Raise(ref long field, long value)
    {
        long seen = Volatile.Read(ref field);
        while (value > seen)
        {
            long before = Interlocked.CompareExchange(ref field, value, seen);
            if (before == seen)
            {
                return;
            }

            seen = before;
        }
    }

    /// <summary>
    /// Puts the last commit into the database file itself, and counts it in the marker. The caller holds the folder's
    /// lock, which every service on the folder takes to commit: so the marker never counts more than the ledger
    /// holds, and a slower service never writes back a smaller count.
    /// </summary>
    private void Settle()
    {
        if (_checkpointEachCommit)
        {
            using SqliteDataReader row = _statements.Command("PRAGMA wal_checkpoint(FULL)", null).ExecuteReader();
            if (row.Read() && row.GetInt32(0) != 0)
            {
                throw new IOException("The ledger's log could not be moved into the ledger: another service holds it.");
            }
        }

        long commits = Commits(_statements, null);
        _marker.Write(commits);
        Raise(ref _settledCommits, commits);
    }

    /// <summary>A connection of <see cref="Look{T}"/>, which only reads.</summary>
    private sealed record Reader(SqliteConnection Connection, Statements Statements);
}
