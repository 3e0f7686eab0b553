/*
 * Runs the service on a loopback address and checks its behaviour as a whole: start, refusals,
 * failed writes, restarts and two copies on one ledger. Each test has its own service and folder,
 * because xUnit builds the class anew for every test and disposes it afterwards. Requests go
 * through Phone, while LedgerPeek looks at the same database from a second connection to see what
 * was really stored. A Phone keeps the address it was given, so the tests make a new one after a
 * restart.
 */
using System.Net;
using Quorvane.CashOutService;

namespace Quorvane.Tests;

public sealed class LoopbackServiceTests : IDisposable
{
    private readonly TestService _service = new();
    private readonly Phone _phone;

    /// <summary>
    /// Field initialisers run before the constructor body, so the service already has its address
    /// here.
    /// </summary>
    public LoopbackServiceTests() => _phone = new Phone(_service.Address);

    private string LedgerPath => Path.Combine(_service.Folder, "ledger.json");

    public void Dispose() => _service.Dispose();

    [Fact]
    public async Task TheRootAnswersWithADateHeader()
    {
        // A proxy set on the machine must not come between the test and the loopback address.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using HttpResponseMessage response = await http.GetAsync(_service.Address);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.NotNull(response.Headers.Date);
    }

    [Fact]
    public async Task ARequestThatComesBeforeAHeldBackStartIsAnsweredOnceItStarts()
    {
        // Declared before the service so that it is disposed after it, when the service no longer
        // uses the files.
        using var folder = new TemporaryFolder();
        folder.Write("economy.json", TestService.DefaultEconomy);
        var gate = new TaskCompletionSource();
        using var service = new LoopbackService(new ServiceOptions
        {
            MessageKey = TestService.MessageKey,
            DataFolder = folder.Path,
            EconomyFile = folder.Combine("economy.json"),
            Report = _ => { },
            StartAfter = gate.Task,
        });
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Task<HttpResponseMessage> answer = http.GetAsync(service.Address);
        // Leaves time for an answer that did not wait for the gate to arrive, which would fail the
        // next check.
        await Task.Delay(300);
        Assert.False(answer.IsCompleted);

        gate.SetResult();
        using HttpResponseMessage response = await answer;
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    /// <summary>
    /// A null mobile makes Post encrypt a proper device id, so the last case is refused for its
    /// body, which has a pay_type but no tier or account.
    /// </summary>
    [Theory]
    [InlineData("calRewards", "")]
    [InlineData("calRewards", "not-base64")]
    [InlineData("calRewards", "AAAAAAAAAAA=")]
    [InlineData("pay/v2", null)]
    public async Task AnUnreadableRequestIsRefusedAndLeavesNoTrace(string path, string? mobile)
    {
        using HttpResponseMessage response = await _phone.Post(path, new { pay_type = "PAYPAL" }, mobile);

        Assert.Equal("""{"code":40000,"content":""}""", await response.Content.ReadAsStringAsync());
        using var ledger = new LedgerPeek(_service.Folder);
        // Not even a device row may be left by a request that was refused.
        Assert.Equal(0, ledger.Scalar("SELECT count(*) FROM devices"));
    }

    [Fact]
    public async Task AFailedWriteIsAFailedRequestAndChangesNothing()
    {
        await _phone.OpenChest();
        using var ledger = new LedgerPeek(_service.Folder);
        // The trigger makes the insert of a withdrawal fail inside SQLite, which stands for a
        // write that fails while the request is being served.
        ledger.Scalar("CREATE TRIGGER refuse BEFORE INSERT ON withdrawals BEGIN SELECT RAISE(ABORT, 'disk full'); END");

        using HttpResponseMessage response = await _phone.Post("pay/v2", Phone.Withdrawal(0));

        Assert.Equal(HttpStatusCode.InternalServerError, response.StatusCode);
        Assert.Contains("disk full", Assert.Single(_service.Reports));
        ledger.Scalar("DROP TRIGGER refuse");
        // The 30 coins of tier 0 were not taken, and the empty pay_type below shows that the
        // payment details sent with the request were not kept either: the changes are made
        // together or not at all.
        Assert.Equal(100, await _phone.Balance());
        Assert.Equal("", Phone.Members(await _phone.UserData(), "pay_type"));
    }

    [Fact]
    public async Task ReadsWriteNothing()
    {
        await _phone.UserData();
        await _phone.OpenChest();
        await _phone.Ask("bracket");
        using var ledger = new LedgerPeek(_service.Folder);
        // SQLite changes data_version for a connection when another connection commits, so both
        // readings have to come from this same peek, opened after the setup has written.
        long version = ledger.Scalar("PRAGMA data_version");

        foreach (string path in new[] { "bracket", "paydetail", "pollfish/getPollfishList", "appRecommend" })
        {
            await _phone.Ask(path);
        }

        // Sends the same country, zone and level as the first call, so there is nothing new to
        // store.
        await _phone.UserData();
        // A device that the ledger does not know must not be added by asking.
        await new Phone(_service.Address, "stranger").Ask("bracket");
        Assert.Equal(version, ledger.Scalar("PRAGMA data_version"));
        // A chest does write, which proves that the comparison above would have noticed a change.
        await _phone.OpenChest();
        Assert.NotEqual(version, ledger.Scalar("PRAGMA data_version"));
    }

    [Fact]
    public async Task PaymentDetailsSurviveARestartButAreNotStoredInTheClear()
    {
        await _phone.OpenChest();
        await _phone.Withdraw(0);
        _service.Restart();

        Assert.Equal(
            $"PAYPAL/{Phone.Account}/{Phone.Holder}",
            Phone.Members(await new Phone(_service.Address).UserData(), "pay_type", "pay_account", "pay_name"));
        // Reads all files of the folder as text, side files of the database included, since a
        // plain copy could linger in any of them.
        string stored = string.Concat(Directory.GetFiles(_service.Folder).Select(File.ReadAllText));
        Assert.DoesNotContain(Phone.Account, stored, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(Phone.Holder, stored);
    }

    [Fact]
    public async Task ALostKeyCostsNoCoinsAndLetsThePlayerEnterAnAccountAgain()
    {
        await _phone.OpenChest();
        await _phone.Withdraw(0);
        // The ledger stays but the key that protected its account is gone, so after the restart
        // the balance is still 100 - 30 = 70 and the account reads as empty.
        File.Delete(Path.Combine(_service.Folder, "ledger.key"));
        _service.Restart();
        var phone = new Phone(_service.Address);

        Assert.Equal("70/", Phone.Members(await phone.UserData(), "balance", "pay_account"));
        Assert.Equal("Success", await phone.Withdraw(1));
    }

    [Fact]
    public async Task ASecondCopyTakesAnotherPortAndSharesTheLedger()
    {
        using LoopbackService second = _service.StartAnother(new Uri(_service.Address).Port);
        Phone[] copies = [_phone, new Phone(second.Address)];

        // The chests are opened at the same time and in turn through both copies, so that their
        // writes compete for the one ledger.
        decimal[] rewards = await Task.WhenAll(Enumerable.Range(0, 30).Select(i => copies[i % 2].OpenChest()));

        Assert.NotEqual(_service.Address, second.Address);
        // Just one of the 30 chests may count as the first and pay 100; the other 29 pay 12.5
        // each, 462.5 in all.
        Assert.Equal(100 + (29 * 12.5m), rewards.Sum());
        Assert.Equal(rewards.Sum(), await _phone.Balance());
    }

    [Theory]
    [InlineData("\"balance_limit\": 500", "\"balance_limit\": 499", "balance limit")]
    [InlineData("\"id\": 1", "\"id\": 0", "same id")]
    [InlineData("\"first_reward\"", "\"first_rewart\"", "first_reward")]
    public async Task AFaultyEconomyIsReportedAndRequestsFailAtOnce(string good, string bad, string complaint)
    {
        // Each case spoils one piece of the default economy. Should that piece no longer occur
        // there, Replace changes nothing, the service starts and the test fails.
        using var broken = new TestService(TestService.DefaultEconomy.Replace(good, bad));

        await Assert.ThrowsAsync<HttpRequestException>(() => new Phone(broken.Address).OpenChest());
        Assert.Contains(complaint, Assert.Single(broken.Reports));
    }
}
