namespace Quorvane.Host;

/// <summary>
/// The phone's utility library and push messaging; the desktop has no push messaging, so its call does nothing.
/// </summary>
internal static class PhoneServices
{
    public static void Register()
    {
        UtilityLibrary.Register();
        HostBridge.Register("PushMessaging").Define("checkDependencies", () => { });
    }
}
