/*
 * Creates and upgrades the SQLite tables that hold devices, withdrawals, survey orders, device and
 * request keys, and the commit count. Migrate reads the version stored in the database, refuses
 * one it does not know, runs the steps still missing and stores the new version. Its statements
 * all go through Scalar on the caller's connection and transaction, so tables and version number
 * are committed or rolled back together.
 */
using Microsoft.Data.Sqlite;

namespace Quorvane.CashOutService;

/// <summary>
/// The tables of the ledger, versioned in the database's user_version. A new table or column is a further step at
/// the end of <see cref="Steps"/>; a step that has shipped is never changed.
/// </summary>
internal static class LedgerSchema
{
    /// <summary>
    /// The step at index n takes a database from version n to n + 1, so the order is part of the
    /// stored format. An edit to an earlier step would never reach databases already past it.
    /// </summary>
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE devices (
            id TEXT PRIMARY KEY,
            balance TEXT NOT NULL,
            country TEXT NOT NULL,
            time_zone TEXT NOT NULL,
            level INTEGER NOT NULL,
            chests_total INTEGER NOT NULL,
            chests_day TEXT,
            chests_on_day INTEGER NOT NULL,
            sign_ins_total INTEGER NOT NULL,
            sign_ins_day TEXT,
            sign_ins_on_day INTEGER NOT NULL,
            task_days_total INTEGER NOT NULL,
            task_days_day TEXT,
            task_days_on_day INTEGER NOT NULL,
            tasks_reported_on TEXT,
            unbind_notice_due INTEGER NOT NULL,
            payee_method TEXT,
            payee_fingerprint TEXT,
            payee_account TEXT,
            payee_name TEXT
        );
        CREATE INDEX devices_by_payee ON devices (payee_fingerprint) WHERE payee_fingerprint IS NOT NULL;
        CREATE TABLE withdrawals (
            device_id TEXT NOT NULL REFERENCES devices (id),
            position INTEGER NOT NULL,
            tier_id INTEGER NOT NULL,
            coins TEXT NOT NULL,
            currency TEXT NOT NULL,
            time TEXT NOT NULL,
            PRIMARY KEY (device_id, position)
        );
        CREATE TABLE survey_orders (
            device_id TEXT NOT NULL REFERENCES devices (id),
            position INTEGER NOT NULL,
            survey_id TEXT NOT NULL,
            create_time INTEGER NOT NULL,
            received TEXT NOT NULL,
            verdict INTEGER NOT NULL,
            reward TEXT NOT NULL,
            PRIMARY KEY (device_id, position)
        );
        """,
        """
        CREATE TABLE device_keys (
            device_id TEXT PRIMARY KEY,
            key_hash BLOB NOT NULL
        );
        """,
        """
        CREATE TABLE request_keys (
            device_id TEXT NOT NULL,
            request_key TEXT NOT NULL,
            path TEXT NOT NULL,
            body_hash BLOB NOT NULL,
            answer TEXT NOT NULL,
            received TEXT NOT NULL,
            PRIMARY KEY (device_id, request_key)
        );
        CREATE INDEX request_keys_by_time ON request_keys (received);
        """,
        """
        CREATE TABLE ledger_state (
            id INTEGER PRIMARY KEY CHECK (id = 1),
            commits INTEGER NOT NULL,
            clock_mark TEXT
        );
        INSERT INTO ledger_state (id, commits) VALUES (1, 0);
        """,
    ];

    /// <summary>The first version that counts its commits in ledger_state.</summary>
    public const int CountedVersion = 4;

    public static int CurrentVersion => Steps.Length;

    /// <summary>
    /// SQLite reports 0 for a database whose user_version was never set, so a new one starts at the
    /// first step.
    /// </summary>
    public static int VersionOf(SqliteConnection connection, SqliteTransaction? transaction) =>
        Convert.ToInt32(Scalar(connection, transaction, "PRAGMA user_version"));

    /// <summary>Brings the tables up to <see cref="CurrentVersion"/>, inside the caller's transaction.</summary>
    /// <exception cref="InvalidDataException">A newer service made the database.</exception>
    public static void Migrate(SqliteConnection connection, SqliteTransaction transaction, string path)
    {
        int version = VersionOf(connection, transaction);
        // Must come before the loop: for a newer database the loop would run nothing, and the last
        // statement would then lower its stored version.
        CheckVersion(version, path);
        // A database at version 2 runs Steps[2] and Steps[3], gaining request_keys and
        // ledger_state, and ends at 4; one already at 4 runs none.
        for (; version < CurrentVersion; version++)
        {
            Scalar(connection, transaction, Steps[version]);
        }

        Scalar(connection, transaction, $"PRAGMA user_version = {CurrentVersion}");
    }

    /// <exception cref="InvalidDataException">A newer service made the database.</exception>
    public static void CheckVersion(int version, string path)
    {
        // An older or equal version passes; with four steps, 4 is accepted and 5 throws.
        if (version > CurrentVersion)
        {
            throw new InvalidDataException(
                $"{path} has version {version} of the ledger, and this service knows only up to {CurrentVersion}.");
        }
    }

    /// <summary>
    /// Gives the first column of the first row, or null when the SQL returns no rows, as the table
    /// steps do.
    /// </summary>
    public static object? Scalar(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        // Microsoft.Data.Sqlite refuses a command without the transaction while one is open on the
        // connection, so null only fits outside a transaction.
        command.Transaction = transaction;
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
