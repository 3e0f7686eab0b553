using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quorvane.CashOutService;

/// <summary>
/// The Idempotency-Key of each request that changed something, with its first answer, so that a retry whose answer
/// was lost is answered again instead of being applied again. Kept per device, for a week.
/// </summary>
internal sealed class RequestKeys(Statements statements, SqliteTransaction transaction)
{
    /// <summary>Longer than any game waits before it gives up on a request and takes a new key.</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromDays(7);

    public bool Changed { get; private set; }

    /// <summary>The first answer to this request, or null when its key is new.</summary>
    /// <exception cref="FormatException">The key came before with another path or body.</exception>
    public string? FirstAnswer(string deviceId, KeyedRequest request)
    {
        using SqliteDataReader row = statements.Command(
                "SELECT path, body_hash, answer FROM request_keys WHERE device_id = $id AND request_key = $key",
                transaction,
                ("$id", deviceId),
                ("$key", request.Key))
            .ExecuteReader();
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
        statements.Command(
                "INSERT INTO request_keys (device_id, request_key, path, body_hash, answer, received) "
                + "VALUES ($id, $key, $path, $hash, $answer, $received)",
                transaction,
                ("$id", deviceId),
                ("$key", request.Key),
                ("$path", request.Path),
                ("$hash", request.BodyHash),
                ("$answer", answer),
                ("$received", StoredValue.Of(now.ToUniversalTime())))
            .ExecuteNonQuery();

        // Times are stored in UTC, in one width, so that their text sorts as they do.
        statements.Command(
                "DELETE FROM request_keys WHERE received < $before",
                transaction,
                ("$before", StoredValue.Of((now - KeptFor).ToUniversalTime())))
            .ExecuteNonQuery();
        Changed = true;
    }
}

/// <summary>A request that came with an Idempotency-Key: the key, and what tells the request apart.</summary>
internal sealed record KeyedRequest(string Key, string Path, byte[] BodyHash)
{
    public static KeyedRequest Of(string key, string path, string body) =>
        new(key, path, SHA256.HashData(Encoding.UTF8.GetBytes(body)));
}
