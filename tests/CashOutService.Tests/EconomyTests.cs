using System.Text.Json.Nodes;

namespace Quorvane.Tests;

public sealed class EconomyTests : IDisposable
{
    private readonly TestService _service = new();
    private readonly Phone _phone;

    public EconomyTests() => _phone = new Phone(_service.Address);

    public void Dispose() => _service.Dispose();

    [Fact]
    public async Task ChestsPayTheNewcomerRewardOnceAndNothingFromTheLimitOn()
    {
        Assert.Equal("true/500", Phone.Members(await _phone.UserData(), "new_user", "rl"));
        Assert.Equal(100, await _phone.OpenChest());
        for (int i = 0; i < 32; i++)
        {
            Assert.Equal(12.5m, await _phone.OpenChest());
        }

        Assert.Equal(0, await _phone.OpenChest());
        Assert.Equal("false/500.00", Phone.Members(await _phone.UserData(), "new_user", "balance"));
    }

    [Fact]
    public async Task TheFirstCountryAndZoneSettleTheMarketAndTheDay()
    {
        await _phone.UserData("br", "Asia/Tokyo");
        Assert.Equal(500, await _phone.OpenChest());
        Assert.Equal("R$/Asia/Tokyo", Phone.Members(await _phone.UserData("US", "UTC"), "currency", "time_zone"));

        await _phone.Ask("signin");
        await _phone.Ask("signin");
        Assert.Equal("true/1", await SignIns());
        _service.Now += TimeSpan.FromHours(3);
        Assert.Equal("false/1", await SignIns());

        JsonNode stranger = await new Phone(_service.Address, "phone-2").UserData("ZZ", "../nowhere");
        Assert.Equal("$/UTC", Phone.Members(stranger, "currency", "time_zone"));

        async Task<string> SignIns() =>
            Phone.Members((await _phone.Ask("bracket"))["user_data"], "signed_today", "signed_days");
    }

    [Fact]
    public async Task ATaskDayIsLeftForTheGameToAddUntilItIsReportedAndIsNeverLost()
    {
        await OpenChests(2);
        Assert.Equal("false/0", await Tasks());
        await OpenChests(1);
        Assert.Equal("true/0", await Tasks());
        await _phone.Ask("dailyTasks");
        await _phone.Ask("dailyTasks");
        Assert.Equal("true/1", await Tasks());

        _service.Now += TimeSpan.FromDays(1);
        await OpenChests(3);
        _service.Now += TimeSpan.FromDays(1);
        Assert.Equal("false/2", await Tasks());

        async Task<string> Tasks() =>
            Phone.Members(await _phone.UserData(), "daily_tasks_completed_today", "daily_tasks_completed_days");
    }

    [Fact]
    public async Task WithdrawalsUseUpTiersLockTheAccountAndAreRecorded()
    {
        await _phone.OpenChest();
        Assert.Equal("Success", await _phone.Withdraw(0));
        _service.Now += TimeSpan.FromMinutes(10);
        Assert.Equal("Success", await _phone.Withdraw(1));
        Assert.Equal("Success", await _phone.Withdraw(1));
        Assert.Equal("TierUnavailable", await _phone.Withdraw(1));

        JsonNode tiers = await _phone.Ask("bracket");
        Assert.Equal(45, (decimal)tiers["user_data"]!["balance"]!);
        Assert.Equal("1/0 2/1 3/1", Phone.Columns(tiers["bracket_list"], "bracket_id", "remanent_frequency"));
        Assert.Equal("PAYPAL/false", Phone.Columns(tiers["user_data"]!["account"], "type", "is_show_edit"));
        Assert.Equal(
            "0.125/1 0.125/1 0.30/2", Phone.Columns(await _phone.Ask("paydetail"), "local_money", "payment_status"));

        _service.Now += TimeSpan.FromHours(12);
        Assert.Equal("TierUnavailable", await _phone.Withdraw(0));
        Assert.Equal("AccountRefused", await _phone.Withdraw(1, "other@example.com"));
        Assert.Equal("Success", await _phone.Withdraw(1));
    }

    [Theory]
    [InlineData(9, Phone.Account, "PAYPAL", "TierUnavailable")]
    [InlineData(3, Phone.Account, "PAYPAL", "NoEnoughMoney")]
    [InlineData(0, " ", "PAYPAL", "AccountRefused")]
    [InlineData(0, Phone.Account, "PAGBANK", "AccountRefused")]
    public async Task ARefusedWithdrawalCostsNothing(int tier, string account, string method, string refusal)
    {
        await _phone.OpenChest();

        Assert.Equal(refusal, await _phone.Withdraw(tier, account, method));
        Assert.Equal(100, await _phone.Balance());
    }

    [Theory]
    [InlineData(1, 3, 3, "ConditionsNotMet")]
    [InlineData(2, 2, 3, "ConditionsNotMet")]
    [InlineData(2, 3, 2, "ConditionsNotMet")]
    [InlineData(2, 3, 3, "Success")]
    public async Task ATierAsksForEachOfItsConditions(int signInDays, int chests, int level, string outcome)
    {
        await _phone.UserData(level: level);
        await OpenChests(chests);
        for (int day = 0; day < signInDays; day++)
        {
            await _phone.Ask("signin");
            _service.Now += TimeSpan.FromDays(1);
        }

        Assert.Equal(outcome, await _phone.Withdraw(2));
    }

