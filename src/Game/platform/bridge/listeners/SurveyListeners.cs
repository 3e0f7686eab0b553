/// <summary>Hears that the survey wall has closed, or that it had no survey to show.</summary>
public sealed class PollfishCloseListener(Action<bool, string>? closeCallback, Action? noLoadedCallback)
    : OneShotListener("com.qx.baselib.base.offerwall.pollfish.listener.PollfishCloseListener")
{
    public void pollfishClose(bool isComplete, string surveyId) =>
        Fire(() => closeCallback?.Invoke(isComplete, surveyId));

    public void pollfishNoLoaded() => Fire(() => noLoadedCallback?.Invoke());
}

/// <summary>Hears whether the host confirms a survey's reward.</summary>
public sealed class PollfishRewardConfirmListener(Action<bool>? callback)
    : OneShotListener("com.qx.baselib.base.offerwall.pollfish.listener.PollfishRewardConfirmListener")
{
    public void pollfishConfirm(bool isConfirm)
    {
        Log.Info("ConfirmPollfishReward1:" + isConfirm);
        if (Fire(() => callback?.Invoke(isConfirm)))
        {
            Log.Info("ConfirmPollfishReward2:" + isConfirm);
        }
    }
}
