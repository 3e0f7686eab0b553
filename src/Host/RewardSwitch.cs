namespace Quorvane.Host;

/// <summary>Decides whether this player is shown the cash-out economy.</summary>
internal static class RewardSwitch
{
    public static void Register(HostClass host) =>
        host.Define("isBonusShow", () => HostSettings.Get("BonusShow", true));
}
