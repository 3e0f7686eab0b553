/*
 * Checks which requests carry the device key and an idempotency key, and when an idempotency key
 * is reused or replaced. Send queues an optional scripted answer, has Start make the client call
 * for a path, waits for the callback and returns the request as the service received it. The
 * fields _body and _showing, together with a stored date, decide whether two calls count as the
 * same attempt. Tests change them through Attempt or directly, and then compare the keys of
 * successive requests.
 */
using Microsoft.AspNetCore.Http;
using Quorvane.CashOutService;

namespace Quorvane.Tests;

public sealed class MoneyRequestKeyTests : IDisposable
{
    private const string Gaid = "ad-id-3f9c";
    /// <summary>
    /// A well-formed answer whose content cannot be deciphered, so the game cannot learn from it
    /// what the service did.
    /// </summary>
    private const string BadContent = """{"code":20000,"content":"AAAA"}""";

    /// <summary>
    /// Requests to these paths must carry an idempotency key and those in Reads must not. A path
    /// added to either list also needs a case in Start, or nothing is sent for it.
    /// </summary>
    private static readonly string[] Changes =
    [
        "pay/v2", "calRewards", "signin", "unbindDevice", "pollfish/finishPollfish", "pollfish/confirmReward",
        "dailyTasks",
    ];

    private static readonly string[] Reads =
        ["bracket", "paydetail", "userData", "appRecommend", "pollfish/getPollfishList", "pollfish/getPollfishStatus"];

    /// <summary>
    /// Results after which the service may or may not have applied the request. Each name is turned
    /// into an answer by Unknown.
    /// </summary>
    private static readonly string[] UnknownOutcomes = ["stall", "status 500", "html", "undecodable"];

    /// <summary>
    /// The advertising id is set to a known text so that the log test can search for it.
    /// </summary>
    private readonly CashOutHarness _game = new(
        new HarnessOptions { DevelopmentBuild = true, Settings = new() { ["Host.Attribution.gaid"] = Gaid } });

    /// <summary>
    /// Identifies the chest being shown. Calls to calRewards that pass the same value belong to one
    /// attempt, and Attempt replaces it to begin another.
    /// </summary>
    private IdempotencyKey _showing = MoneyRequestKeys.ForChestShowing();
    private string _body = "a";

    public static TheoryData<string> ChangingPaths => [.. Changes];

    private static CashOutHttpNet Client => CashOutHttpNet.Instance;

    private TestService Service => _game.Service;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheDeviceIsProvedOnlyInItsHeaderAndOnlyChangesCarryAKey()
    {
        string deviceKey = SuperDataSdk.GetDeviceKey()!;
        string mobileId = SuperDataSdk.MobileId();

        foreach (string path in Changes.Concat(Reads))
        {
            ReceivedRequest sent = Send(path);

            Assert.Equal(deviceKey, sent.DeviceKey);
            Assert.Equal(Changes.Contains(path), sent.IdempotencyKey is { Length: > 0 });
            // The part after "?mobile=" is deciphered first, so the device key is looked for in
            // the plain text as well as in the query and body as sent.
            string decoded = new MessageCipher(TestService.MessageKey).DecodeRequest(sent.Query!["?mobile=".Length..]);
            Assert.DoesNotContain(deviceKey, decoded + sent.Query + sent.Body);
        }

        string[] lines = [.. _game.Log.Select(entry => entry.Message)];
        // The line may be logged once per request, so repeats are collapsed first. Exactly one
        // distinct text must remain, with both ids masked.
        string mobileJson =
            Assert.Single(lines.Distinct(), line => line.StartsWith("MobileJson:", StringComparison.Ordinal));
        Assert.Contains("\"mobileId\":\"****\"", mobileJson);
        Assert.Contains("\"gaid\":\"****\"", mobileJson);
        Assert.DoesNotContain(mobileId, mobileJson);
        Assert.DoesNotContain(Gaid, mobileJson);
        Assert.All(lines, line => Assert.DoesNotContain(deviceKey, line));
    }

