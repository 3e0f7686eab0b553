namespace Quorvane.CashOutService;

/// <summary>One request's view of the world: who asks, when, and under which economy.</summary>
internal sealed record Visit(
    Ledger Ledger, string DeviceId, Economy Economy, InstallKey Key, DateTimeOffset Now, Random Random)
{
    public Device Device => Ledger.Find(DeviceId)!;

    public Market Market => Economy.MarketOf(Device.Country);

    /// <summary>The player's calendar day.</summary>
    public DateOnly Today => DayOf(Now);

    /// <summary>An amount of the economy's settings, in the coins of the player's market.</summary>
    public decimal Coins(decimal amount) => amount * Market.Scale;

    public DateOnly DayOf(DateTimeOffset time) => DateOnly.FromDateTime(LocalTime(time));

    public DateTime LocalTime(DateTimeOffset time) =>
        TimeZoneInfo.TryFindSystemTimeZoneById(Device.TimeZone, out TimeZoneInfo? zone)
            ? TimeZoneInfo.ConvertTime(time, zone).DateTime
            : time.UtcDateTime;
}
