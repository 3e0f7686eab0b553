/// <summary>Where the board game asks for an ad. A member's name is the entrance that the host receives.</summary>
public enum ADEntranceType
{
    fail_click_ad,
    inter_fail,
    banner_ads,
}
