namespace Quorvane.Host;

/// <summary>What a phone's host learns from its maker's servers: here the settings and the machine's clock.</summary>
internal static class RemoteSwitches
{
    public static void Register(HostClass host) => host
        .Define("cashoutTipsSwitch", () => HostSettings.Get("CashoutTipsSwitch", true))
        .Define("getKeyConfiguredValue", (string key) => HostSettings.Find("Switches." + key) ?? "NOT_CONFIGURED")
        .Define("getNetTimeStamp", () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
}
