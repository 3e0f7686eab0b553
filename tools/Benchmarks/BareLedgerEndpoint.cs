using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Quorvane.Benchmarks;

/// <summary>
/// The yardstick of the cash-out service: a minimal ASP.NET Core endpoint on loopback with a database of its own,
/// pooled connections and SQL given as text on every request. <c>/read</c> reads one row, <c>/write</c> changes one.
/// A write gives the service's guarantee: it is in the database file itself before the answer leaves. That is WAL with
/// full sync and a full checkpoint after each commit, the cheapest way to it that the service found (a rollback journal
/// with full sync served half as many), with the writes taking turns in the process, as SQLite has one writer and its
/// busy retries would only slow the yardstick down.
/// </summary>
internal sealed class BareLedgerEndpoint : IDisposable
{
    private readonly WebApplication _app;
    private readonly string _connection;
    private readonly SemaphoreSlim _writer = new(1);

    public BareLedgerEndpoint(string folder, int players)
    {
        _connection = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "bare.db") }.ToString();
        using (var connection = Open(writes: true))
        {
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "CREATE TABLE players (id TEXT PRIMARY KEY, balance TEXT NOT NULL)");
            using SqliteTransaction transaction = connection.BeginTransaction();
            for (int i = 0; i < players; i++)
            {
                using SqliteCommand insert = connection.CreateCommand();
                insert.CommandText = "INSERT INTO players (id, balance) VALUES ($id, '0')";
                insert.Parameters.AddWithValue("$id", $"player-{i}");
                insert.ExecuteNonQuery();
            }

            transaction.Commit();
        }

        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.MapPost("/read", Read);
        _app.MapPost("/write", Write);
        _app.StartAsync().GetAwaiter().GetResult();
        Address = _app.Urls.First();
    }

    public string Address { get; }

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        SqliteConnection.ClearAllPools();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteConnection Open(bool writes)
    {
        var connection = new SqliteConnection(_connection);
        connection.Open();
        if (writes)
        {
            Execute(connection, "PRAGMA synchronous = FULL");
        }

        return connection;
    }

    private IResult Read(string id)
    {
        using SqliteConnection connection = Open(writes: false);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT balance FROM players WHERE id = $id";
        command.Parameters.AddWithValue("$id", id);
        return Results.Json(new { balance = command.ExecuteScalar() as string });
    }

    private async Task<IResult> Write(string id)
    {
        await _writer.WaitAsync();
        try
        {
            using SqliteConnection connection = Open(writes: true);
            using (SqliteCommand command = connection.CreateCommand())
            {
                command.CommandText = "UPDATE players SET balance = CAST(balance AS INTEGER) + 1 WHERE id = $id";
                command.Parameters.AddWithValue("$id", id);
                command.ExecuteNonQuery();
            }

            Execute(connection, "PRAGMA wal_checkpoint(FULL)");
            return Results.Json(new { code = 20000 });
        }
        finally
        {
            _writer.Release();
        }
    }
}
