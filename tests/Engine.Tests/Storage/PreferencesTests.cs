/*
 * Runs preference storage against a temporary folder, both through the static Preferences and
 * through PreferenceStore and AtomicFile directly. Start builds an engine over that folder;
 * disposing it and calling Start again stands for a restart, so values have to come back from the
 * disk. The damage tests put a bad file or key in place before the engine starts, then check what
 * could still be read, what was logged and what was set aside.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quorvane.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TemporaryFolder _data = new();

    private string FilePath => _data.Combine(PreferenceStore.FileName);

    public void Dispose() => _data.Dispose();

    [Fact]
    public void ValuesKeepTheirKindAcrossARestart()
    {
        using (Start())
        {
            Preferences.SetInt("level", -7);
            Preferences.SetFloat("volume", 0.1f);
            Preferences.SetFloat("limit", float.PositiveInfinity);
            Preferences.SetString("name", "Ёж \"1\"");
            Preferences.SetInt("gone", 1);
            Preferences.DeleteKey("gone");
        }

        using (Start())
        {
            // GetInt on "name" gives the fallback 5, because that key holds a string and kinds are
            // not converted.
            Assert.Equal(
                (-7, 0.1f, float.PositiveInfinity, "Ёж \"1\"", false, 5),
                (Preferences.GetInt("level"), Preferences.GetFloat("volume"), Preferences.GetFloat("limit"),
                    Preferences.GetString("name"), Preferences.HasKey("gone"), Preferences.GetInt("name", 5)));
        }
    }

    [Fact]
    public void AProtectedTextReadsAsEmptyOnceItsKeyIsLostAndCanBeStoredAgain()
    {
        using (Start())
        {
            Preferences.SetProtectedString("account", "ana@example.com");
        }

        // The protected text stays in the preferences, but nothing can open it now, so it must
        // read as the empty string and not raise an error.
        File.Delete(_data.Combine("preferences.key"));
        using (Start())
        {
            Assert.Equal("", Preferences.GetProtectedString("account"));
            Preferences.SetProtectedString("account", "bo@example.com");
            Assert.Equal("bo@example.com", Preferences.GetProtectedString("account"));
        }
    }

    /// <summary>
    /// Key files of 0, 31 and 33 bytes count as damaged, and -1 selects the case with a folder in
    /// the key's place.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(33)]
    [InlineData(-1)]
    public void ADamagedKeyIsKeptAsideAndWhatItProtectedMustBeEnteredAgain(int keyLength)
    {
        string keyPath = _data.Combine("preferences.key");
        using (Start())
        {
            Preferences.SetProtectedString("account", "ana@example.com");
        }

        File.Delete(keyPath);
        if (keyLength < 0)
        {
            // A folder in the key's place cannot be read, even by an administrator.
            Directory.CreateDirectory(keyPath);
        }
        else
        {
            File.WriteAllBytes(keyPath, new byte[keyLength]);
        }

        using (EngineHarness engine = Start())
        {
            Assert.Equal("", Preferences.GetProtectedString("account"));
            Preferences.SetProtectedString("account", "bo@example.com");
            // One error is expected although both the read and the write above need the key.
            Assert.Contains("is damaged", Assert.Single(engine.TakeErrors()));
        }

        // Searches file system entries, not just files, because in the -1 case the thing set aside
        // is a folder.
        string kept = Assert.Single(Directory.GetFileSystemEntries(_data.Path, "preferences.key.damaged-*"));
        Assert.Equal(keyLength, keyLength < 0 ? -1 : File.ReadAllBytes(kept).Length);
        using (Start())
        {
            Assert.Equal("bo@example.com", Preferences.GetProtectedString("account"));
        }
    }

    [Fact]
    public void ChangesReachTheDiskWithoutAQuitEvenAfterAFailedSave()
    {
        using EngineHarness engine = Start();
        // A folder at the file's own path makes saving fail until it is removed below.
        Directory.CreateDirectory(FilePath);
        Preferences.SetInt("coins", 50);

        engine.StepSeconds(3f);
        Assert.Contains("could not be saved", Assert.Single(engine.TakeErrors()));
        Assert.True(Preferences.CannotBeSaved);

        Directory.Delete(FilePath);
        engine.StepSeconds(1.1f);
        Assert.False(Preferences.CannotBeSaved);
        // A second store reads the file while the engine still runs, so the value must have been
        // saved without a quit.
        Assert.Equal(50, new PreferenceStore(FilePath).Get("coins", 0));
    }

    [Fact]
    public void AnInterruptedWriteLeavesThePreviousFile()
    {
        File.WriteAllText(FilePath, "before");

        Assert.Throws<IOException>(() => AtomicFile.Write(FilePath, stream =>
        {
            // Half of the new content is flushed before the failure, so the old file survives only
            // if the write does not go straight into it.
            stream.Write("half"u8);
            stream.Flush();
            throw new IOException("The disk is full.");
        }));

        // Assert.Single also proves that no partly written file is left beside the old one.
        Assert.Equal("before", File.ReadAllText(Assert.Single(Directory.GetFiles(_data.Path))));
    }

    /// <summary>
    /// A value that does not fit its kind is dropped alone: 1.5 is no whole number, and 3000000000
    /// is above the int limit of 2147483647. An entry with two kinds is dropped too, even if one of
    /// them is good.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("[]", "", "")]
    [InlineData("\u0000\u00ff\u0013", "", "")]
    [InlineData("""{ "a": { "int": 1 }, "b": { "in""", "a", "")]
    [InlineData("""{ "a": { "int": 1 }, "b": { "int": 1.5 }, "c": { "string": "x" } }""", "a c", "b")]
    [InlineData("""{ "a": { "int": 1 }, "b": { "int": 3000000000 }, "c": { "float": "x" } }""", "a", "b c")]
    [InlineData("""{ "a": { "int": 1 }, "b": { "string": 2 }, "c": { "int": 1, "float": "1" } }""", "a", "b c")]
    [InlineData("""{ "a": { "int": 1 }, "b": { "float": 1.5 } } trailing""", "a b", "")]
    public void ADamagedFileKeepsEveryValueThatCanBeReadAndIsSetAside(string content, string kept, string dropped)
    {
        File.WriteAllText(FilePath, content);

        using EngineHarness engine = Start();

        Assert.Equal(kept, string.Join(' ', new[] { "a", "b", "c" }.Where(Preferences.HasKey)));
        // Keeping even one value leaves WereDamaged false; it is true when nothing could be kept.
        Assert.Equal(kept == "", Preferences.WereDamaged);
        Assert.Contains("corrupt", Assert.Single(engine.TakeErrors()));
        // Each dropped entry gives one warning with its key, in file order. An entry cut off by
        // the end of the text gives none.
        Assert.Equal(
            dropped.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(key => $"'{key}'"),
            from entry in engine.Log
            where entry.Level == LogLevel.Warning
            select Regex.Match(entry.Message, "'[a-z]+'").Value);
        Assert.Equal(content, File.ReadAllText(FilePath + ".corrupt"));

        // What was kept is written back at once, without what could not be read.
        engine.StepSeconds(1.1f);
        using var saved = JsonDocument.Parse(File.ReadAllText(FilePath));
        Assert.Equal(kept, string.Join(' ', saved.RootElement.EnumerateObject().Select(entry => entry.Name)));
    }

    private EngineHarness Start() => new(new HarnessOptions { PersistentDataPath = _data.Path });
}
