/// <summary>Hears that a full-screen ad has closed; the flag is false when none was shown.</summary>
public sealed class AdCloseListener(Action<bool>? callback)
    : OneShotListener("com.qx.baselib.base.ad.common.adListener.AdCloseListener")
{
    public void adClose(bool fromAd) => Fire(() => callback?.Invoke(fromAd));
}

/// <summary>Hears that a rewarded ad has closed; the reward is due when the count is above 0.</summary>
public sealed class RewardAdCloseListener(Action<bool, int>? callback)
    : OneShotListener("com.qx.baselib.base.ad.common.adListener.RewardAdCloseListener")
{
    public void adClose(bool fromAd, int rewardCount) => Fire(() => callback?.Invoke(fromAd, rewardCount));
}
