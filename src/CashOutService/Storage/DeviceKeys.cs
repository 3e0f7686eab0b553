using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quorvane.CashOutService;

/// <summary>
/// Who may act for a device: a hash of the first Device-Key that came with its id. Only the hash is kept, so a copy of
/// the ledger lets no one act for a player.
/// </summary>
/// <param name="writes">False for a view that only reads: a key to bind is then only noted in
/// <see cref="Changed"/>.</param>
internal sealed class DeviceKeys(Statements statements, SqliteTransaction transaction, bool writes)
{
    /// <summary>A key was bound by this request.</summary>
    public bool Changed { get; private set; }

    /// <summary>
    /// False when the device has a key and this one is missing or another. A device without one is bound to the
    /// key given now; without either, it is served as before keys existed, so an older game keeps working.
    /// </summary>
    public bool Admit(string deviceId, string? key)
    {
        byte[]? stored = StoredHash(deviceId);
        if (stored is null)
        {
            if (key is not null)
            {
                Bind(deviceId, Hash(key));
            }

            return true;
        }

        return key is not null && CryptographicOperations.FixedTimeEquals(stored, Hash(key));
    }

    private static byte[] Hash(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(key));

    private byte[]? StoredHash(string deviceId)
    {
        return statements.Command(
                "SELECT key_hash FROM device_keys WHERE device_id = $id", transaction, ("$id", deviceId))
            .ExecuteScalar() as byte[];
    }

    private void Bind(string deviceId, byte[] hash)
    {
        Changed = true;
        if (!writes)
        {
            return;
        }

        statements.Command(
                "INSERT INTO device_keys (device_id, key_hash) VALUES ($id, $hash)",
                transaction,
                ("$id", deviceId),
                ("$hash", hash))
            .ExecuteNonQuery();
    }
}