    [Fact]
    public async Task AFullAccountTakesANewDeviceOnlyAfterAPaidUnbinding()
    {
        Phone[] earlier = [new(_service.Address, "old-1"), new(_service.Address, "old-2")];
        foreach (Phone phone in earlier)
        {
            await phone.OpenChest();
            await phone.Withdraw(0, Phone.Account.ToUpperInvariant());
        }

        Assert.Equal("NoEnoughMoney", await _phone.Unbind("old-1"));
        await _phone.OpenChest();
        JsonNode refusal = await _phone.Pay(0);
        Assert.Equal("NeedUnbind/20/2", Phone.Members(refusal, "message", "unbind_consume", "max_bind_num"));
        Assert.Equal(
            "old-1/$ 0.30 old-2/$ 0.30", Phone.Columns(refusal["bound_list"], "mobile_id", "withdrawaled_money"));
        Assert.Equal("Success", await earlier[1].Withdraw(1));

        Assert.Equal("Failed", await _phone.Unbind("old-1", "guess@example.com"));
        Assert.Equal("Success", await _phone.Unbind("old-1"));
        Assert.Equal("Failed", await _phone.Unbind("old-1"));
        Assert.Equal("Success", await _phone.Withdraw(0));
        Assert.Equal(50, await _phone.Balance());
        Assert.True((bool)(await earlier[0].Ask("bracket"))["user_data"]!["unbind_notice"]!);
        Assert.False((bool)(await earlier[0].Ask("bracket"))["user_data"]!["unbind_notice"]!);
    }

    [Fact]
    public async Task SurveysAreTakenOnceReviewedAndPaidOnce()
    {
        foreach ((string id, int time) in new[] { ("a", 1), ("a", 1), ("a", 2), ("b", 3), ("c", 4) })
        {
            await _phone.Ask("pollfish/finishPollfish", new { survey_id = id, create_time = time });
        }

        Assert.Equal(0, await Claim("a"));
        Assert.Equal("false: c/1 b/1 a/1 a/1", await Orders());
        _service.Now += TimeSpan.FromSeconds(60);
        Assert.Equal("true: c/3 b/4 a/2 a/4", await Orders());

        Assert.Equal(40, await Claim("b"));
        Assert.Equal(40, await Claim("a,a,b,c,unknown,"));
        Assert.Equal("false: c/3 b/5 a/2 a/5", await Orders());
        Assert.Equal(80, await _phone.Balance());

        async Task<decimal> Claim(string ids) =>
            (decimal)(await _phone.Ask("pollfish/confirmReward", new { surveys_id = ids }))["reward_value"]!;

        async Task<string> Orders() => $"{(await _phone.Ask("pollfish/getPollfishStatus"))["status"]}: "
            + Phone.Columns((await _phone.Ask("pollfish/getPollfishList"))["pollfish_list"], "id", "status");
    }

    [Fact]
    public async Task InTheShippedEconomyTheFirstChestPaysTheNewcomerTierInEveryMarket()
    {
        string economy = File.ReadAllText(Path.Combine(Repository.Resources, "Config", "economy.json"));
        using var shipped = new TestService(economy);
        foreach (JsonNode? market in JsonNode.Parse(economy)!["markets"]!.AsArray())
        {
            string country = (string)market!["countries"]![0]!;
            var phone = new Phone(shipped.Address, country);
            await phone.UserData(country);
            await phone.OpenChest();

            Assert.Equal("Success", await phone.Withdraw(0, country, (string)market["payment_methods"]![0]!));
            Assert.True(await phone.OpenChest() > 0);
        }
    }

    [Fact]
    public async Task InTheShippedEconomyANewPlayerMeetsEveryStateOfATierInAFirstSession()
    {
        using var shipped = new TestService(File.ReadAllText(Path.Combine(Repository.Resources, "Config", "economy.json")));
        var phone = new Phone(shipped.Address);
        await phone.UserData();
        JsonNode first = (await phone.Ask("bracket"))["bracket_list"]!;
        Assert.Equal("0/1/0 6/1/0 1/3/1", string.Join(' ', Phone.Columns(first, "bracket_id", "remanent_frequency",
            "need_sign_days").Split(' ').Take(3)));
        Assert.Contains(first.AsArray(), tier => (int)tier!["level"]! > 0 && (int)tier["daily_tasks"]! > 0);

        await phone.OpenChest();
        Assert.Equal("Success", await phone.Withdraw(0));
        while (await phone.Balance() < 50)
        {
            await phone.OpenChest();
        }

        Assert.Equal("Success", await phone.Withdraw(6));
        await phone.Ask("signin");
        JsonNode later = await phone.Ask("bracket");
        Assert.Equal("6/0 1/3", string.Join(' ', Phone.Columns(later["bracket_list"], "bracket_id", "remanent_frequency")
            .Split(' ').Take(2)));
        Assert.Equal("true/1", Phone.Members(later["user_data"], "signed_today", "signed_days"));
    }

    private async Task OpenChests(int count)
    {
        for (int i = 0; i < count; i++)
        {
            await _phone.OpenChest();
        }
    }
}
