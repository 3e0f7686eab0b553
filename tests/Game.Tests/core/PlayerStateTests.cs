/*
 * Checks the player's saved switches, the play-time reports, the clocks and the device record.
 * Most tests set or read Preferences directly, so they also fix the stored keys and numbers that
 * existing saves depend on. Time tests set the time scale to 0, which proves that the code under
 * test counts unscaled time.
 */
namespace Quorvane.Tests;

public sealed class PlayerStateTests : IDisposable
{
    /// <summary>
    /// The version setting is expected back as the number 12, and the language setting "tlh" ends
    /// up as "English".
    /// </summary>
    private readonly GameHarness _game = new(new HarnessOptions
    {
        DevelopmentBuild = true,
        Settings = { ["Host.AppVersion"] = "12", ["Host.Language"] = "tlh" },
    });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The last value is the number stored for off. Music and Sound store 0, while the other three
    /// are inverted and store 1, so changing one convention would flip saved choices.
    /// </summary>
    [Theory]
    [InlineData("Music", "MusicOnOff", 0)]
    [InlineData("Sound", "SoundOnOff", 0)]
    [InlineData("Vibrate", "VibrateOnOff", 1)]
    [InlineData("NewUserReward", "NewUserReward", 1)]
    [InlineData("GuidPlayGame", "GuidPlayGame", 1)]
    public void EverySwitchStartsOnAndIsStoredItsOwnWay(string name, string key, int storedWhenOff)
    {
        object owner = name == "GuidPlayGame" ? PlayerDataManger.Instance : PlayerData.Intance;
        var property = owner.GetType().GetProperty(name)!;
        Assert.Equal(true, property.GetValue(owner));

        property.SetValue(owner, false);
        // The fallback of -1 tells a missing key from a stored 0.
        Assert.Equal((false, storedWhenOff), ((bool)property.GetValue(owner)!, Preferences.GetInt(key, -1)));

        property.SetValue(owner, true);
        Assert.Equal(1 - storedWhenOff, Preferences.GetInt(key, -1));
    }

    /// <summary>
    /// Times are in minutes. From 58, 63 minutes lead to 121: 59 and 60 are reported singly, then
    /// only 120. Counting stops at 6000, which is reported once when reached.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "1 2 3", 3)]
    [InlineData(58, 63, "59 60 120", 121)]
    [InlineData(5999, 3, "6000", 6000)]
    [InlineData(6000, 3, "", 6000)]
    public void PlayTimeIsReportedByTheMinuteThenByTheHour(int stored, int minutes, string reported, int storedAfter)
    {
        PlayerData.Intance.StartTime = stored;
        Time.TimeScale = 0f;
        _ = new GameObject("Main", typeof(Main));

        // Two frames of 30 seconds make one minute.
        _game.Step(minutes * 2, 30f);

        Assert.All(_game.Analytics, entry => Assert.Equal("start_time", entry.Event));
        Assert.Equal(reported, string.Join(' ', _game.Analytics.Select(entry => entry.Remark1)));
        Assert.Equal(storedAfter, PlayerData.Intance.StartTime);
    }

    [Fact]
    public void TapsAndTheServerClockGoByRealTime()
    {
        _ = new GameObject("Main", typeof(Main));
        GameDataMgr.CreateInstance();
        GameDataMgr.Instance.SetServerTime(1000);
        Time.TimeScale = 0f;
        var accepted = new List<bool>();

        for (int i = 0; i < 5; i++)
        {
            accepted.Add(Main.Instance.ButtonOnclickTime());
            _game.Step(delta: 0.3f);
        }

        // Taps come at 0, 0.3, 0.6, 0.9 and 1.2 seconds. One that is 0.3 after the last accepted
        // tap is refused and one at 0.6 is accepted; refused taps do not restart the wait.
        Assert.Equal([true, false, true, false, true], accepted);
        // Five frames add 1.5 seconds to 1000, and the clock gives whole seconds.
        Assert.Equal(1001, GameDataMgr.Instance.GetCurrentUTCTime());
    }

    [Fact]
    public void TheDeviceRecordPrefersStoredValuesAndNeverLogsTheTokenOrTheHardwareAddress()
    {
        var fresh = new Utile();
        // With nothing stored, the raw version is taken from the current one and saved.
        Assert.Equal((0, "", 12, 12),
            (fresh.userId, fresh.userToken, fresh.appRawVersion, Preferences.GetInt("FistGetAppVersion")));
        Assert.Equal((SuperDataSdk.MobileId(), "", "English"),
            (fresh.mobileId, fresh.lang, PlayerDataManger.Instance.language));

        Preferences.SetInt("FistGetAppVersion", 7);
        Preferences.SetString("mobileId", "stored-id");
        Preferences.SetProtectedString("userToken", "s3cret");
        var later = new Utile();

        // The current version still comes from the setting, but the raw version stays at the
        // stored 7.
        Assert.Equal((12, 7, "stored-id", "s3cret"),
            (later.appVersion, later.appRawVersion, later.mobileId, later.userToken));
        // The log says only whether a token exists.
        Assert.Contains(_game.Log, entry => entry.Message == "userToken:True");
        Assert.DoesNotContain(_game.Log, entry => entry.Message.Contains("s3cret"));
        Assert.Equal("A1:B2:C3:D4:E5:F6", Utile.ColonForm("A1B2C3D4E5F6"));
        string address = SystemInfo.HardwareAddress;
        Assert.Contains(_game.Log, entry => entry.Message == $"MAC机器码：****--leng:{address.Length}");
        // On a machine without an address the text is empty, and every message contains the empty
        // text, so the check would fail for no reason.
        if (address.Length > 0)
        {
            Assert.All(
                [address, later.macMd5],
                secret => Assert.DoesNotContain(_game.Log, entry => entry.Message.Contains(secret)));
        }
    }
}
