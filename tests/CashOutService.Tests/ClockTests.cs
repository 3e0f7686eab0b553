using System.Text.Json.Nodes;

namespace Quorvane.Tests;

public sealed class ClockTests : IDisposable
{
    private readonly TestService _service = new();
    private readonly Phone _phone;

    public ClockTests() => _phone = new Phone(_service.Address);

    public void Dispose() => _service.Dispose();

    [Fact]
    public async Task AClockSetBackOpensNoNewDayAndOneSetForwardAgainMovesOn()
    {
        DateTimeOffset today = _service.Now;
        await _phone.OpenChest();
        await _phone.Ask("signin");
        Assert.Equal("Success", await _phone.Withdraw(1));
        Assert.Equal("Success", await _phone.Withdraw(1));

        _service.Now = today.AddDays(-2);
        Assert.Equal("TierUnavailable", await _phone.Withdraw(1));
        await _phone.Ask("signin");
        Assert.Equal($"{Millis(today)}/true/1/0", await Standing());

        // The mark is the ledger's, so a restart with the clock still back opens no day either.
        _service.Restart();
        Assert.Equal("TierUnavailable", await _phone.Withdraw(1));
        Assert.Equal($"{Millis(today)}/true/1/0", await Standing());

        _service.Now = today.AddHours(11);
        Assert.Equal("TierUnavailable", await _phone.Withdraw(1));
        Assert.Equal($"{Millis(today.AddHours(11))}/true/1/0", await Standing());

        _service.Now = today.AddDays(1);
        await _phone.Ask("signin");
        Assert.Equal("Success", await _phone.Withdraw(1));
        Assert.Equal($"{Millis(today.AddDays(1))}/true/2/1", await Standing());
        Assert.Equal(
            "2026-03-11 12:00:00 2026-03-10 12:00:00 2026-03-10 12:00:00",
            Phone.Columns(await _phone.Ask("paydetail"), "pay_time"));
    }

    [Fact]
    public async Task TheDateThatTheGameReadsDoesNotGoBackEither()
    {
        DateTimeOffset ahead = DateTimeOffset.UtcNow.AddDays(5);
        _service.Now = ahead;
        await _phone.OpenChest();
        _service.Now = ahead.AddDays(-9);

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using HttpResponseMessage response = await http.GetAsync(_service.Address);

        Assert.InRange(response.Headers.Date!.Value, ahead.AddSeconds(-1), ahead.AddSeconds(1));
    }

    private static long Millis(DateTimeOffset time) => time.ToUnixTimeMilliseconds();

    // The tiers' time stamp, the sign-in day and the withdrawals of tier 1 left today.
    private async Task<string> Standing()
    {
        JsonNode tiers = await _phone.Ask("bracket");
        JsonNode tierOne = tiers["bracket_list"]!.AsArray().Single(tier => (int)tier!["bracket_id"]! == 1)!;
        return $"{Phone.Members(tiers["user_data"], "timestamp", "signed_today", "signed_days")}/"
            + tierOne["remanent_frequency"];
    }
}
