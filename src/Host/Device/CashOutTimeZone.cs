namespace Quorvane.Host;

/// <summary>
/// The zone in which the cash-out day turns: the one the game stored, else the setting, else the machine's.
/// </summary>
internal sealed class CashOutTimeZone(Installation installation)
{
    private string Id =>
        installation.TimeZone is { Length: > 0 } stored ? stored : HostSettings.Find("TimeZone") ?? LocalId;

    // Only Windows names its zones its own way; elsewhere the conversion would only load the zone tables of the
    // Unicode library for nothing.
    private static string LocalId => OperatingSystem.IsWindows()
        && TimeZoneInfo.TryConvertWindowsIdToIanaId(TimeZoneInfo.Local.Id, out string? id) ? id : TimeZoneInfo.Local.Id;

    public void Register(HostClass host) => host
        .Define("getTimeZone", () => Id)
        .Define("setTimeZone", (string? id) => { installation.TimeZone = id; })
        .Define("getOffset", OffsetAt);

    // An unknown zone counts as UTC, as it does for the cash-out service.
    private int OffsetAt(long unixMilliseconds) => TimeZoneInfo.TryFindSystemTimeZoneById(Id, out TimeZoneInfo? zone)
        ? (int)zone.GetUtcOffset(DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds)).TotalMilliseconds
        : 0;
}
