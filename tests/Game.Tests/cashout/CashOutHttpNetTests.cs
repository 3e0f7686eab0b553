/*
 * Runs the cash-out client's operations against a local test service and checks both the request
 * sent and the answer handed back. Two tables map a request path to a client call; Ask looks the
 * path up, starts the call and returns what its callback got. Check builds on Ask: it compares the
 * recorded request, then turns the answer into text with Describe, decoding it through Read first
 * for raw operations. The service keeps balances and bindings between calls, so the order of calls
 * within a test decides the expected numbers.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorvane.CashOutService;

namespace Quorvane.Tests;

public sealed class CashOutHttpNetTests : IDisposable
{
    private const string Account = "5551234";

    private static readonly WithdrawParameter Payout =
        new() { bracketId = 1, payType = "JAZZCASH", payAccount = Account, payName = "Ada Holder" };

    /// <summary>
    /// These callbacks get the reply text itself, or the word error when the exchange fails, so a
    /// test has to decode the content with Read before it can compare fields.
    /// </summary>
    private static readonly Dictionary<string, Action<Action<object?>>> RawOperations = new()
    {
        ["bracket"] = done => Client.CashOutInfoConfig(done.Invoke),
        ["pay/v2"] = done => Client.Withdraw(done.Invoke, Payout),
        ["paydetail"] = done => Client.WithdrawRecordInfo(done.Invoke),
        ["calRewards"] = done => Client.CalRewards(done.Invoke),
        ["unbindDevice"] = done =>
            Client.UnbindDevice(done.Invoke, new UnbindDeviceParam { payAccount = Account, mobileId = "other" }),
    };

    /// <summary>
    /// These callbacks get a finished result. The bool operations need the small lambda because an
    /// Action of object cannot stand in for an Action of bool: variance does not cover value types.
    /// </summary>
    private static readonly Dictionary<string, Action<Action<object?>>> TypedOperations = new()
    {
        ["signin"] = done => Client.UserSignIn(flag => done(flag)),
        ["userData"] = done => Client.GetUserData(done, new UserDataParameter { country = "US", timeZone = "UTC" }),
        ["appRecommend"] = done => Client.AppRecommend(done),
        ["dailyTasks"] = done => Client.DailyTaskCompleted(flag => done(flag)),
        ["pollfish/getPollfishList"] = done => Client.GetPollfishList(done),
        ["pollfish/getPollfishStatus"] = done => Client.GetPollfishStatus(done),
        ["pollfish/finishPollfish"] = done => Client.FinishPollfish(
            flag => done(flag), new PollfishFinishParam { surveyId = "s1", createTime = 1L << 40 }),
        ["pollfish/confirmReward"] = done =>
            Client.ConfirmPollfishReward(done, new PollfishConfirmParam { surveysId = "s1," }),
    };

    private readonly CashOutHarness _game = new(new HarnessOptions { DevelopmentBuild = true });

    public static TheoryData<string> Paths => [.. RawOperations.Keys, .. TypedOperations.Keys];

    private static CashOutHttpNet Client => CashOutHttpNet.Instance;

    private TestService Service => _game.Service;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryOperationSendsItsRequestAndReadsTheServicesAnswer()
    {
        using var culture = new CommaDecimalCulture();

        // The order matters from here on. The reward of 100 must come before the payout of 12.50,
        // and the sign-in, the daily tasks and the payout before the reads that report
        // signedDays=1, dailyTasksCompletedDays=1 and a balance of 87.50.
        Check<WithdrawRewardDTO>("calRewards", "", "rewardNumber=100");
        Check<object>("signin", "", "True");
        Check<object>("dailyTasks", "", "True");
        Check<WithdrawResultDTO>(
            "pay/v2",
            """{"bracket_id":1,"pay_type":"JAZZCASH","pay_account":"5551234","pay_name":"Ada Holder"}""",
            "message=Success unbindConsume=0 maxBindNum=0 boundList=");
        Check<WithdrawUserDTO>(
            "userData",
            """{"country":"US","time_zone":"UTC","user_level":0}""",
            "balance=87.50 currency=$ newUser=False timeZone=UTC payType=JAZZCASH payAccount=5551234 "
            + "payName=Ada Holder rl=500 successWithdrawal=True dailyTasksCompletedToday=True "
            + "dailyTasksCompletedDays=1");
        Check<WithdrawDetailDTO>(
            "bracket",
            "",
            "userData=balance=87.50 timestamp=1773144000000 signedToday=True signedDays=1 "
            + "accounts=[type=JAZZCASH isShowEdit=False] unbingNotice=False bracketList="
            + "[bracketId=0 balance=30 dayFrequency=1 remanentFrequency=1 currency=$ "
            + "needSignDays=0 dailyTasks=0 level=0]"
            + "[bracketId=1 balance=12.50 dayFrequency=2 remanentFrequency=1 currency=$ "
            + "needSignDays=0 dailyTasks=0 level=0]"
            + "[bracketId=2 balance=50 dayFrequency=1 remanentFrequency=1 currency=$ "
            + "needSignDays=2 dailyTasks=1 level=3]"
            + "[bracketId=3 balance=500 dayFrequency=1 remanentFrequency=1 currency=$ "
            + "needSignDays=0 dailyTasks=0 level=0]");
        Check<List<WithdrawRecordDTO>>(
            "paydetail", "", "[payTime=2026-03-10 12:00:00 paymentStatus=1 currency=$ localMoney=0.125 reason=]");
        Check<CommonResultDTO>("unbindDevice", """{"pay_account":"5551234","mobile_id":"other"}""", "message=Failed");
        Check<object>("appRecommend", "", "[id=7 app_name=N app_desc=D icon_url=https://i.example/i.png click_url=C]");
        // 1099511627776 is 1L << 40, too large for 32 bits, so a create_time narrowed to int on
        // the way would show here or in the list below.
        Check<object>("pollfish/finishPollfish", """{"survey_id":"s1","create_time":1099511627776}""", "True");
        Service.Now += TimeSpan.FromMinutes(1);
        Check<PollfishStatusDTO>("pollfish/getPollfishStatus", "", "status=True");
        Check<object>("pollfish/getPollfishList", "", "[id=s1 createTime=1099511627776 status=4 reward=40]");
        Check<PollfishRewardDTO>("pollfish/confirmReward", """{"surveys_id":"s1,"}""", "rewardNumber=40");

        // The first assertion proves that callbacks were logged; with an empty log the search for
        // private values would pass without testing anything.
        string logged = string.Join('\n', _game.Log);
        Assert.Contains("UserDataCallback====", logged);
        Assert.All(
            [Account, "Ada Holder", TestService.MessageKey, SuperDataSdk.GetMobileJson()],
            secret => Assert.DoesNotContain(secret, logged));
    }

    [Fact]
    public void ARefusalToBindListsTheBoundDevices()
    {
        object? answer = null;
        // Each device earns a reward, then pays out to the same account. With maxBindNum at 2, one
        // and two become bound and three is refused, so answer ends up holding the refusal.
        foreach (string device in new[] { "one", "two", "three" })
        {
            BecomeDevice(device);
            Ask("calRewards");
            answer = Ask("pay/v2");
        }

        Assert.Equal(
            "message=NeedUnbind unbindConsume=20 maxBindNum=2 boundList="
            + "[mobileId=one withdrawaledMoney=$ 0.125][mobileId=two withdrawaledMoney=$ 0.125]",
            Describe(Read<WithdrawResultDTO>(answer)));
    }

    [Fact]
    public void LongDecimalsSurviveTheLedgerAndTheWire()
    {
        BecomeDevice("rich");
        // The JSON ledger is imported only when the database is made, so the service starts again on a folder
        // that holds no ledger yet.
        Service.Stop();
        foreach (string file in Directory.GetFiles(Service.Folder, "ledger*"))
        {
            File.Delete(file);
        }

        File.WriteAllText(
            Path.Combine(Service.Folder, "ledger.json"), """{"devices":{"rich":{"balance":"12345690.62345678"}}}""");
        Service.Restart();
        Assert.True(Service.WaitUntilStarted(), string.Join("\n", Service.Reports));

        Ask("pay/v2");

        // 12345690.62345678 less the payout of 12.50 is 12345678.12345678. The space after the
        // last digit ends the number, so extra digits would fail the match.
        Assert.StartsWith("balance=12345678.12345678 ", Describe(Ask("userData")));
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void FailuresReachRawCallersAsTheyAreAndTypedCallersAsFalseOrNull(string path)
    {
        // Here the content is a good one and the code alone is wrong; BadContent is the reverse,
        // with the code of a good answer and content that does not decode.
        string wrongCode = ScriptedAnswer.Envelope("Success", code: 50000);
        const string BadContent = """{"code":20000,"content":"AAAA"}""";
        bool isRaw = RawOperations.ContainsKey(path);

        Expect("error", Ask(path, stall: true));
        Expect("error", Ask(path, ScriptedAnswer.Text(ScriptedAnswer.Envelope("Success"), status: 500)));
        Expect(ScriptedAnswer.HtmlPage, Ask(path, ScriptedAnswer.Text(ScriptedAnswer.HtmlPage)));
        Expect(wrongCode, Ask(path, ScriptedAnswer.Text(wrongCode)));
        // Finishing a survey gives true even when the content does not decode. The other typed
        // operations must treat such content, and a lower-case success, as failures.
        if (path == "pollfish/finishPollfish")
        {
            Assert.Equal(true, Ask(path, ScriptedAnswer.Text(BadContent)));
        }
        else
        {
            Expect(BadContent, Ask(path, ScriptedAnswer.Text(BadContent)));
            Expect(ScriptedAnswer.Envelope("success"), Ask(path, ScriptedAnswer.Content("success")));
        }

        Service.Stop();
        Expect("error", Ask(path));
        _game.TakeErrors();

        // Raw callers must get exactly the given text, while typed callers may get null or false,
        // depending on their result type. Equals returns false for a null argument, so a lost raw
        // answer fails too.
        void Expect(string raw, object? answer) =>
            Assert.True(isRaw ? raw.Equals(answer) : answer is null or false, $"After {raw} came {answer}.");
    }

    [Fact]
    public void TheAppListIsReplacedByEverySuccessfulAnswerAndByNoOther()
    {
        object? apps = Ask("appRecommend");
        // An answer with the wrong code must leave the same list instance in place, hence the
        // check by reference. The later answer has a good code but no list, so it clears the
        // stored one.
        Ask("appRecommend", ScriptedAnswer.Text(ScriptedAnswer.Envelope("{}", code: 50000)));
        Assert.NotNull(apps);
        Assert.Same(apps, CashOutData.Instance.appRecommendList);

        Assert.Null(Ask("appRecommend", ScriptedAnswer.Content("{}")));
        Assert.Null(CashOutData.Instance.appRecommendList);
    }

    [Fact]
    public void TheSurveyListIsStoredAndAnnouncedWithoutACallbackAndKeptAfterAFailure()
    {
        int announcements = 0;
        EventDispatcher.AddMessageListener(CashOutEventName.BonusChange, _ => announcements++);
        Service.AnswerNextWith(ScriptedAnswer.Content("""{"balance":12.50,"pollfish_list":[{"id":"a"}]}"""));
        CashOutData data = CashOutData.Instance;

        // With no callback to wait for, the BonusChange event marks the arrival, so its listener
        // has to be added before this call.
        Client.GetPollfishList(null);
        _game.PumpUntil(() => announcements > 0);
        Ask("pollfish/getPollfishList", ScriptedAnswer.Text("""{"code":20000,"content":"AAAA"}"""));

        // The count is still 1 and the survey still a, so the failed second answer changed
        // neither. Bonus is compared as text because 12.5 and 12.50 are equal as decimals.
        Assert.Equal((1, "12.50", "a"), (announcements, Describe(data.Bonus), Assert.Single(data.pollfishList!).id));
        Assert.NotEqual(0, data.lastGetPollfishListTimeSeconds);
    }

    [Fact]
    public void TwoHundredRequestsAtOnceAreEachAnsweredOnceAndAddUpAfterARestart()
    {
        // Replace leaves the text as it is when nothing matches, so these fragments must follow
        // DefaultEconomy's spelling exactly. The limit of 9000 stays out of reach, as 100 + 149 *
        // 19.99 comes to 3078.51.
        File.WriteAllText(
            Path.Combine(Service.Folder, "economy.json"),
            TestService.DefaultEconomy
                .Replace("\"balance_limit\": 500", "\"balance_limit\": 9000")
                .Replace("\"most\": 12.50", "\"most\": 19.99")
                .Replace("\"per_day\": 2", "\"per_day\": 30"));
        Service.Restart();
        List<object?>[] answers = [.. Enumerable.Range(0, 200).Select(_ => new List<object?>())];

        for (int i = 0; i < answers.Length; i++)
        {
            RawOperations[i % 4 == 3 ? "pay/v2" : "calRewards"](answers[i].Add);
        }

        _game.PumpUntil(() => answers.All(calls => calls.Count > 0));
        // Three more steps of ten seconds let a late second callback show up; it would add a
        // second entry to that request's list, which Assert.Single rejects.
        _game.Step(3, delta: 10f);
        Service.Restart();

        object?[] once = [.. answers.Select(calls => Assert.Single(calls))];
        decimal earned = once.Where((_, i) => i % 4 != 3).Sum(answer => Read<WithdrawRewardDTO>(answer).rewardNumber);
        int paid = once.Where((_, i) => i % 4 == 3)
            .Count(answer => Read<WithdrawResultDTO>(answer).message == "Success");
        // Of the 200 requests 50 are payouts, with 30 a day as the cap; arrival order is not
        // fixed, so neither is the number paid. The first reward is 100 and the other 149 lie
        // between 12.50 and 19.99.
        Assert.InRange(paid, 0, 30);
        Assert.InRange(earned, 100 + (149 * 12.5m), 100 + (149 * 19.99m));
        // A payout costs 12.50, so 30 of them would take 375 from the sum earned; a lost or
        // doubled update breaks the equation.
        Assert.Equal(earned - (paid * 12.5m), Read<WithdrawDetailDTO>(Ask("bracket")).userData!.balance);
        Assert.Equal(paid, Read<List<WithdrawRecordDTO>>(Ask("paydetail")).Count);
    }

    private static void BecomeDevice(string id) => HostBridge.Register("com.qx.baselib.base.ostrel.OstrelBaseTool")
        .Define("getMobileJson", () => $$"""{"mobileId":"{{id}}"}""");

    /// <summary>
    /// Takes the content out of the reply and decodes it into T. The answer must be a JSON reply in
    /// a string; the plain word error cannot be read this way.
    /// </summary>
    private static T Read<T>(object? rawAnswer)
        where T : class =>
        new ReceiveAnalysis().GetConten<T>("Test", JsonHelper.JsonToJObject((string)rawAnswer!)!.content)!;

    /// <summary>Spells a record out by its field names, so that a field tied to the wrong member shows.</summary>
    private static string Describe(object? value) => value switch
    {
        null => "",
        IConvertible plain => plain.ToString(CultureInfo.InvariantCulture),
        IEnumerable<object> items => string.Concat(items.Select(item => $"[{Describe(item)}]")),
        _ => string.Join(' ', [
            .. value.GetType().GetFields().Select(field => $"{field.Name}={Describe(field.GetValue(value))}"),
            .. value.GetType().GetProperties().Select(prop => $"{prop.Name}={Describe(prop.GetValue(value))}")]),
    };

    /// <summary>
    /// A scripted answer is queued before the call because it goes to the next request the service
    /// receives; without one the service answers by its own rules. An unknown path throws from the
    /// TypedOperations indexer.
    /// </summary>
    private object? Ask(string path, RequestDelegate? scripted = null, bool stall = false)
    {
        if (scripted is not null)
        {
            Service.AnswerNextWith(scripted);
        }

        return _game.AnswerOf(RawOperations.GetValueOrDefault(path) ?? TypedOperations[path], stall);
    }

    private void Check<T>(string path, string body, string expected)
        where T : class
    {
        object? answer = Ask(path);

        (string method, string sentPath, string? query, string? contentType, string sent) = Service.Requests.Last();
        Assert.Equal(("POST", "/withdrawal/" + path, "application/json"), (method, sentPath, contentType));
        Assert.Equal(body, sent.Length == 0 ? "" : JObject.Parse(sent).ToString(Formatting.None));
        // The token may hold letters, digits, underscores and hyphens with padding at the end, so
        // it can be cut from the query and deciphered without unescaping.
        Assert.Matches(@"^\?mobile=[\w-]+=*$", query);
        Assert.Equal(
            SuperDataSdk.GetMobileJson(),
            new MessageCipher(TestService.MessageKey).DecodeRequest(query!["?mobile=".Length..]));
        Assert.Equal(expected, Describe(RawOperations.ContainsKey(path) ? Read<T>(answer) : answer));
    }
}
