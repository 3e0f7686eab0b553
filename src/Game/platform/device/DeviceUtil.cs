/// <summary>Device sizes in the game's design units: 1080 x 1920 pixels at 480 dpi.</summary>
public static class DeviceUtil
{
    public const int OstrelRenderW = 1080;
    public const int OstrelRenderH = 1920;
    public const int OstrelRenderDpi = 480;
    public const int DpToPx = 3;

    /// <summary>The size in design pixels of an object of <paramref name="objectDp"/> density-independent pixels.</summary>
    public static float getObjectRenderHByDP(int objectDp) =>
        DpToPx * objectDp * (Screen.Dpi / OstrelRenderDpi) / ((float)Screen.Width / OstrelRenderW);

    /// <summary>The height in design pixels of a banner of 50 dp.</summary>
    public static float getBannerRenderH()
    {
        float dpiScale = Screen.Dpi / OstrelRenderDpi;
        float wScale = (float)Screen.Width / OstrelRenderW;
        float hScale = (float)Screen.Height / OstrelRenderH;
        float bannerH = dpiScale * 150f / wScale;
        EngineLog.Info("dpiScale:" + dpiScale + "wscale:   " + wScale + "    hScale " + hScale + " bannerH:" + bannerH);
        return bannerH;
    }

    public static float scaleDependW() => SuperSdk.getScreenWpx() / OstrelRenderW;

    /// <summary>The screen's height in design pixels.</summary>
    public static float getScreenRenderH() => SuperSdk.getScreenHpx() / scaleDependW();
}
