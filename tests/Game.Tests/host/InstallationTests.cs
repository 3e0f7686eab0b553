/*
 * Exercises the record in Data/installation.json: what is recovered from a damaged one, what the
 * first write of a new one holds, and how a record without secrets gains them. The tests ask the
 * static SuperDataSdk while a GameHarness over the temporary data folder is alive, then compare
 * its answers with the file on disk. A record that a test supplies is written before the harness
 * is built. Where a second harness opens the same folder, it plays the next start of the game,
 * which must agree with what the first one stored.
 */
using System.Text.Json.Nodes;
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class InstallationTests : IDisposable
{
    /// <summary>
    /// A bare JSON property with no braces or commas, so each record splices it in and adds its own
    /// punctuation.
    /// </summary>
    private const string Installed = "\"installedAt\":\"2026-01-02T03:04:05+00:00\"";
    /// <summary>
    /// It has the 64 lowercase hex digits that the tests demand of a secret, so a record holding it
    /// whole must give it back unchanged.
    /// </summary>
    private const string OwnKey = "00112233445566778899aabbccddeeff00112233445566778899aabbccddeeff";

    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of the theory starts in its own
    /// folder and finds only its own damaged copy.
    /// </summary>
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A null time zone means that it is not checked. The second row cuts the secret after 20 of
    /// its 64 digits: "abc" is whole and comes back, but the secret must be replaced. The row with
    /// "deviceKeys":{"x":1} holds no secret for "abc", yet its id and time zone still count. "{}"
    /// is valid JSON and is still treated as damaged, since it has no id.
    /// </summary>
    public static TheoryData<string, string, string?, string?> DamagedRecords => new()
    {
        // Content, then the device id and its secret that must come back; null: a new device, or a new secret.
        { "{\"deviceId\":\"abc", "new", null, null },
        { "{\"deviceId\":\"abc\",\"deviceKeys\":{\"abc\":\"" + OwnKey[..20], "abc", null, null },
        { "{\"deviceId\":\"abc\",\"deviceKeys\":{\"abc\":\"" + OwnKey + "\"},\"install", "abc", OwnKey, null },
        { "{\"deviceId\":\"abc\"," + Installed + ",\"timeZone\":\"Asia/Tok", "abc", null, null },
        { "{\"deviceId\":\"abc\"," + Installed + "}}garbage", "abc", null, null },
        {
            "{\"deviceId\":\"abc\",\"deviceKeys\":{\"abc\":\"" + OwnKey + "\"}," + Installed + "}\0\0\0",
            "abc", OwnKey, null
        },
        { "{\"timeZone\":\"UTC\",\"deviceId\":\"abc\",\"deviceKeys\":{\"x\":1}}x", "abc", null, "UTC" },
        { "{}", "new", null, null },
        { "", "new", null, null },
        { "[\"abc\"]", "new", null, null },
        { "{\"deviceId\":\"\",\"deviceKeys\":{\"\":\"" + OwnKey + "\"}}", "new", null, null },
        { "\u00fe\u00ff\u0001random", "new", null, null },
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void ADamagedRecordGivesBackWhatCanBeReadAndIsKeptAside(
        string damaged, string deviceId, string? deviceKey, string? timeZone)
    {
        _folder.Write("Data/installation.json", damaged);
        using var game = new GameHarness(new HarnessOptions { PersistentDataPath = _folder.Combine("Data") });

        string id = SuperDataSdk.MobileId();
        string key = SuperDataSdk.GetDeviceKey()!;

        // Single also fails on a second copy, so the id and key calls above must set the damaged
        // record aside just once between them.
        string kept = Assert.Single(Directory.GetFiles(_folder.Combine("Data"), "installation.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(kept));
        // "new" is a marker in the rows, not an id: the generated id can only be checked by its
        // form of 32 hex digits.
        if (deviceId == "new")
        {
            Assert.Matches("^[0-9a-f]{32}$", id);
            Assert.Contains(game.Log, entry => entry.Message.Contains("no device id could be read"));
        }
        else
        {
            Assert.Equal(deviceId, id);
            Assert.DoesNotContain(game.Log, entry => entry.Message.Contains("new device"));
        }

        // With no expected secret this compares the key with itself and passes; the pattern on the
        // next line is then the real check.
        Assert.Equal(deviceKey ?? key, key);
        Assert.Matches("^[0-9a-f]{64}$", key);
        if (timeZone is not null)
        {
            Assert.Equal(timeZone, SuperDataSdk.GetTimeZone());
        }

        // Read while the harness is still alive, so the repaired record must reach the disk
        // without waiting for shutdown.
        JsonNode stored = JsonNode.Parse(File.ReadAllText(_folder.Combine("Data/installation.json")))!;
        Assert.Equal((id, key), (stored["deviceId"]!.ToString(), stored["deviceKeys"]![id]!.ToString()));
    }

    [Fact]
    public void ANewDeviceHasItsSecretInItsFirstWriteAndNowhereElse()
    {
        string id;
        string key;
        using (var game = new GameHarness(new HarnessOptions { PersistentDataPath = _folder.Combine("Data") }))
        {
            id = SuperDataSdk.MobileId();
            // Read before the secret is asked for, which proves that the id was not stored first
            // and the secret added later.
            string first = File.ReadAllText(_folder.Combine("Data/installation.json"));
            key = SuperDataSdk.GetDeviceKey()!;

            Assert.Contains($"\"{id}\":\"{key}\"", first);
            Assert.Matches("^[0-9a-f]{64}$", key);
            Assert.DoesNotContain(key, SuperDataSdk.GetMobileJson());
            // Puts the preferences on disk, so that the search below covers them too.
            Preferences.Save();
        }

        // Runs after the harness is disposed, so files written during shutdown are searched as
        // well.
        Assert.All(
            Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories)
                .Where(path => !path.EndsWith("installation.json", StringComparison.Ordinal)),
            path => Assert.DoesNotContain(key, File.ReadAllText(path)));
        using var again = new GameHarness(new HarnessOptions { PersistentDataPath = _folder.Combine("Data") });
        Assert.Equal((id, key), (SuperDataSdk.MobileId(), SuperDataSdk.GetDeviceKey()));
    }

    [Fact]
    public void ARecordOfAnEarlierVersionGetsItsSecretOnceAndEachIdOfTheSettingItsOwn()
    {
        _folder.Write("Data/installation.json", "{\"deviceId\":\"abc\"," + Installed + ",\"timeZone\":\"UTC\"}");
        var options = new HarnessOptions { PersistentDataPath = _folder.Combine("Data") };
        string own;
        using (new GameHarness(options))
        {
            Assert.Equal("UTC", SuperDataSdk.GetTimeZone());
            own = SuperDataSdk.GetDeviceKey()!;
            // A second request must repeat the first secret rather than generate another.
            Assert.Equal(own, SuperDataSdk.GetDeviceKey());
        }

        // The copied options keep the data folder, so this start meets the record that now holds
        // the secret of "abc".
        using var game = new GameHarness(options with { Settings = new() { ["Host.MobileId"] = "chosen" } });
        string chosen = SuperDataSdk.GetDeviceKey()!;

        Assert.Equal("chosen", SuperDataSdk.MobileId());
        Assert.NotEqual(own, chosen);
        JsonNode stored = JsonNode.Parse(File.ReadAllText(_folder.Combine("Data/installation.json")))!;
        // The chosen id answers for the device but does not replace the stored "abc"; both secrets
        // stand side by side under their ids.
        Assert.Equal(("abc", own, chosen), (
            stored["deviceId"]!.ToString(), stored["deviceKeys"]!["abc"]!.ToString(),
            stored["deviceKeys"]!["chosen"]!.ToString()));
        Assert.Equal(
            new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero), stored["installedAt"]!.GetValue<DateTimeOffset>());
    }
}
