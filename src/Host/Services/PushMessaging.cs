using System.Security.Cryptography;

namespace Quorvane.Host;

/// <summary>
/// The push-messaging service as a desktop has it: the dependency check answers the status of the setting
/// "Host.Push.Status" (0 for available) unless "Host.Push.Answers" is false, and a subscriber gets a registration
/// token made for this run. No message ever arrives, since nothing sends to a desktop.
/// </summary>
internal static class PushMessaging
{
    public static void Register() => HostBridge.Register("PushMessaging")
        .Define("checkDependencies", (HostListener? listener) =>
        {
            if (HostSettings.Get("Push.Answers", true))
            {
                listener.Report("onResult", HostSettings.Get("Push.Status", 0));
            }
        })
        .Define("subscribe", (HostListener? listener) =>
            listener.Report("onTokenReceived", Convert.ToHexString(RandomNumberGenerator.GetBytes(16))));
}
