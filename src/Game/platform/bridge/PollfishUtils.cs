using Vindu;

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

    /// <summary>Opens the survey form; <paramref name="needCheck"/> has no effect.</summary>
    public static SurveyFormCtrl? ShowSurveyForm(bool needCheck, SurveyFormCtrl.SurveyEntrance entrance)
    {
        CUIManager.Instance.OpenForm(CashOutFormPath.SurveyForm);
        SurveyFormCtrl? form = CUIManager.Instance.GetForm<SurveyFormCtrl>(CashOutFormPath.SurveyForm);
        form?.SetSurveyEntrance(entrance);
        return form;
    }
}
