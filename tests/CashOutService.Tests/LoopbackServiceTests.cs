using System.Net;
using Quorvane.CashOutService;

namespace Quorvane.Tests;

public sealed class LoopbackServiceTests : IDisposable
{
    private readonly TestService _service = new();
    private readonly Phone _phone;

    public LoopbackServiceTests() => _phone = new Phone(_service.Address);

    private string LedgerPath => Path.Combine(_service.Folder, "ledger.json");

    public void Dispose() => _service.Dispose();

    [Fact]
    public async Task TheRootAnswersWithADateHeader()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using HttpResponseMessage response = await http.GetAsync(_service.Address);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.NotNull(response.Headers.Date);
    }

    [Theory]
    [InlineData("calRewards", "")]
    [InlineData("calRewards", "not-base64")]
    [InlineData("calRewards", "AAAAAAAAAAA=")]
    [InlineData("pay/v2", null)]
    public async Task AnUnreadableRequestIsRefusedAndLeavesNoTrace(string path, string? mobile)
    {
        using HttpResponseMessage response = await _phone.Post(path, new { pay_type = "PAYPAL" }, mobile);

        Assert.Equal("""{"code":40000,"content":""}""", await response.Content.ReadAsStringAsync());
        Assert.False(File.Exists(LedgerPath));
    }

    [Fact]
    public async Task AFailedWriteIsAFailedRequestAndChangesNothing()
    {
        await _phone.OpenChest();
        DirectoryInfo obstacle = Directory.CreateDirectory($"{LedgerPath}.{Environment.ProcessId}.tmp");

        using HttpResponseMessage response = await _phone.Post("calRewards");

        Assert.Equal(HttpStatusCode.InternalServerError, response.StatusCode);
        Assert.Contains("calRewards", Assert.Single(_service.Reports));
        obstacle.Delete();
        Assert.Equal(100, await _phone.Balance());
    }

    [Theory]
    [InlineData("", false, 100)]
    [InlineData("null", false, 100)]
    [InlineData("""{"devices":{"phone-1":{"balance":"1""", false, 100)]
    [InlineData("""{"devices":{"phone-1":{}}}""", false, 100)]
    [InlineData("{}", true, 0)]
    public async Task ACorruptLedgerIsKeptReportedAndRestoredFromTheSpare(string damage, bool spareToo, int balance)
    {
        await _phone.OpenChest();
        File.WriteAllText(LedgerPath, damage);
        if (spareToo)
        {
            File.WriteAllText(Path.Combine(_service.Folder, "ledger.spare.json"), damage);
        }

        Assert.Equal(balance, await _phone.Balance());
        string kept = Assert.Single(Directory.GetFiles(_service.Folder, "ledger.json.corrupt-*"));
        Assert.Equal(damage, File.ReadAllText(kept));
        Assert.Contains(_service.Reports, report => report.Contains(kept));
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
        string stored = string.Concat(Directory.GetFiles(_service.Folder).Select(File.ReadAllText));
        Assert.DoesNotContain(Phone.Account, stored, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(Phone.Holder, stored);
    }

    [Fact]
    public async Task ALostKeyCostsNoCoinsAndLetsThePlayerEnterAnAccountAgain()
    {
        await _phone.OpenChest();
        await _phone.Withdraw(0);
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

        decimal[] rewards = await Task.WhenAll(Enumerable.Range(0, 30).Select(i => copies[i % 2].OpenChest()));

        Assert.NotEqual(_service.Address, second.Address);
        Assert.Equal(100 + (29 * 12.5m), rewards.Sum());
        Assert.Equal(rewards.Sum(), await _phone.Balance());
    }

    [Theory]
    [InlineData("\"balance_limit\": 500", "\"balance_limit\": 499", "balance limit")]
    [InlineData("\"id\": 1", "\"id\": 0", "same id")]
    [InlineData("\"first_reward\"", "\"first_rewart\"", "first_reward")]
    public async Task AFaultyEconomyIsReportedAndRequestsFailAtOnce(string good, string bad, string complaint)
    {
        using var broken = new TestService(TestService.DefaultEconomy.Replace(good, bad));

        await Assert.ThrowsAsync<HttpRequestException>(() => new Phone(broken.Address).OpenChest());
        Assert.Contains(complaint, Assert.Single(broken.Reports));
    }
}
