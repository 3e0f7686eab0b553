/*
 * Covers encrypted preferences: PlayerPrefsMgr stores each value under the MD5 digest of its key
 * and keeps a cache in front of the store. Tests look past the cache either by reading Preferences
 * directly or by creating a second manager. The first class shares one harness setup, while the
 * second starts engines itself because it needs its own data folder or settings.
 */
namespace Quorvane.Tests;

public sealed class PlayerPrefsMgrTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private static PlayerPrefsMgr Prefs => PlayerPrefsMgr.Instance;

    [Fact]
    public void KeysAreStoredAsTheirDigestAndValuesEncrypted()
    {
        Prefs.SetString("a", "");
        Prefs.SetString("b", "sixteen bytes!!!");
        Prefs.SetString("c", "coins");

        // The empty value is stored as empty text, not as a cipher block; "absent" would reveal a
        // missing key.
        Assert.Equal("", Preferences.GetString("0cc175b9c0f1b6a831c399e269772661", "absent"));
        string stored = Preferences.GetString(MD5.GetMd5String("b"));
        // Sixteen bytes remain one cipher block, which is 24 characters in Base64; a further
        // padding block would make it longer.
        Assert.Equal(24, stored.Length);
        // Encrypting the same text again gives the same result, so the key and vector do not
        // change between calls.
        Assert.Equal(stored, Prefs.Encrypt("sixteen bytes!!!"));
        Assert.NotEqual("coins", Preferences.GetString(MD5.GetMd5String("c")));

        // A new view has an empty cache and reads the store.
        var fresh = new PlayerPrefsMgr();
        Assert.Equal(
            ("", "sixteen bytes!!!", "coins"),
            (fresh.GetString("a", "x"), fresh.GetString("b", "x"), fresh.GetString("c", "x")));
    }

    [Fact]
    public void TheCacheKeepsTheFirstDefaultAndOutlivesACleanRecord()
    {
        Assert.Equal("x", Prefs.GetString("missing", "x"));
        // The first read cached "x" as the value, so the new default is not used. HasKey still
        // says no, because nothing was stored.
        Assert.Equal("x", Prefs.GetString("missing", "y"));
        Assert.False(Prefs.HasKey("missing"));

        Prefs.SetString("notNumber", "12a");
        // Text that does not parse as a number gives the caller's default.
        Assert.Equal(5, Prefs.GetInt("notNumber", 5));

        Preferences.SetInt("plain", 1);
        Prefs.SetString("kept", "v");
        Prefs.CleanRecord();
        // CleanRecord empties the whole store, including the plain key that the manager never
        // wrote, but the cache still answers for "kept".
        Assert.False(Prefs.HasKey("kept") || Preferences.HasKey("plain"));
        Assert.Equal("v", Prefs.GetString("kept", "w"));
    }

    [Fact]
    public void ACorruptStoredValueFailsEachReadAndIsNotCached()
    {
        Preferences.SetString(MD5.GetMd5String("bad"), "not base64!");
        // Five bytes are not a whole number of cipher blocks, so this value decodes as Base64 and
        // fails only on decryption.
        Preferences.SetString(MD5.GetMd5String("short"), Convert.ToBase64String(new byte[5]));

        Assert.Throws<FormatException>(() => Prefs.GetString("bad", ""));
        // The second read must fail as well: a failure leaves neither a value nor the default in
        // the cache.
        Assert.Throws<FormatException>(() => Prefs.GetString("bad", ""));
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => Prefs.GetInt("short", 0));
    }
}

/// <summary>Each test starts its own engine.</summary>
public sealed class PlayerPrefsMgrSettingsTests
{
    [Fact]
    public void ValuesOutliveTheRunAndNumbersParseBack()
    {
        // Declared before the harnesses so that it is disposed last; the inner block ends the
        // first run before the second one opens the same folder.
        using var data = new TemporaryFolder();
        using (var first = new GameHarness(new HarnessOptions { PersistentDataPath = data.Path }))
        {
            PlayerPrefsMgr.Instance.SetInt("int", -7);
            PlayerPrefsMgr.Instance.SetLong("long", 1L << 40);
            PlayerPrefsMgr.Instance.SetFloat("float", 2.5f);
            // The trailing zero characters do not survive the round trip, since the text reads
            // back as "zé".
            PlayerPrefsMgr.Instance.SetString("text", "zé\0\0");
            PlayerPrefsMgr.Instance.SaveRecord();
        }

        using var second = new GameHarness(new HarnessOptions { PersistentDataPath = data.Path });
        var prefs = PlayerPrefsMgr.Instance;
        Assert.Equal(
            (-7, 1L << 40, 2.5f), (prefs.GetInt("int", 0), prefs.GetLong("long", 0), prefs.GetFloat("float", 0)));
        Assert.Equal("zé", prefs.GetString("text", ""));
    }

    [Theory]
    [InlineData("too short", "ZGV2LW9ubHktaXYtMDAwMA==")]
    [InlineData("dev-only-player-prefs-key-000000", "c2hvcnQ=")]
    [InlineData("dev-only-player-prefs-key-000000", "?")]
    public void AKeyOrVectorOfTheWrongSizeIsRefusedByName(string key, string vector)
    {
        using var game = new GameHarness(new HarnessOptions
        {
            Settings = { [PlayerPrefsMgr.c_keySetting] = key, [PlayerPrefsMgr.c_ivSetting] = vector },
        });

        // The constructor itself refuses the settings, before any value is read or written, and
        // the message carries the settings' prefix.
        Assert.Contains("PlayerPrefs.", Assert.Throws<ContentException>(() => new PlayerPrefsMgr()).Message);
    }
}
