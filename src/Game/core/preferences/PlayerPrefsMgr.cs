using System.Globalization;
using System.Security.Cryptography;
using System.Text;

/// <summary>
/// An encrypted view of the preference store: a key is stored as the MD5 of its name, a value as Base64 of its
/// UTF-8 encrypted with AES-256-CBC and zero padding. The plain values are cached, and the cache only grows.
/// The key and vector are the settings "PlayerPrefs.Key" (32 characters) and "PlayerPrefs.IV" (Base64 of 16 bytes).
/// Main thread only.
/// </summary>
public sealed class PlayerPrefsMgr
{
    public const string c_keySetting = "PlayerPrefs.Key";
    public const string c_ivSetting = "PlayerPrefs.IV";

    private const int c_keyBytes = 32;
    private const int c_ivBytes = 16;

    private static PlayerPrefsMgr? instance;

    private readonly string m_KEY;
    private readonly string m_IV;
    private readonly Aes m_RijndaelManaged;
    private readonly Dictionary<string, string> _prefDict = [];
    private byte[] m_Bytes = [];
    private byte[] m_RgbIV = [];

    /// <exception cref="ContentException">The key or the vector is missing or of the wrong size.</exception>
    public PlayerPrefsMgr()
    {
        m_KEY = Settings.GetString(c_keySetting);
        m_IV = Settings.GetString(c_ivSetting);
        m_RijndaelManaged = Aes.Create();
        m_RijndaelManaged.Mode = CipherMode.CBC;
        m_RijndaelManaged.Padding = PaddingMode.Zeros;
        InitCrypto();
    }

    public static PlayerPrefsMgr Instance => instance ??= new PlayerPrefsMgr();

    public void Init() => InitCrypto();

    public void InitCrypto()
    {
        byte[] key = Encoding.UTF8.GetBytes(m_KEY);
        if (key.Length != c_keyBytes)
        {
            throw new ContentException($"The setting '{c_keySetting}' must be {c_keyBytes} bytes of UTF-8.");
        }

        byte[] vector;
        try
        {
            vector = Convert.FromBase64String(m_IV);
        }
        catch (FormatException)
        {
            vector = [];
        }

        if (vector.Length != c_ivBytes)
        {
            throw new ContentException($"The setting '{c_ivSetting}' must be Base64 of {c_ivBytes} bytes.");
        }

        m_Bytes = key;
        m_RgbIV = vector;
        m_RijndaelManaged.Key = m_Bytes;
    }

    /// <summary>The stored form of a value; the empty text stays empty.</summary>
    public string Encrypt(string rawString) => Convert.ToBase64String(
        m_RijndaelManaged.EncryptCbc(Encoding.UTF8.GetBytes(rawString), m_RgbIV, PaddingMode.Zeros));

    /// <summary>The plain value, without the zero padding, so a value's own trailing NULs go too.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The cipher text is not a whole number of blocks.</exception>
    public string Decrypt(string encString) => Encoding.UTF8.GetString(
        m_RijndaelManaged.DecryptCbc(Convert.FromBase64String(encString), m_RgbIV, PaddingMode.None)).TrimEnd('\0');

    /// <summary>The stored form of a key name: its MD5 in 32 lower-case hexadecimal digits.</summary>
    public string GetHash(string key) => MD5.GetMd5String(key);

    public void SetString(string key, string value)
    {
        _prefDict[key] = value;
        Preferences.SetString(GetHash(key), Encrypt(value));
    }

    /// <summary>The cached value, else the stored one, else the fallback; whichever it is stays cached.</summary>
    public string GetString(string key, string defaultValue)
    {
        if (!_prefDict.TryGetValue(key, out string? value))
        {
            string hash = GetHash(key);
            value = Preferences.HasKey(hash) ? Decrypt(Preferences.GetString(hash)) : defaultValue;
            _prefDict[key] = value;
        }

        return value;
    }

    public void SetInt(string key, int value) => SetNumber(key, value);

    public void SetLong(string key, long value) => SetNumber(key, value);

    public void SetFloat(string key, float value) => SetNumber(key, value);

    public int GetInt(string key, int defaultValue) => GetNumber(key, defaultValue);

    public long GetLong(string key, long defaultValue) => GetNumber(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => GetNumber(key, defaultValue);

    /// <summary>Asks the store, not the cache.</summary>
    public bool HasKey(string key) => Preferences.HasKey(GetHash(key));

    /// <summary>Deletes every preference, the plain ones too; the cache keeps what it holds.</summary>
    public void CleanRecord() => Preferences.DeleteAll();

    public void SaveRecord() => Preferences.Save();

    // Numbers are written and read in the player's culture, as the stored values always were.
    private void SetNumber<T>(string key, T value)
        where T : IFormattable => SetString(key, value.ToString(null, CultureInfo.CurrentCulture));

    /// <summary>A stored text that does not parse gives the fallback.</summary>
    private T GetNumber<T>(string key, T defaultValue)
        where T : IParsable<T>, IFormattable =>
        T.TryParse(GetString(key, defaultValue.ToString(null, CultureInfo.CurrentCulture)), CultureInfo.CurrentCulture,
            out T? value)
            ? value
            : defaultValue;
}
