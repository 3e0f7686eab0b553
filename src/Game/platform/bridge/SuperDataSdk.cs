using Engine.Localization;

/// <summary>The host library's analytics, device and attribution values. Main thread only.</summary>
public static class SuperDataSdk
{
    private const string HostClassName = "com.qx.baselib.base.ostrel.OstrelBaseTool";

    /// <summary>Sends an analytics event. No text may carry a payment account or its holder's name.</summary>
    public static void DataAPI(
        string statEvent, string? remark1 = null, string? remark2 = null, string? location = null)
    {
        Log.Info($"StatEvent:{statEvent};  Remark1:{remark1};  Remark2:{remark2}; Location:{location}");
        HostBridge.Call(HostClassName, "statEvent", statEvent, location, remark1, remark2);
    }

    public static int AppVersion() => Ask<int>("appVersion");

    public static string AppVersionName() => Ask<string>("appVersionName");

    public static string MobileId() => Ask<string>("mobileId");

    /// <summary>The advertising id.</summary>
    public static string Gaid() => Ask<string>("gaid");

    public static string MediaSource() => Ask<string>("mediaSource");

    public static string AdCampaign() => Ask<string>("adCampaign");

    public static string AdGroup() => Ask<string>("adGroup");

    public static string AdSet() => Ask<string>("adSet");

    public static string AdCreativeId() => Ask<string>("adCreativeId");

    /// <summary>Selects the device's language and returns its name, or "" when the game does not have it.</summary>
    public static string Lang()
    {
        string tag = Ask<string>("lang");
        Log.Info("安卓返回的语言是：" + tag);
        return LanguageSet.Select(tag.Replace('-', '_'));
    }

    public static int InstallDays() => Ask<int>("installDays");

    public static string Country() => Ask<string>("country");

    /// <summary>The id of the time zone in which the cash-out day turns.</summary>
    public static string GetTimeZone() => Ask<string>("getTimeZone");

    public static void SetTimeZone(string? timeZone) => HostBridge.Call(HostClassName, "setTimeZone", [timeZone]);

    /// <summary>That zone's offset from UTC at a moment in Unix milliseconds.</summary>
    public static TimeSpan GetOffset(long timeStamp) =>
        TimeSpan.FromMilliseconds(HostBridge.Call<int>(HostClassName, "getOffset", timeStamp));

    /// <summary>Whether the cash-out economy is shown to this player; always, in a development build.</summary>
    public static bool IsBonusShow() => PlayerDataManger.isDebug || Ask<bool>("isBonusShow");

    /// <summary>The device and attribution JSON by which the cash-out service knows this player.</summary>
    public static string GetMobileJson() => Ask<string>("getMobileJson");

    /// <summary>
    /// The secret that proves <see cref="GetMobileJson"/>'s device to the cash-out service, or null when the host has
    /// none. It goes only into the request's Device-Key header: never into a log, the device JSON or an address.
    /// </summary>
    public static string? GetDeviceKey() => Ask<string?>("deviceKey");

    private static T Ask<T>(string operation) => HostBridge.Call<T>(HostClassName, operation);
}
