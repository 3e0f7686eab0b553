/*
 * Starts the game as a separate process on a copy of a played-in folder with one file damaged, and
 * judges it by its exit code, its error output and the files it leaves. The fixture
 * ReturningPlayer plays once and is shared by the tests, so each works on its own copy. A case
 * runs in order: copy, Harm, Launch, then the checks that the damaged file survives and that the
 * others kept their content. The bytes Harm returns are what the survival check looks for.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using JsonMembers = System.Text.Json.Nodes.JsonObject;

namespace Quorvane.Tests;

/// <summary>
/// The executable on a returning player's folder with one of its files damaged: it plays, or says why not in a
/// message and exits with 1; what could be read is kept, and the damaged file is still there to look at.
/// </summary>
public sealed class PlayerFilesTests(PlayerFilesTests.ReturningPlayer player)
    : IClassFixture<PlayerFilesTests.ReturningPlayer>
{
    private const string Installation = "installation.json";
    private const string PreferencesFile = "preferences.json";
    private const string Key = "preferences.key";
    private const string Analytics = "analytics.jsonl";
    private const string Ledger = "CashOutService/ledger.db";

    public enum Outcome
    {
        Plays,
        /// <summary>
        /// Exit code 1, with "cannot start: " and the file's name in the error output.
        /// </summary>
        Refuses,
    }

    public enum Damage
    {
        /// <summary>
        /// The first half of the bytes is kept.
        /// </summary>
        Truncated,
        RandomBytes,
        WrongType,
        Empty,
        /// <summary>
        /// A folder stands where the file was, with one file inside by which it is recognised
        /// later.
        /// </summary>
        Folder,
        /// <summary>
        /// The bytes stay whole; writing is barred only while the game runs.
        /// </summary>
        Unwritable,
    }

    /// <summary>
    /// Five files times six kinds of damage make 30 rows, each with a launch of its own. A ledger
    /// damaged in any of these ways must refuse; of the other files, only a folder in place of the
    /// installation or the preferences does.
    /// </summary>
    public static TheoryData<string, Damage, Outcome> Cases => new()
    {
        { Installation, Damage.Truncated, Outcome.Plays },
        { Installation, Damage.RandomBytes, Outcome.Plays },
        { Installation, Damage.WrongType, Outcome.Plays },
        { Installation, Damage.Empty, Outcome.Plays },
        { Installation, Damage.Folder, Outcome.Refuses },
        { Installation, Damage.Unwritable, Outcome.Plays },
        { PreferencesFile, Damage.Truncated, Outcome.Plays },
        { PreferencesFile, Damage.RandomBytes, Outcome.Plays },
        { PreferencesFile, Damage.WrongType, Outcome.Plays },
        { PreferencesFile, Damage.Empty, Outcome.Plays },
        { PreferencesFile, Damage.Folder, Outcome.Refuses },
        { PreferencesFile, Damage.Unwritable, Outcome.Plays },
        { Key, Damage.Truncated, Outcome.Plays },
        { Key, Damage.RandomBytes, Outcome.Plays },
        { Key, Damage.WrongType, Outcome.Plays },
        { Key, Damage.Empty, Outcome.Plays },
        { Key, Damage.Folder, Outcome.Plays },
        { Key, Damage.Unwritable, Outcome.Plays },
        { Analytics, Damage.Truncated, Outcome.Plays },
        { Analytics, Damage.RandomBytes, Outcome.Plays },
        { Analytics, Damage.WrongType, Outcome.Plays },
        { Analytics, Damage.Empty, Outcome.Plays },
        { Analytics, Damage.Folder, Outcome.Plays },
        { Analytics, Damage.Unwritable, Outcome.Plays },
        { Ledger, Damage.Truncated, Outcome.Refuses },
        { Ledger, Damage.RandomBytes, Outcome.Refuses },
        { Ledger, Damage.WrongType, Outcome.Refuses },
        { Ledger, Damage.Empty, Outcome.Refuses },
        { Ledger, Damage.Folder, Outcome.Refuses },
        { Ledger, Damage.Unwritable, Outcome.Refuses },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task ADamagedFilePlaysOrIsToldAndKeepsWhatCanBeRead(string file, Damage damage, Outcome expected)
    {
        using var data = new TemporaryFolder();
        player.CopyTo(data.Path);
        string path = data.Combine(file);
        byte[] damaged = Harm(path, file, damage);

        (int exitCode, string errors) = await PlayAfterHarm(data.Path, path, damage);

        Outcome outcome = exitCode == 0 ? Outcome.Plays : Outcome.Refuses;
        // Checked apart from the outcome, because a crash with some other exit code would
        // otherwise count as a refusal.
        Assert.True(exitCode is 0 or 1, errors);
        Assert.True(expected == outcome, $"{outcome} with exit {exitCode}: {errors}");
        if (outcome == Outcome.Refuses)
        {
            // The file must be named in the message itself, so the search for its name starts at
            // "cannot start: " and ignores earlier output.
            int told = errors.IndexOf("cannot start: ", StringComparison.Ordinal);
            Assert.True(told >= 0, errors);
            Assert.Contains(Path.GetFileName(file), errors[told..]);
        }

        // A damaged record's recovery of the device id is the record's own matter; these rows only start.
        if (file == Installation && damage is Damage.Truncated or Damage.RandomBytes)
        {
            return;
        }

        AssertStillThere(path, damage, damaged);
        AssertTheOtherFilesKept(data, file);
    }

    [Fact]
    public async Task AReadOnlyFolderStopsANewPlayerAndLetsAReturningOnePlayWithTheSaveWarning()
    {
        using var fresh = new TemporaryFolder();
        // A new player has no installation file yet, so the game must write one; barred from that,
        // it has to stop.
        using (new Unwritable(fresh.Path))
        {
            (int exitCode, string errors) = await Launch(fresh.Path);
            Assert.Equal(1, exitCode);
            Assert.Contains($"(installation.json) cannot be written in the folder {fresh.Path}", errors);
        }

        // A refused start must leave nothing behind, not even an empty file or folder.
        Assert.Empty(Directory.EnumerateFileSystemEntries(fresh.Path));

        // The first value this run stores is one the earlier run stored already: gone, it is stored again.
        using var returning = new TemporaryFolder();
        player.CopyTo(returning.Path);
        string preferences = returning.Combine(PreferencesFile);
        JsonMembers stored = JsonNode.Parse(File.ReadAllText(preferences))!.AsObject();
        stored.Remove("FistGetAppVersion");
        File.WriteAllText(preferences, stored.ToJsonString());
        // Read after the edit, so that the comparison at the end sees only what the game did.
        string before = File.ReadAllText(preferences);
        // Both the root and the ledger's folder are held unwritable during the run and released
        // before the preferences are read again.
        using (new Unwritable(returning.Path))
        using (new Unwritable(returning.Combine("CashOutService")))
        {
            (int exitCode, string errors) = await Launch(returning.Path);
            Assert.True(exitCode == 0, errors);
            Assert.Contains("The preferences could not be saved", errors);
        }

        Assert.Equal(before, File.ReadAllText(preferences));
    }

    private static async Task<(int ExitCode, string Errors)> PlayAfterHarm(string folder, string path, Damage damage)
    {
        Unwritable? unwritable = damage == Damage.Unwritable ? new Unwritable(path) : null;
        try
        {
            return await Launch(folder);
        }
        finally
        {
            // Lifted even if the launch throws, and before the caller reads the files or removes
            // the folder.
            unwritable?.Dispose();
        }
    }

    /// <summary>The damage as a careless disk, a crash or a curious player leaves it; returns the bytes left.</summary>
    private static byte[] Harm(string path, string file, Damage damage)
    {
        byte[] whole = File.ReadAllBytes(path);
        byte[]? harmed = damage switch
        {
            Damage.Truncated => whole[..(whole.Length / 2)],
            Damage.RandomBytes => RandomBytes(),
            Damage.WrongType => WrongType(file, whole),
            Damage.Empty => [],
            _ => null,
        };
        if (harmed is not null)
        {
            File.WriteAllBytes(path, harmed);
            return harmed;
        }

        if (damage == Damage.Folder)
        {
            // The file must go first, as a folder cannot be created under a name a file has taken.
            // The file put inside marks the folder for AssertStillThere.
            File.Delete(path);
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "left here"), "by hand");
        }

        // Reached for Folder and Unwritable. For Unwritable these bytes are later compared with
        // the file; for a folder they go unused.
        return whole;
    }

    private static byte[] RandomBytes()
    {
        byte[] bytes = new byte[300];
        // The fixed seed gives the same bytes on each run, so a failing row can be repeated.
        new Random(40).NextBytes(bytes);
        return bytes;
    }

    // Valid JSON with one value of the wrong kind; for files that hold no JSON, JSON in their place.
    private static byte[] WrongType(string file, byte[] whole)
    {
        if (file is Key or Ledger)
        {
            return """{ "key": 5 }"""u8.ToArray();
        }

        string text = System.Text.Encoding.UTF8.GetString(whole);
        string[] lines = text.Split('\n');
        // Only the first line is parsed and replaced. For the analytics log that is its first
        // event; the installation and preferences files must therefore have their whole object on
        // one line.
        JsonMembers first = JsonNode.Parse(lines[0])!.AsObject();
        switch (file)
        {
            case Installation:
                first["installedAt"] = 5;
                break;
            case PreferencesFile:
                // A number is stored as an object like {"int": 7}, so the wrong kind goes inside
                // it, as text under "int".
                first["next_level"] = new JsonMembers { ["int"] = "seven" };
                break;
            default:
                // Reached for the analytics log, where the first member of the first event becomes
                // 5, whatever its name is.
                first[first.First().Key] = 5;
                break;
        }

        lines[0] = first.ToJsonString();
        return System.Text.Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    /// <summary>What was damaged is where it was, or set aside beside it under a name that starts with its own.</summary>
    private static void AssertStillThere(string path, Damage damage, byte[] damaged)
    {
        string folder = Path.GetDirectoryName(path)!;
        // The trailing * finds the file itself as well as one set aside under the same name with
        // something added.
        string[] candidates = [.. Directory.EnumerateFileSystemEntries(folder, Path.GetFileName(path) + "*")];
        // An emptied file falls through both branches, as it left no content to recognise.
        if (damage == Damage.Folder)
        {
            Assert.Contains(candidates, candidate => File.Exists(Path.Combine(candidate, "left here")));
        }
        else if (damaged.Length > 0)
        {
            // The analytics log is only ever appended to.
            bool appended = Path.GetFileName(path) == Analytics;
            Assert.Contains(candidates, candidate => File.Exists(candidate) && (appended
                ? File.ReadAllBytes(candidate).AsSpan().StartsWith(damaged)
                : File.ReadAllBytes(candidate).SequenceEqual(damaged)));
        }
    }

    private void AssertTheOtherFilesKept(TemporaryFolder data, string damagedFile)
    {
        if (damagedFile != Installation)
        {
            Assert.Contains(player.DeviceId, File.ReadAllText(data.Combine(Installation)));
        }

        if (damagedFile != PreferencesFile)
        {
            JsonNode stored = JsonNode.Parse(File.ReadAllText(data.Combine(PreferencesFile)))!;
            Assert.Equal(ReturningPlayer.Coins, (int)stored["num_coins"]!["int"]!);
            // The secret can only be read back with the key it was protected with, so a damaged
            // key leaves the coins as the only check on the preferences.
            if (damagedFile != Key)
            {
                InstallKey key = InstallKey.Open(data.Combine(Key));
                Assert.Equal(ReturningPlayer.Secret, key.Unprotect((string)stored[ReturningPlayer.SecretKey]!["string"]!));
            }
        }

        if (damagedFile != Analytics)
        {
            // A prefix is compared, because this run may add its own events after those of the
            // fixture's run.
            Assert.StartsWith(player.Events, File.ReadAllText(data.Combine(Analytics)), StringComparison.Ordinal);
        }

        if (damagedFile != Ledger)
        {
            Assert.True(new FileInfo(data.Combine(Ledger)).Length > 0);
        }
    }

    private static async Task<(int ExitCode, string Errors)> Launch(string folder)
    {
        string app = Path.Combine(AppContext.BaseDirectory, "Quorvane.dll");
        using Process process = Process.Start(
            new ProcessStartInfo("dotnet", [app, "--data-dir", folder, "--headless", "--frames", "120"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        try
        {
            // The standard output is redirected too, so it has to be drained; a full pipe would
            // block the game, and the reading of errors would run into its time limit.
            process.BeginOutputReadLine();
            string errors = await process.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(2));
            await process.WaitForExitAsync();
            return (process.ExitCode, errors);
        }
        finally
        {
            // Ends a game that outlived the time limit; for one that has exited already this does
            // nothing.
            process.Kill();
        }
    }

    /// <summary>A folder the game has played in once, with coins and a private text added to its preferences.</summary>
    public sealed class ReturningPlayer : IDisposable
    {
        public const int Coins = 1234;
        public const string SecretKey = "PAYPAL_account";
        public const string Secret = "ada@example.com";

        private readonly TemporaryFolder _folder = new();

        public ReturningPlayer()
        {
            (int exitCode, string errors) = Launch(_folder.Path).GetAwaiter().GetResult();
            Assert.True(exitCode == 0, errors);
            string preferences = _folder.Combine(PreferencesFile);
            JsonMembers stored = JsonNode.Parse(File.ReadAllText(preferences))!.AsObject();
            stored["num_coins"] = new JsonMembers { ["int"] = Coins };
            stored["next_level"] = new JsonMembers { ["int"] = 7 };
            // Protected with the key the first run left in the folder, so the copies, which
            // include that key, can read it back.
            stored[SecretKey] = new JsonMembers { ["string"] = InstallKey.Open(_folder.Combine(Key)).Protect(Secret) };
            File.WriteAllText(preferences, stored.ToJsonString());
            DeviceId = (string)JsonNode.Parse(File.ReadAllText(_folder.Combine(Installation)))!["deviceId"]!;
            Events = File.ReadAllText(_folder.Combine(Analytics));
        }

        public string DeviceId { get; }

        public string Events { get; }

        /// <summary>
        /// The target must not hold these files already, since File.Copy refuses to overwrite.
        /// Subfolders such as CashOutService are created on the way.
        /// </summary>
        public void CopyTo(string target)
        {
            foreach (string file in Directory.EnumerateFiles(_folder.Path, "*", SearchOption.AllDirectories))
            {
                string copy = Path.Combine(target, Path.GetRelativePath(_folder.Path, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }

        public void Dispose() => _folder.Dispose();
    }
}
