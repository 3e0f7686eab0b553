/*
 * Checks what CashOutData keeps and how it reads it back: balances, payment details, the remote
 * switch, the daily-task count and the chest-ad count. Each test starts a game on a temporary
 * folder, under a culture set up beforehand, and reaches the data through the shared instance.
 * Host functions and the network clock are replaced by scripted ones, so the tests choose the time
 * and the remote answers. StartClockAt also subscribes the counter that the daily-task tests read.
 */
using System.Globalization;
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class CashOutDataTests : IDisposable
{
    private const string LastDateKey = "DailyTasksLastCompletedDate";

    /// <summary>
    /// Field initialisers run before the constructor body, so the culture is in place before the
    /// game starts.
    /// </summary>
    private readonly CommaDecimalCulture _culture = new();
    private readonly TemporaryFolder _folder = new();
    private GameHarness _game;
    /// <summary>
    /// Counts UploadDailyTaskCompleted events, from the moment StartClockAt subscribes.
    /// </summary>
    private int _announced;

    public CashOutDataTests() => _game = Start();

    private static CashOutData Data => CashOutData.Instance;

    private static HostClass Host => HostBridge.Register(DesktopHost.ToolClassName);

    public void Dispose()
    {
        // The game goes first, while the folder it stores into still exists.
        _game.Dispose();
        _folder.Dispose();
        _culture.Dispose();
    }

    [Fact]
    public void StoredValuesOutlastARestartAndPaymentDetailsNeverReachTheDiskInTheClear()
    {
        Assert.Equal((true, true), (Data.NeedGuideCashout, Data.NeedShowCashOutDevicesTips));
        (Data.Bonus, Data.RL, Data.AddUpBonus, Data.NeedGuideCashout) = (1234.50m, decimal.MaxValue, 0.25f, false);
        Data.SetCashoutAccount(PayType.JAZZCASH, "0300-1234567", "Ayesha Khan");

        _game.Dispose();
        _game = Start();

        // The text has a dot and keeps the trailing zero under the test's culture. The flag is
        // stored inverted: false was set, and the stored number is 1.
        Assert.Equal(("1234.50", 1), (Preferences.GetString("Bonus"), Preferences.GetInt("NeedGuideCashout")));
        Assert.Equal(
            (1234.50m, decimal.MaxValue, 0.25f, false, true),
            (Data.Bonus, Data.RL, Data.AddUpBonus, Data.NeedGuideCashout, Data.NeedShowCashOutDevicesTips));
        Assert.Equal(
            ("0300-1234567", "Ayesha Khan", ""),
            (Data.GetCashoutAccount(PayType.JAZZCASH), Data.GetCashoutPayName(PayType.JAZZCASH),
                Data.GetCashoutAccount(PayType.OVO)));
        Assert.All(Directory.GetFiles(_folder.Path), file =>
            Assert.DoesNotMatch("0300-1234567|Ayesha Khan", File.ReadAllText(file)));
    }

    /// <summary>
    /// Separators, outer spaces and a trailing minus are understood, so " 1,234.5- " gives -1234.5.
    /// Words and exponents give 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("12.50", "12.50")]
    [InlineData(" 1,234.5- ", "-1234.5")]
    [InlineData("plenty", "0")]
    [InlineData("1e3", "0")]
    public void AStoredBalanceIsReadAsInvariantText(string stored, string expected)
    {
        Preferences.SetString("Bonus", stored);

        Assert.Equal(expected, Data.Bonus.ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void EveryBalanceWriteIsAnnouncedOnceStoredAndTheLimitIsInclusive()
    {
        var atLimit = new List<bool>();
        // The listener reads isRL during the write, which shows that the new balance is stored
        // before the announcement. 9.9999999999 is below the limit of 10, 10.00 reaches it, and
        // writing 10.00 again is announced again.
        EventDispatcher.AddMessageListener("BonusChange", _ => atLimit.Add(Data.isRL()));

        Data.RL = 10m;
        Data.Bonus = 9.9999999999m;
        Data.Bonus = 10.00m;
        Data.Bonus = 10.00m;

        Assert.Equal([false, true, true], atLimit);
    }

    [Fact]
    public void TheRemoteSwitchKeepsItsLastClearValue()
    {
        string?[] answers = ["", "on", "", null, "maybe", "Off", "", "ON", "not_configured"];

        // Select is lazy: an answer is defined and read as Assert.Equal walks the sequence, so the
        // order of the answers matters. Empty, null and "maybe" keep the last value (0 at first),
        // letter case is ignored, and "not_configured" turns the switch off.
        IEnumerable<int> read = answers.Select(answer =>
        {
            Host.Define("getKeyConfiguredValue", (string key) => answer);
            return Data.AppRecommnedSwitch ? 1 : 0;
        });

        Assert.Equal([0, 1, 1, 1, 1, 0, 0, 1, 0], read);
    }

    /// <summary>
    /// The day changes at local midnight: 16:00Z in Shanghai (UTC+8) and 03:00Z in São Paulo
    /// (UTC-3), with the minute before still on the old day. A null newDay means nothing is
    /// counted, either because the day is already stored or because the clock gave no time.
    /// </summary>
    [Theory]
    [InlineData("2026-12-18 12:00Z", "UTC", "", "12/18/2026 00:00:00")]
    [InlineData("2026-12-18 23:59Z", "UTC", "12/18/2026 00:00:00", null)]
    [InlineData("2026-12-18 15:59Z", "Asia/Shanghai", "12/18/2026 00:00:00", null)]
    [InlineData("2026-12-18 16:00Z", "Asia/Shanghai", "12/18/2026 00:00:00", "12/19/2026 00:00:00")]
    [InlineData("2027-01-01 02:59Z", "America/Sao_Paulo", "12/31/2026 00:00:00", null)]
    [InlineData("2027-01-01 03:00Z", "America/Sao_Paulo", "12/31/2026 00:00:00", "01/01/2027 00:00:00")]
    [InlineData(null, "UTC", "", null)]
    public void DailyTasksCountOncePerLocalDayOfTheNetworkClock(string? now, string zone, string last, string? newDay)
    {
        StartClockAt(now);
        (Data.TimeZoneId, Data.DailyTasksCompletedDays) = (zone, 4);
        Preferences.SetString(LastDateKey, last);

        // Writing false does not undo a day already stored. Without a clock the property also
        // reads true.
        Data.DailyTasksCompletedToday = false;
        Assert.Equal(newDay is null, Data.DailyTasksCompletedToday);
        // The second write must change nothing: a new day takes the count from 4 to 5 with one
        // announcement.
        Data.DailyTasksCompletedToday = true;
        Data.DailyTasksCompletedToday = true;

        int counted = newDay is null ? 0 : 1;
        Assert.Equal(
            (true, 4 + counted, counted), (Data.DailyTasksCompletedToday, Data.DailyTasksCompletedDays, _announced));
        Assert.Equal(newDay ?? last, Preferences.GetString(LastDateKey));
    }

    /// <summary>
    /// The answer sets the count to 4, and completing today then adds one, giving 5. The same
    /// answer again sets 4, but today is already stored, so nothing is added or announced.
    /// </summary>
    [Fact]
    public void AnAnswerThatCompletesTodayCountsTheDayOnlyTheFirstTime()
    {
        StartClockAt("2026-12-18 12:00Z");
        var answer = new WithdrawUserDTO { dailyTasksCompletedDays = 4, dailyTasksCompletedToday = true };

        Data.GetUserDataCallback(answer);
        Assert.Equal((5, 1), (Data.DailyTasksCompletedDays, _announced));
        Data.GetUserDataCallback(answer);
        Assert.Equal((4, 1), (Data.DailyTasksCompletedDays, _announced));
    }

    [Fact]
    public void TheChestAdCountStartsAfreshAtUtcMidnight()
    {
        var now = new DateTimeOffset(2026, 12, 18, 0, 0, 0, TimeSpan.Zero);
        Host.Define("getNetTimeStamp", () => now.ToUnixTimeMilliseconds());
        Data.TimeZoneId = "Asia/Shanghai";
        Data.ShowChestAdTimes += 3;

        // The host function captures the variable, so assigning it moves the game's clock.
        now = now.AddDays(1).AddMilliseconds(-1);
        Assert.Equal(3, Data.ShowChestAdTimes);
        now = now.AddMilliseconds(1);
        // The count is read first, and that read starts the new day. 19 December is day 353 of
        // 2026. Shanghai's midnight, eight hours earlier, had no effect.
        Assert.Equal((0, 353), (Data.ShowChestAdTimes, Preferences.GetInt("LastChestAdDay")));
    }

    private GameHarness Start() => new(new HarnessOptions { PersistentDataPath = _folder.Path });

    /// <summary>
    /// Call it before writing daily-task values, or their events go uncounted. A null time stands
    /// for a clock that gave no answer.
    /// </summary>
    private void StartClockAt(string? now)
    {
        EventDispatcher.AddMessageListener("UploadDailyTaskCompleted", _ => _announced++);
        Settings.Override("NetworkClock.Hosts", "clock");
        NetTime.Instance.Fetch = _ => Task.FromResult(now);
        _game.Step(2);
    }
}
