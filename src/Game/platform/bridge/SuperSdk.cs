/// <summary>The host library's services to the game. Main thread only.</summary>
public static class SuperSdk
{
    private const string HostClassName = "com.qx.baselib.base.ostrel.OstrelTool";

    /// <summary>Tells the host that the loading screen is over.</summary>
    public static void isLoadingFinish() => HostBridge.Call(HostClassName, "isLoadingFinish");
}
