using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quorvane.CashOutService;

/// <summary>
/// The Idempotency-Key of each request that changed something, with its first answer, so that a retry whose answer
/// was lost is answered again instead of being applied again. Kept per device, for a week.
/// </summary>
internal sealed class RequestKeys(SqliteConnection connection, SqliteTransaction transaction)
{
    /// <summary>Longer than any game waits before it gives up on a request and takes a new key.</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromDays(7);

    public bool Changed { get; private set; }

    /// <summary>The first answer to this request, or null when its key is new.</summary>
    /// <exception cref="FormatException">The key came before with another path or body.</exception>
    public string? FirstAnswer(string deviceId, KeyedRequest request)
    {
        using SqliteCommand command = Command(
            "SELECT path, body_hash, answer FROM request_keys WHERE device_id = $id AND request_key = $key",
            deviceId,
            request.Key);
        using SqliteDataReader row = command.ExecuteReader();
        if (!row.Read())
        {
            return null;
        }

        if (row.GetString(0) != request.Path || !((byte[])row.GetValue(1)).AsSpan().SequenceEqual(request.BodyHash))
        {
            throw new FormatException("The request key was used for another request.");
        }

        return row.GetString(2);
    }

    /// <summary>Keeps the answer, and lets go of those older than <see cref="KeptFor"/>.</summary>
    public void Remember(string deviceId, KeyedRequest request, string answer, DateTimeOffset now)
    {
        using (SqliteCommand insert = Command(
            "INSERT INTO request_keys (device_id, request_key, path, body_hash, answer, received) "
            + "VALUES ($id, $key, $path, $hash, $answer, $received)",
            deviceId,
            request.Key))
        {
            insert.Parameters.AddWithValue("$path", request.Path);
            insert.Parameters.AddWithValue("$hash", request.BodyHash);
            insert.Parameters.AddWithValue("$answer", answer);
            insert.Parameters.AddWithValue("$received", StoredValue.Of(now.ToUniversalTime()));
            insert.ExecuteNonQuery();
        }

        // Times are stored in UTC, in one width, so that their text sorts as they do.
        using SqliteCommand prune = connection.CreateCommand();
        prune.Transaction = transaction;
        prune.CommandText = "DELETE FROM request_keys WHERE received < $before";
        prune.Parameters.AddWithValue("$before", StoredValue.Of((now - KeptFor).ToUniversalTime()));
        prune.ExecuteNonQuery();
        Changed = true;
    }

    private SqliteCommand Command(string sql, string deviceId, string key)
    {
        SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.Parameters.AddWithValue("$id", deviceId);
        command.Parameters.AddWithValue("$key", key);
        return command;
    }
}

/// <summary>A request that came with an Idempotency-Key: the key, and what tells the request apart.</summary>
internal sealed record KeyedRequest(string Key, string Path, byte[] BodyHash)
{
    public static KeyedRequest Of(string key, string path, string body) =>
        new(key, path, SHA256.HashData(Encoding.UTF8.GetBytes(body)));
}
