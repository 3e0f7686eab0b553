using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>A random key in an owner-only file, for keeping private texts unreadable in the files beside it.</summary>
public sealed class InstallKey
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly byte[] _cipherKey;
    private readonly byte[] _fingerprintKey;

    private InstallKey(byte[] key)
    {
        _cipherKey = HKDF.Expand(HashAlgorithmName.SHA256, key, KeySize, "cipher"u8.ToArray());
        _fingerprintKey = HKDF.Expand(HashAlgorithmName.SHA256, key, KeySize, "fingerprint"u8.ToArray());
    }

    /// <summary>Reads the key at <paramref name="path"/>, making a new one when there is no whole key there.</summary>
    public static InstallKey Open(string path)
    {
        byte[] key = File.Exists(path) ? File.ReadAllBytes(path) : [];
        if (key.Length != KeySize)
        {
            key = RandomNumberGenerator.GetBytes(KeySize);
            AtomicFile.WriteDurably(path, key);
        }

        return new InstallKey(key);
    }

    /// <summary>
    /// Like <see cref="Open"/>, but a key file that cannot be read or is not a whole key is renamed to
    /// "NAME.damaged-TIME" and reported before a new key is made: what the old key protected then reads as absent,
    /// and the old file is there to look at. Where no new key can be written, one serves this run only.
    /// </summary>
    /// <param name="warn">Hears that the new key lasts for this run only.</param>
    /// <param name="error">Hears that the old key was damaged.</param>
    public static InstallKey OpenKeepingDamaged(string path, Action<string> warn, Action<string> error)
    {
        byte[]? key = ReadWhole(path, out string? problem);
        if (key is not null)
        {
            return new InstallKey(key);
        }

        key = RandomNumberGenerator.GetBytes(KeySize);
        if (problem is not null && !SetAside(path, problem, error))
        {
            return new InstallKey(key);
        }

        try
        {
            AtomicFile.WriteDurably(path, key);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            warn($"The key {path} could not be written, so private texts last for this run only: "
                + exception.Message);
        }

        return new InstallKey(key);
    }

    /// <summary>Encrypts a text (AES-GCM) into Base64; the same text gives a different result each time.</summary>
    public string Protect(string text)
    {
        byte[] plain = Encoding.UTF8.GetBytes(text);
        Span<byte> box = new byte[NonceSize + TagSize + plain.Length];
        RandomNumberGenerator.Fill(box[..NonceSize]);
        using var aes = new AesGcm(_cipherKey, TagSize);
        aes.Encrypt(box[..NonceSize], plain, box[(NonceSize + TagSize)..], box.Slice(NonceSize, TagSize));
        return Convert.ToBase64String(box);
    }

    /// <summary>The text given to <see cref="Protect"/>, or null when it was altered or another key made it.</summary>
    public string? Unprotect(string protectedText)
    {
        Span<byte> box = new byte[protectedText.Length];
        if (!Convert.TryFromBase64String(protectedText, box, out int length) || length < NonceSize + TagSize)
        {
            return null;
        }

        byte[] plain = new byte[length - NonceSize - TagSize];
        using var aes = new AesGcm(_cipherKey, TagSize);
        try
        {
            aes.Decrypt(box[..NonceSize], box[(NonceSize + TagSize)..length], box.Slice(NonceSize, TagSize), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    /// <summary>The key, or null with why not when there is something at the path that is not a whole key.</summary>
    private static byte[]? ReadWhole(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }

        try
        {
            byte[] key = File.ReadAllBytes(path);
            if (key.Length == KeySize)
            {
                return key;
            }

            problem = $"it holds {key.Length} bytes, not {KeySize}";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
        }

        return null;
    }

    /// <summary>False when the damaged file is still in the way, which must then not be overwritten.</summary>
    private static bool SetAside(string path, string problem, Action<string> error)
    {
        string keptPath = AtomicFile.DamagedPath(path);
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, keptPath);
            }
            else
            {
                File.Move(path, keptPath);
            }

            error($"The key {path} is damaged ({problem}); it is kept as {keptPath}, and the private "
                + "texts it protected must be entered again.");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error($"The key {path} is damaged ({problem}) and could not be set aside "
                + $"({exception.Message}); private texts last for this run only.");
            return false;
        }
    }

    /// <summary>A stable name for a text that does not give the text away, for looking it up.</summary>
    public string Fingerprint(string text) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(_fingerprintKey, Encoding.UTF8.GetBytes(text)));
}
