using Microsoft.Data.Sqlite;

namespace Quorvane.Tests;

/// <summary>A connection of its own to a service's ledger, to look at it or to plant a fault in it.</summary>
internal sealed class LedgerPeek : IDisposable
{
    private readonly SqliteConnection _connection;

    public LedgerPeek(string folder)
    {
        _connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "ledger.db"), Pooling = false }
                .ToString());
        _connection.Open();
    }

    public long Scalar(string sql)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar() ?? 0L);
    }

    public void Dispose() => _connection.Dispose();
}
