/*
 * Checks that a request repeated with the same Idempotency-Key takes effect once and gets the same
 * answer again. The phone also carries a device key, and its requests are repeated in turn, at the
 * same time, through two services and after a lost answer. What counts is the ledger afterwards,
 * seen through the balance, the list of payments or a LedgerPeek on the database.
 */
using System.Text.Json.Nodes;
using Quorvane.CashOutService;

namespace Quorvane.Tests;

public sealed class RequestKeyTests : IDisposable
{
    private readonly TestService _service = new();
    private readonly Phone _phone;

    public RequestKeyTests() => _phone = new Phone(_service.Address, "phone-1", "phone-secret-0123456789abcdef");

    public void Dispose() => _service.Dispose();

    [Fact]
    public async Task AWithdrawalSentThreeTimesWithOneKeyPaysOnceAndANewKeyPaysAgain()
    {
        await _phone.OpenChest();
        await _phone.Ask("pay/v2", Phone.Withdrawal(0), "tap-1");
        // Three requests with one key run at once, so the service has to settle which of them pays
        // while the others repeat its answer.
        string[] answers = await Task.WhenAll(Enumerable.Range(0, 3).Select(async _ =>
            (await _phone.Ask("pay/v2", Phone.Withdrawal(1), "tap-2")).ToJsonString()));

        Assert.Equal(["""{"message":"Success"}"""], answers.Distinct());
        // The first withdrawal took 30 coins and the three with tap-2 took 12.5 together, which
        // leaves 57.5.
        Assert.Equal(100 - 30 - 12.5m, await _phone.Balance());
        Assert.Equal("Success", (string?)(await _phone.Ask("pay/v2", Phone.Withdrawal(1), "tap-3"))["message"]);
        Assert.Equal(3, (await _phone.Ask("paydetail")).AsArray().Count);
    }

    [Fact]
    public async Task AChestAskedForTwiceWithOneKeyPaysOnceEvenAtOnceAndFromTwoServices()
    {
        // Uses up the first chest, worth 100, so that the chest asked for below pays 12.5.
        await _phone.OpenChest();
        using LoopbackService second = _service.StartAnother();
        // The same id and device key make both phones one device to the services, which share a
        // ledger.
        var copies = new[] { _phone, new Phone(second.Address, "phone-1", "phone-secret-0123456789abcdef") };

        JsonNode[] rewards = await Task.WhenAll(
            Enumerable.Range(0, 8).Select(i => copies[i % 2].Ask("calRewards", requestKey: "chest-2")));

        Assert.All(rewards, reward => Assert.Equal(12.5m, (decimal)reward["rewards"]!));
        Assert.Equal(112.5m, await _phone.Balance());

        // Keys are a device's own: another one's first chest still pays.
        Assert.Equal(100, (decimal)(await new Phone(_service.Address, "phone-2").Ask(
            "calRewards", requestKey: "chest-2"))["rewards"]!);
    }

    [Theory]
    [InlineData("pay/v2", 3)]
    [InlineData("unbindDevice", 0)]
    public async Task AKeyUsedAgainForAnotherRequestIsRefusedAndChangesNothing(string path, int tier)
    {
        await _phone.OpenChest();
        await _phone.Ask("pay/v2", Phone.Withdrawal(0), "tap-1");
        using var ledger = new LedgerPeek(_service.Folder);
        long version = ledger.Scalar("PRAGMA data_version");
        // Both bodies differ from the one first sent with tap-1: one asks for another tier, the
        // other goes to another path, where tier plays no part.
        object body = path == "pay/v2"
            ? Phone.Withdrawal(tier)
            : new { pay_account = Phone.Account, mobile_id = "phone-1" };

        using HttpResponseMessage response = await _phone.Post(path, body, requestKey: "tap-1");

        Assert.Equal("""{"code":40000,"content":""}""", await response.Content.ReadAsStringAsync());
        Assert.Equal(version, ledger.Scalar("PRAGMA data_version"));
        Assert.Equal(70, await _phone.Balance());
    }

    [Fact]
    public async Task ARetryAfterADroppedAnswerPaysOnce()
    {
        await _phone.OpenChest();
        // The request is served in full before the connection is cut, so the withdrawal is in the
        // ledger although the phone sees a failure.
        _service.AnswerNextTo("pay/v2", ScriptedAnswer.AfterServing((context, _) =>
        {
            context.Abort();
            return Task.CompletedTask;
        }));

        await Assert.ThrowsAnyAsync<HttpRequestException>(
            () => _phone.Post("pay/v2", Phone.Withdrawal(0), requestKey: "tap-1"));
        Assert.Equal("Success", (string?)(await _phone.Ask("pay/v2", Phone.Withdrawal(0), "tap-1"))["message"]);

        Assert.Equal(70, await _phone.Balance());
        Assert.Single((await _phone.Ask("paydetail")).AsArray());
    }

    [Fact]
    public async Task AnAnswerIsKeptForAWeekAndThenLetGo()
    {
        await _phone.Ask("calRewards", requestKey: "chest-1");
        // At 6.9 days the kept answer is still repeated: a chest newly opened would pay 12.5, not
        // 100.
        _service.Now += TimeSpan.FromDays(6.9);
        Assert.Equal(100, (decimal)(await _phone.Ask("calRewards", requestKey: "chest-1"))["rewards"]!);
        await _phone.Ask("signin", requestKey: "ad-1");

        // Now chest-1 is 7.1 days old and past the week, while ad-1 is only 0.2 days old. The
        // request with ad-2 follows before the rows are counted, so ad-1 and ad-2 are the two that
        // remain.
        _service.Now += TimeSpan.FromDays(0.2);
        await _phone.Ask("signin", requestKey: "ad-2");

        using var ledger = new LedgerPeek(_service.Folder);
        Assert.Equal(0, ledger.Scalar("SELECT count(*) FROM request_keys WHERE request_key = 'chest-1'"));
        Assert.Equal(2, ledger.Scalar("SELECT count(*) FROM request_keys"));
    }

    [Fact]
    public async Task TheNeedUnbindUnbindAndApplyAgainFlowPaysWithAKeyPerAttempt()
    {
        using var service = new TestService(rehearsal: WithdrawalRehearsal.NeedUnbind);
        var phone = new Phone(service.Address, "phone-1", "phone-secret-0123456789abcdef");
        await phone.OpenChest();

        Assert.Equal("NeedUnbind", (string?)(await phone.Ask("pay/v2", Phone.Withdrawal(0), "tap-1"))["message"]);
        object unbind = new { pay_account = Phone.Account, mobile_id = "rehearsal-device-1" };
        Assert.Equal("Success", (string?)(await phone.Ask("unbindDevice", unbind, "tap-2"))["message"]);
        // A new key is needed for the new attempt, since tap-1 already stands for the answer
        // NeedUnbind.
        Assert.Equal("Success", (string?)(await phone.Ask("pay/v2", Phone.Withdrawal(0), "tap-3"))["message"]);
        // The unbinding costs 20 coins and the withdrawal 30, so 50 of the 100 remain.
        Assert.Equal(100 - 20 - 30, await phone.Balance());
    }
}
