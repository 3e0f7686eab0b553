/// <summary>The host library's survey wall. Main thread only.</summary>
public static class PollfishUtils
{
    public static bool IsPollfishReady()
    {
        bool isReady = HostBridge.Call<bool>(SuperSdk.HostClassName, "isPollfishReady");
        Log.Info("IsPollfishReady:" + isReady);
        return isReady;
    }

    /// <param name="isFromOstrel">Tells the host that the request comes from the game.</param>
    public static void ShowPollfish(string entrance, PollfishCloseListener? listener, bool isFromOstrel = true) =>
        HostBridge.Call(SuperSdk.HostClassName, "showPollfish", isFromOstrel, entrance, listener);

    public static void ConfirmPollfishReward(PollfishRewardConfirmListener? listener) =>
        HostBridge.Call(SuperSdk.HostClassName, "pollfishRewardConfirm", true, listener);
}
