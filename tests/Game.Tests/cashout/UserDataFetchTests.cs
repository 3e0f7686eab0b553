/*
 * Exercises CashOutData's user data fetch against a harness whose service records requests and can
 * be given its next answer. Most tests start a fetch, pump the game until it has ended, then
 * compare what was stored, announced and sent. Callbacks made by Hear write to _heard, which keeps
 * their order, while Fetch returns what a single callback received. Where only the handling of an
 * answer matters, a WithdrawUserDTO goes straight to GetUserDataCallback and no request is made.
 */
using System.Text.Json.Nodes;

namespace Quorvane.Tests;

public sealed class UserDataFetchTests : IDisposable
{
    /// <summary>
    /// Stands above _data because field initializers run in textual order, so the harness is up
    /// before CashOutData.Instance is read.
    /// </summary>
    private readonly CashOutHarness _game = new();
    private readonly CashOutData _data = CashOutData.Instance;
    private readonly List<string> _heard = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void CallsDuringAFetchShareItAndACallFromACallbackStartsTheNext()
    {
        _data.PassLevel = 7;
        // The two handlers are joined into one delegate, so "first" is logged before the nested
        // call is made from inside the callback.
        _data.GetCashoutUserData(Hear("first") + (_ => _data.GetCashoutUserData(Hear("again"))));
        _data.GetCashoutUserData(null);
        _data.GetCashoutUserData(Hear("second"));

        // Three calls share the first request and the nested one needs a second, hence two bodies.
        // "again" must be in by the time no fetch is seen running, so the nested fetch has to
        // start without an idle gap.
        _game.PumpUntil(() => !_data.isGettingUserData);

        Assert.Equal(["first True", "second True", "again True"], _heard);
        Assert.Equal(
            Enumerable.Repeat("""{"country":"US","time_zone":"UTC","user_level":7}""", 2),
            _game.Service.Requests.Select(request => JsonNode.Parse(request.Body)!.ToJsonString()));
        Assert.Equal((true, true, 500m), (_data.EverGotUserData, _data.IsNewCashoutUser, _data.RL));
    }

    [Fact]
    public void ALevelPassedDuringAFetchIsSentByAnotherOnceItEnds()
    {
        _data.GetCashoutUserData(Hear("first"));
        _data.PassLevelReached(4);
        // The first request left with level 0, so level 4 needs a second one. That follow-up has
        // no callback, which is why "first True" is heard only once.
        _game.PumpUntil(() => _game.Service.Requests.Count == 2 && !_data.isGettingUserData);

        Assert.Equal(["first True"], _heard);
        Assert.Equal(
            [0, 4],
            _game.Service.Requests.Select(request => (int)JsonNode.Parse(request.Body)!["user_level"]!));
    }

    [Fact]
    public void AFailedFetchStoresNothingAndTheNextCallAsksAgain()
    {
        _data.Bonus = 12.5m;
        _game.Service.AnswerNextWith(ScriptedAnswer.Text("", status: 500));

        // Fetch returns the callback's argument as an object, so a callback that received null
        // would fail this check too.
        Assert.Equal(false, Fetch());
        Assert.Equal((false, 12.5m), (_data.EverGotUserData, _data.Bonus));
        Assert.Equal(true, Fetch());
    }