    [Theory]
    [MemberData(nameof(ChangingPaths))]
    public void AKeyIsRepeatedWhileTheOutcomeIsUnknownAndRetiredByAnyDecidedAnswer(string path)
    {
        string first = Send(path, Unknown("status 500")).IdempotencyKey!;
        // Sends four more requests, one for each unknown outcome, after the first one that failed
        // with status 500. None of these answers may retire the key.
        List<string> keys = [.. UnknownOutcomes.Select(outcome => Send(path, Unknown(outcome)).IdempotencyKey!)];
        string refusal = ScriptedAnswer.Envelope("Refused", code: 50000);
        // The refusal is a decided answer, but its request was sent before that was known and so
        // still carries the first key. Only the request after it can show a new one.
        string decided = Send(path, ScriptedAnswer.Text(refusal)).IdempotencyKey!;
        string afterRefusal = Send(path).IdempotencyKey!;
        string afterAnswer = Send(path).IdempotencyKey!;

        // Sign-in is the exception: its four named requests and the four in keys must have eight
        // different keys.
        if (path == "signin")
        {
            // Every sign-in follows an ad reward of its own.
            Assert.Equal(8, new[] { first, decided, afterRefusal, afterAnswer }.Concat(keys).Distinct().Count());
            _game.TakeErrors();
            return;
        }

        Assert.All(keys, key => Assert.Equal(first, key));
        Assert.Equal(first, decided);
        Assert.NotEqual(first, afterRefusal);
        // The request after the refusal was answered normally, which is also a decision, so the
        // next one needs yet another key.
        Assert.NotEqual(afterRefusal, afterAnswer);
        _game.TakeErrors();
    }

    [Fact]
    public void AnotherAttemptChestDayOrOrderTakesAKeyOfItsOwnWhileTheFirstIsUnknown()
    {
        // Sign-in is left out because each of its requests has a key of its own, and
        // finishPollfish is checked separately below because several of its orders can be open at
        // once.
        string[] paths = ["pay/v2", "unbindDevice", "pollfish/confirmReward", "calRewards", "dailyTasks"];
        foreach (string path in paths)
        {
            Attempt("first", "03/10/2026 00:00:00");
            string first = Send(path, Unknown("html")).IdempotencyKey!;
            Attempt("second", "03/11/2026 00:00:00");
            string second = Send(path, Unknown("html")).IdempotencyKey!;

            Assert.NotEqual(first, second);
            // Repeating the second attempt unchanged must reuse its key, which shows that the new
            // key came from the changed attempt and not from the sending.
            Assert.Equal(second, Send(path, Unknown("html")).IdempotencyKey);
        }

        // Orders upload side by side, each with its own key.
        _body = "a";
        string orderA = Send("pollfish/finishPollfish", Unknown("html")).IdempotencyKey!;
        _body = "b";
        string orderB = Send("pollfish/finishPollfish", Unknown("html")).IdempotencyKey!;
        _body = "a";
        Assert.NotEqual(orderA, orderB);
        // Going back to order "a" after "b" finds the first key again, so one order's key must not
        // push out another's.
        Assert.Equal(orderA, Send("pollfish/finishPollfish", Unknown("html")).IdempotencyKey);
        _game.TakeErrors();
    }

    [Theory]
    [InlineData("pay/v2", 2)]
    [InlineData("pollfish/confirmReward", 2)]
    [InlineData("dailyTasks", 1)]
    [InlineData("pollfish/finishPollfish", 1)]
    public void RequestsSentSideBySideAreAttemptsOfTheirOwnOrOneReport(string path, int keys)
    {
        int answered = 0;
        // Both calls start before any answer is pumped, so the second is made while the first is
        // still open. Two payouts or claims are separate attempts with two keys, while two reports
        // of the same day or order share one.
        Start(path, _ => answered++);
        Start(path, _ => answered++);
        _game.PumpUntil(() => answered == 2);

        Assert.Equal(keys, Service.Requests.TakeLast(2).Select(sent => sent.IdempotencyKey).Distinct().Count());
    }

