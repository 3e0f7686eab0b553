namespace Quorvane.Host;

/// <summary>The desktop's host library: it answers what the game asks across the engine's bridge.</summary>
public static class DesktopHost
{
    public const string ToolClassName = "com.qx.baselib.base.ostrel.OstrelTool";
    public const string BaseToolClassName = "com.qx.baselib.base.ostrel.OstrelBaseTool";

    /// <summary>Registers the host's classes for the current run. Call it before the first scene loads.</summary>
    public static void Install()
    {
        HostClass tool = HostBridge.Register(ToolClassName);
        HostClass baseTool = HostBridge.Register(BaseToolClassName);
        var installation = new Installation(Application.PersistentDataPath);

        new AnalyticsLog(Application.PersistentDataPath).Register(baseTool);
        new DeviceProfile(installation).Register(baseTool);
        new CashOutTimeZone(installation).Register(baseTool);
        RewardSwitch.Register(baseTool);
        RemoteSwitches.Register(tool);
        PhoneServices.Register();
        Store.Register();
        PushMessaging.Register();

        var overlays = new Overlays();
        GameMessenger.Register(tool, overlays);
        var ads = new Ads(overlays);
        var surveys = new SurveyWall(overlays);
        ads.Register(tool);
        surveys.Register(tool);
        new PlayerServices(overlays).Register(tool);
        if (Application.IsDevelopmentBuild)
        {
            DevelopmentKeys.Create(overlays, ads, surveys);
        }
    }
}
