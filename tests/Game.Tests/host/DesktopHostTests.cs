/*
 * Checks what the desktop host stores and reports through the static SuperDataSdk: device id, time
 * zone, analytics events, device JSON and zone offsets. A test starts a GameHarness first and then
 * asks SuperDataSdk. Tests about saved data build their options from Installed, so harnesses
 * started one after another in a test find the same data folder.
 */
using System.Text.Json.Nodes;
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class DesktopHostTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests do not see one another's
    /// saved data.
    /// </summary>
    private readonly TemporaryFolder _folder = new();

    private HarnessOptions Installed => new() { PersistentDataPath = _folder.Combine("Data") };

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ARestartKeepsTheDeviceIdTheZoneAndTheEventsEvenWithoutPreferences()
    {
        string deviceId;
        // The first game must be disposed before the second opens the same folder. Preferences are
        // wiped last, so whatever survives was stored elsewhere.
        using (new GameHarness(Installed))
        {
            deviceId = SuperDataSdk.MobileId();
            SuperDataSdk.SetTimeZone("Asia/Shanghai");
            // The location is the last argument but comes second in the expected tuples. The line
            // break checks that such a remark still reads back as one event.
            SuperDataSdk.DataAPI("first", "two\nlines", null, "here");
            Preferences.DeleteAll();
        }

        using var game = new GameHarness(Installed);
        SuperDataSdk.DataAPI("second");

        Assert.Equal(deviceId, SuperDataSdk.MobileId());
        Assert.Equal("Asia/Shanghai", SuperDataSdk.GetTimeZone());
        Assert.Equal(
            [("first", "here", "two\nlines", null), ("second", null, null, null)],
            game.Analytics.Select(sent => (sent.Event, sent.Location, sent.Remark1, sent.Remark2)));
    }

    [Fact]
    public void AnUnwritableAnalyticsLogDoesNotStopTheGame()
    {
        string log = _folder.Combine("Data/" + AnalyticsLog.FileName);
        // A directory at the log's path makes writing to it fail; once it is deleted, the next
        // event gets through, and the lost one is not sent again.
        Directory.CreateDirectory(log);
        using var game = new GameHarness(Installed);

        SuperDataSdk.DataAPI("lost");
        game.Step();
        Directory.Delete(log);
        SuperDataSdk.DataAPI("kept");

        Assert.Contains(
            game.Log, entry => entry is { Level: LogLevel.Warning, Message: var text } && text.Contains("'lost'"));
        Assert.Equal(["kept"], game.Analytics.Select(sent => sent.Event));
    }

    [Fact]
    public void TheDeviceJsonCarriesTheValuesThatTheOperationsAnswer()
    {
        // The half day keeps the count at 3 whole days however long the test takes.
        var installedAt = DateTimeOffset.UtcNow.AddDays(-3.5);
        _folder.Write("Data/installation.json", $$"""{"deviceId":"abc","installedAt":"{{installedAt:O}}"}""");
        using var game = new GameHarness(
            Installed with { Settings = new() { ["Host.Country"] = "BR", ["Host.Attribution.AdSet"] = "spring" } });

        JsonNode json = JsonNode.Parse(SuperDataSdk.GetMobileJson())!;

        // The three arrays are matched by position, so a new value has to be added to each at the
        // same place.
        string[] names = ["mobileId", "country", "adSet", "gaid", "installDays", "appVersion", "appVersionName"];
        string[] expected = ["abc", "BR", "spring", "", "3", "10000", "1.0.0"];
        object[] answers =
        [
            SuperDataSdk.MobileId(), SuperDataSdk.Country(), SuperDataSdk.AdSet(), SuperDataSdk.Gaid(),
            SuperDataSdk.InstallDays(), SuperDataSdk.AppVersion(), SuperDataSdk.AppVersionName(),
        ];
        Assert.Equal(expected, names.Select(name => json[name]!.ToString()));
        Assert.Equal(expected, answers.Select(answer => answer.ToString()));
    }

    /// <summary>
    /// No stored zone falls back to the Host.TimeZone setting, Tokyo's +9, but an unknown name
    /// gives 0. The two New York rows differ by daylight saving time.
    /// </summary>
    [Theory]
    [InlineData("Asia/Shanghai", 1, 8)]
    [InlineData("America/New_York", 1, -5)]
    [InlineData("America/New_York", 7, -4)]
    [InlineData("Nowhere/Known", 1, 0)]
    [InlineData(null, 1, 9)]
    public void TheOffsetIsThatOfTheStoredZoneAtTheMoment(string? stored, int month, int hours)
    {
        using var game = new GameHarness(new HarnessOptions { Settings = { ["Host.TimeZone"] = "Asia/Tokyo" } });
        long moment = new DateTimeOffset(2024, month, 15, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

        SuperDataSdk.SetTimeZone(stored);

        Assert.Equal(TimeSpan.FromHours(hours), SuperDataSdk.GetOffset(moment));
    }
}
