using Microsoft.Data.Sqlite;

namespace Quorvane.CashOutService;

/// <summary>
/// The SQL of one connection, each statement prepared the first time it runs and reused by every request after it,
/// so that no request parses SQL. One request at a time uses a connection.
/// </summary>
internal sealed class Statements(SqliteConnection connection) : IDisposable
{
    private readonly Dictionary<string, SqliteCommand> _prepared = new(StringComparer.Ordinal);

    public SqliteConnection Connection => connection;

    /// <summary>
    /// The command of <paramref name="sql"/> with these values bound. It belongs to this object: it is not disposed
    /// by the caller, and a reader of it is closed before it runs again.
    /// </summary>
    public SqliteCommand Command(
        string sql, SqliteTransaction? transaction, params ReadOnlySpan<(string Name, object? Value)> values)
    {
        if (!_prepared.TryGetValue(sql, out SqliteCommand? command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            _prepared.Add(sql, command);
        }

        command.Transaction = transaction;
        foreach ((string name, object? value) in values)
        {
            Bind(command, name, value);
        }

        return command;
    }

    /// <summary>Gives a parameter its value for this run.</summary>
    public static void Bind(SqliteCommand command, string name, object? value)
    {
        object stored = value ?? DBNull.Value;
        int index = command.Parameters.IndexOf(name);
        if (index >= 0)
        {
            command.Parameters[index].Value = stored;
        }
        else
        {
            command.Parameters.AddWithValue(name, stored);
        }
    }

    public void Dispose()
    {
        foreach (SqliteCommand command in _prepared.Values)
        {
            command.Dispose();
        }

        _prepared.Clear();
    }
}