    [Theory]
    [InlineData("ON", true, "BonusChange ShowAppRecommendEntrance CheckShowAppRecommendEntranceRedDot")]
    [InlineData("ON", false, "BonusChange")]
    [InlineData("OFF", true, "BonusChange")]
    public void AnAnswerIsStoredAndAnnounced(string remoteSwitch, bool hasWithdrawn, string announced)
    {
        // The comma culture exposes number parsing that follows the current culture. The balance
        // has 19 digits, more than a double can hold, so it must stay a decimal all the way.
        using var culture = new CommaDecimalCulture();
        Settings.Override("Host.Switches.app_recommend_switch", remoteSwitch);
        string[] events = ["BonusChange", "ShowAppRecommendEntrance", "CheckShowAppRecommendEntranceRedDot"];
        foreach (string name in events)
        {
            EventDispatcher.AddMessageListener(name, _ => _heard.Add(name));
        }

        _game.Service.AnswerNextWith(ScriptedAnswer.Content($$"""
            {"balance":12345678901234567.89,"currency":"R$","time_zone":"Asia/Dhaka","rl":900.50,"new_user":true,
             "daily_tasks_completed_days":4,"success_withdrawal":{{(hasWithdrawn ? "true" : "false")}}}
            """));
        _data.GetCashoutUserData(null);
        // The word count of announced is the number of events to wait for: three in the first row,
        // one in the others.
        _game.PumpUntil(() => _heard.Count >= announced.Split(' ').Length);

        Assert.Equal(announced, string.Join(' ', _heard));
        Assert.Equal(
            (12345678901234567.89m, "R$", "Asia/Dhaka", 900.50m, 4, hasWithdrawn),
            (_data.Bonus, _data.CurrencySymbol, SuperDataSdk.GetTimeZone(), _data.RL, _data.DailyTasksCompletedDays,
                _data.SuccessWithdrawalUser));
    }

    /// <summary>
    /// A method counts by its exact name or by the number of a defined member, as "15" does for
    /// PAYPAL. Enum parsing alone would let through "99", which names no member, and comma lists,
    /// so those rows need a check beyond it.
    /// </summary>
    [Theory]
    [InlineData("GOPAY", "0812", "GOPAY")]
    [InlineData("15", "0812", "PAYPAL")]
    [InlineData("GOPAY", "", null)]
    [InlineData(null, "0812", null)]
    [InlineData("gopay", "0812", null)]
    [InlineData("99", "0812", null)]
    [InlineData("SHOPEE, GOPAY", "0812", null)]
    public void AnAccountIsStoredOnlyUnderAKnownMethod(string? method, string account, string? storedUnder)
    {
        _data.GetUserDataCallback(
            new WithdrawUserDTO { payType = method, payAccount = account, payName = "Ana" });

        // "99" joins the real names so that an account filed under the undefined number would be
        // noticed as well.
        string[] stored = [.. Enum.GetNames<PayType>().Append("99").Where(key => Preferences.HasKey(key + "Account"))];
        Assert.Equal(storedUnder is null ? [] : [storedUnder], stored);
        Assert.All(stored, name => Assert.Equal(
            ("0812", "Ana"),
            (_data.GetCashoutAccount(Enum.Parse<PayType>(name)), Preferences.GetProtectedString(name + "Name"))));
    }

    [Fact]
    public void AThrowingListenerOrCallbackNeitherJamsTheFetchNorSilencesTheOthers()
    {
        static void Fail(object? unused) => throw new InvalidOperationException("broken");
        EventDispatcher.AddMessageListener(CashOutEventName.BonusChange, Fail);
        _data.GetCashoutUserData(Fail);

        // This call joins the fetch started above, so both throws fall within it: one error from
        // the listener and one from the callback. The later callback must still be answered.
        Assert.Equal(false, Fetch());
        Assert.Equal(2, _game.TakeErrors().Count);

        EventDispatcher.RemoveMessageListener(CashOutEventName.BonusChange, Fail);
        Assert.Equal(true, Fetch());
    }

    [Fact]
    public void AnAnswerIsAppliedWholeWhenTheHostCannotWriteItsTimeZone()
    {
        SuperDataSdk.MobileId();
        string record = Path.Combine(Application.PersistentDataPath, "installation.json");
        File.Delete(record);
        // A directory now has the record file's name, so an attempt to write the file fails while
        // the answer is being applied.
        Directory.CreateDirectory(record);

        _data.GetUserDataCallback(new WithdrawUserDTO { timeZone = "Asia/Dhaka", rl = 500m, newUser = true });

        Assert.Equal(("Asia/Dhaka", 500m, true), (_data.TimeZoneId, _data.RL, _data.IsNewCashoutUser));
    }

    private EventHandler Hear(string who) => applied => _heard.Add($"{who} {applied}");

    private object? Fetch() => _game.AnswerOf<object?>(done => _data.GetCashoutUserData(done.Invoke));
}