    [Fact]
    public void TheDeviceKeyFollowsARedirectOnlyWithinTheService()
    {
        using var elsewhere = new TestService();
        string query = "?mobile=x";

        // Status 307 makes the client repeat the same method and body at the new address, so the
        // target sees the complete request and its headers.
        Service.AnswerNextWith(ScriptedAnswer.Redirect(307, Service.Address + "/withdrawal/calRewards" + query));
        ReceivedRequest within = Send("calRewards");
        Service.AnswerNextWith(ScriptedAnswer.Redirect(307, elsewhere.Address + "/withdrawal/calRewards" + query));
        // Send is not used here because it returns the last request of the first service, and the
        // one of interest arrives at the other.
        _game.AnswerOf<object?>(done => Client.CalRewards(done.Invoke));
        ReceivedRequest away = elsewhere.Requests.Last();

        Assert.Equal(SuperDataSdk.GetDeviceKey(), within.DeviceKey);
        // Leaving the service's address must strip the device key, while the idempotency key may
        // travel on.
        Assert.Null(away.DeviceKey);
        Assert.NotNull(away.IdempotencyKey);
    }

    /// <summary>Makes the next requests another withdrawal, chest, day or order.</summary>
    private void Attempt(string body, string day)
    {
        (_body, _showing) = (body, MoneyRequestKeys.ForChestShowing());
        // The stored date is what tells one dailyTasks report from another, as _body and _showing
        // do for the other paths.
        Preferences.SetString(CashOutPPKey.DailyTasksLastCompletedDate, day);
    }

    /// <summary>
    /// The "status 500" answer wraps a "Success" envelope, so the game has to judge by the status
    /// and not by the body. The last arm serves "undecodable".
    /// </summary>
    private static RequestDelegate Unknown(string outcome) => outcome switch
    {
        "stall" => ScriptedAnswer.Stall,
        "status 500" => ScriptedAnswer.Text(ScriptedAnswer.Envelope("Success"), status: 500),
        "html" => ScriptedAnswer.Text(ScriptedAnswer.HtmlPage),
        _ => ScriptedAnswer.Text(BadContent),
    };

    /// <summary>Sends one request to the path and returns it as the service received it.</summary>
    private ReceivedRequest Send(string path, RequestDelegate? answer = null)
    {
        // A stalled answer is not queued here. The flag is handed to AnswerOf instead, which then
        // arranges the wait for an answer that does not come.
        bool stall = answer == ScriptedAnswer.Stall;
        if (answer is not null && !stall)
        {
            Service.AnswerNextWith(answer);
        }

        int before = Service.Requests.Count;
        _game.AnswerOf<object?>(done => Start(path, done), stall);
        // Without this check, a call that sent nothing would return the previous request and the
        // key comparisons would be made on old data.
        Assert.True(Service.Requests.Count > before);
        return Service.Requests.Last();
    }

    /// <summary>
    /// Makes the client call for a path, using the current _body and _showing as its identity. A
    /// path without a case does nothing and never calls done.
    /// </summary>
    private void Start(string path, Action<object?> done)
    {
        switch (path)
        {
            case "pay/v2":
                Client.Withdraw(
                    done.Invoke, new WithdrawParameter { bracketId = 1, payType = "PAYPAL", payAccount = _body });
                break;
            case "calRewards":
                Client.CalRewards(done.Invoke, _showing);
                break;
            case "signin":
                Client.UserSignIn(flag => done(flag));
                break;
            case "unbindDevice":
                Client.UnbindDevice(done.Invoke, new UnbindDeviceParam { payAccount = _body, mobileId = "other" });
                break;
            case "pollfish/finishPollfish":
                // FinishPollfish reports a bool, and an Action<object?> cannot stand in for an
                // Action<bool>, so a lambda boxes the value.
                Client.FinishPollfish(flag => done(flag), new PollfishFinishParam { surveyId = _body, createTime = 1 });
                break;
            case "pollfish/confirmReward":
                // The survey ids travel as one text with a comma after each id, even when there is
                // only one.
                Client.ConfirmPollfishReward(done, new PollfishConfirmParam { surveysId = _body + "," });
                break;
            case "dailyTasks":
                Client.DailyTaskCompleted(flag => done(flag));
                break;
            case "bracket":
                Client.CashOutInfoConfig(done.Invoke);
                break;
            case "paydetail":
                Client.WithdrawRecordInfo(done.Invoke);
                break;
            case "userData":
                Client.GetUserData(done, new UserDataParameter { country = "US", timeZone = "UTC" });
                break;
            case "appRecommend":
                Client.AppRecommend(done);
                break;
            case "pollfish/getPollfishList":
                Client.GetPollfishList(done);
                break;
            case "pollfish/getPollfishStatus":
                Client.GetPollfishStatus(done);
                break;
        }
    }
}
