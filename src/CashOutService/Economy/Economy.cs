namespace Quorvane.CashOutService;

/// <summary>The service's settings. Coin amounts are given for a market of scale 1.</summary>
/// <param name="BalanceLimit">Chests pay nothing from this balance on.</param>
/// <param name="Markets">The first one also serves the countries that none lists.</param>
internal sealed record Economy(
    decimal BalanceLimit,
    ChestRules Chests,
    SurveyRules Surveys,
    PayoutRules Payouts,
    IReadOnlyList<Tier> Tiers,
    IReadOnlyList<Market> Markets,
    IReadOnlyList<RecommendedApp> RecommendedApps)
{
    public static Economy Load(string path)
    {
        var economy = Wire.Read<Economy>(File.ReadAllText(path));
        return economy.FindFault() is { } fault ? throw new InvalidDataException($"{path}: {fault}.") : economy;
    }

    public Market MarketOf(string country) =>
        Markets.FirstOrDefault(market => market.Countries.Contains(country, StringComparer.OrdinalIgnoreCase))
        ?? Markets[0];

    private string? FindFault()
    {
        if (Markets.Count == 0 || Markets.Any(market => market.Scale <= 0 || market.PaymentMethods.Count == 0))
        {
            return "there must be a market, and each needs a positive scale and a payment method";
        }

        if (Chests.Bands.Count == 0 || Chests.Bands.Any(band => band.Least <= 0 || band.Most < band.Least))
        {
            return "there must be a chest band, and each needs 0 < least <= most";
        }

        if (Tiers.DistinctBy(tier => tier.Id).Count() != Tiers.Count)
        {
            return "two tiers have the same id";
        }

        return Tiers.Any(tier => tier.Price <= 0 || tier.Price > BalanceLimit)
            ? "each tier needs a positive price within the balance limit, or chests could never pay for it"
            : null;
    }
}

/// <param name="Bands">By rising <see cref="ChestBand.From"/>: the last one that the balance reaches pays.</param>
/// <param name="PerDailyTask">Opening this many chests in a day completes that day's tasks.</param>
internal sealed record ChestRules(decimal FirstReward, IReadOnlyList<ChestBand> Bands, int PerDailyTask);

internal sealed record ChestBand(decimal From, decimal Least, decimal Most);

internal sealed record SurveyRules(decimal Reward, int ReviewSeconds, int PerDay);

internal sealed record PayoutRules(int SettleMinutes, int MaxBoundDevices, decimal UnbindCost);

/// <param name="PerDay">Withdrawals in one UTC day; the newcomer tier pays only once.</param>
internal sealed record Tier(int Id, decimal Price, int PerDay = 1, int SignInDays = 0, int TaskDays = 0, int Level = 0)
{
    public const int NewcomerId = 0;
}

/// <param name="Scale">Multiplies every coin amount, because 100 coins are one unit of any currency.</param>
internal sealed record Market(
    IReadOnlyList<string> Countries, string Currency, decimal Scale, IReadOnlyList<string> PaymentMethods);

internal sealed record RecommendedApp(int Id, string AppName, string AppDesc, string IconUrl, string ClickUrl);
