using System.Text.Json;

namespace Quorvane.Host;

/// <summary>The desktop's host library: it answers what the game asks across the engine's bridge.</summary>
public static class DesktopHost
{
    public const string ToolClassName = "com.qx.baselib.base.ostrel.OstrelTool";
    public const string BaseToolClassName = "com.qx.baselib.base.ostrel.OstrelBaseTool";

    /// <summary>
    /// Readies on a worker what the first frame asks of the host: the JSON of its files, which the serializer builds on
    /// first use, and the listing of network adapters. Nothing is read or written.
    /// </summary>
    public static void PrepareInBackground() => Task.Run(() =>
    {
        _ = JsonSerializer.Serialize(new AnalyticsEvent(DateTimeOffset.UtcNow, "", null, null, null),
            HostJson.Default.AnalyticsEvent);
        _ = JsonSerializer.Deserialize(
            JsonSerializer.SerializeToUtf8Bytes(
                new Installation.Record("", null, DateTimeOffset.UtcNow), HostJson.Default.Record),
            HostJson.Default.Record);
        _ = SystemInfo.HardwareAddress;
    });

    /// <summary>Registers the host's classes for the current run. Call it before the first scene loads.</summary>
    /// <exception cref="PlayerFileException">The installation record cannot be read or made.</exception>
    public static void Install()
    {
        var installation = new Installation(Application.PersistentDataPath);
        installation.Open();
        HostClass tool = HostBridge.Register(ToolClassName);
        HostClass baseTool = HostBridge.Register(BaseToolClassName);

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
