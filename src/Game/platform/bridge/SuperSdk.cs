/// <summary>The host library's ads, remote switches and services. Main thread only.</summary>
public static class SuperSdk
{
    internal const string HostClassName = "com.qx.baselib.base.ostrel.OstrelTool";

    private const float c_pixelsPerDp = 3f;

    /// <summary>True between a request for the banner and the next request to hide it.</summary>
    public static bool isShowingBannerAds { get; private set; }

    /// <param name="isFromOstrel">Tells the host that the request comes from the game.</param>
    public static void ShowRewardAD(string entrance, RewardAdCloseListener? listener, bool isFromOstrel = true) =>
        Call("showRewardAD", isFromOstrel, entrance, listener);

    /// <summary>An ad that the pacing refuses is reported as closed without having been shown.</summary>
    public static void ShowFullVideoAD(string entrance, AdCloseListener? listener, bool isFromOstrel = true)
    {
        if (AdTimeUtils.ShouldShowFullVideoAd(entrance, minute: 0))
        {
            Call("showFullVideoAD", isFromOstrel, entrance, listener);
        }
        else
        {
            listener?.adClose(fromAd: false);
        }
    }

    public static void ShowBannerAds()
    {
        if (!isShowingBannerAds)
        {
            isShowingBannerAds = true;
            Call("showBannerAds", nameof(ADEntranceType.banner_ads));
        }
    }

    public static void HideBannerAds()
    {
        if (isShowingBannerAds)
        {
            isShowingBannerAds = false;
            Call("hideBannerAds");
        }
    }

    /// <summary>The host's network time in Unix milliseconds.</summary>
    public static long GetNetTimeStamp() => Ask<long>("getNetTimeStamp");

    /// <summary>Empty when there is nothing to share.</summary>
    public static string GetShareLink() => Ask<string>("getShareLink");

    public static void ShareApp(string content) => Call("shareApp", content);

    /// <summary>Tells the host that the loading screen is over.</summary>
    public static void isLoadingFinish() => Call("isLoadingFinish");

    public static bool GetCashoutTipsSwitch() => Ask<bool>("cashoutTipsSwitch");

    /// <summary>The remote value of the key.</summary>
    public static string? GetKeyConfiguredValue(string key) => Ask<string?>("getKeyConfiguredValue", key);

    public static void ShowAdDebugger() => Call("showAdDebugger");

    public static void ShowRateDialog() => Call("showRateDialog", [null]);

    /// <summary>Sends the player's feedback.</summary>
    public static void Email(string content, FeedbackListener? listener) => Call("feedback", content, listener);

    /// <summary>Does nothing while the player has switched vibration off.</summary>
    public static void Vibrate()
    {
        if (PlayerData.Intance.Vibrate)
        {
            Call("vibrate");
        }
    }

    public static void ShowToast(string content) => Call("showToast", content);

    public static float Dp2Px(float dp) => dp * c_pixelsPerDp;

    public static float getScreenHpx() => Screen.Height;

    public static float getScreenWpx() => Screen.Width;

    private static void Call(string operation, params object?[] arguments) =>
        HostBridge.Call(HostClassName, operation, arguments);

    private static T Ask<T>(string operation, params object?[] arguments) =>
        HostBridge.Call<T>(HostClassName, operation, arguments);
}
