/// <summary>Hears the host's remote cash-out configuration.</summary>
public sealed class GetCashOutConfigListener(Action<bool, string>? callback)
    : OneShotListener("com.qx.baselib.base.netConfig.cashout.GetCashOutConfigListener")
{
    public void onResult(bool isSuccess, string cashOutConfig) =>
        Fire(() => callback?.Invoke(isSuccess, cashOutConfig));
}

/// <summary>Hears whether the player's feedback was taken.</summary>
public sealed class FeedbackListener(Action<bool>? callback)
    : OneShotListener("com.qx.baselib.base.netConfig.FeedbackManager$FeedbackListener")
{
    public void onResult(bool isSuccess) => Fire(() => callback?.Invoke(isSuccess));
}
