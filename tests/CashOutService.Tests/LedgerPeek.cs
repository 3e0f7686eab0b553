using Microsoft.Data.Sqlite;

namespace Quorvane.Tests;

/// <summary>A connection of its own to a service's ledger, to look at it or to plant a fault in it.</summary>
internal sealed class LedgerPeek : IDisposable
{
    private readonly SqliteConnection _connection;

    public LedgerPeek(string folder, string file = "ledger.db")
    {
        _connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, file), Pooling = false }
                .ToString());
        _connection.Open();
    }

    public long Scalar(string sql) => Convert.ToInt64(Value(sql) ?? 0L);

    public string? Text(string sql) => Convert.ToString(Value(sql));

    private object? Value(string sql)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public void Dispose() => _connection.Dispose();
}
