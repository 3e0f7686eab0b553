/// <summary>Where the cash-out economy shows rewarded ads. The host is given the member's name.</summary>
public enum CashOutAdsEntrance
{
    reward_ad_signin,
    reward_ad_openchest,
}
