/// <summary>Preference key names of the earlier daily-reward feature, and its limit of ads shown.</summary>
public static class KeyNameSaverData
{
    /// <summary>
    /// The text, not the field name, identifies the stored entry, and here the two differ. Renaming
    /// the field keeps saved values reachable; changing the text leaves them behind under the old
    /// key.
    /// </summary>
    public static readonly string sign_in = "lottery_wheel_sign_in_1";
    public static readonly string lottery_wheel_70_less = "lottery_wheel_70_less_1";
    public static readonly string lottery_wheel_70_greater = "lottery_wheel_70_greater_1";
    public static readonly string lottery_wheel_task_3 = "lottery_wheel_task_1";
    public static readonly string Had_lottery_All = "Had_lottery_All";
    public static readonly string Had_WathTV_All = "Had_WathTV_All";
    /// <summary>
    /// A number among the key names, not a key itself. Being static readonly, it is read at run
    /// time, so it can't serve where C# demands a constant, such as a case label.
    /// </summary>
    public static readonly int ShowAdsMaxNumber = 500;
    /// <summary>
    /// From here on each text repeats its field's name exactly, capitals included.
    /// </summary>
    public static readonly string LastDay = "LastDay";
    public static readonly string HadSignDay = "HadSignDay";
    public static readonly string ToDayHadSign = "ToDayHadSign";
    public static readonly string AllgiftFragment = "AllgiftFragment";
    public static readonly string AllphoneFragment = "AllphoneFragment";
    public static readonly string LotteryNumber = "LotteryNumber";
    public static readonly string Arewd1Btn_CanOpen = "Arewd1Btn_CanOpen";
    public static readonly string Arewd2Btn_CanOpen = "Arewd2Btn_CanOpen";
    public static readonly string PhonePuzzleRewardTimes = "PhonePuzzleRewardTimes";
    public static readonly string PhoneGuide = "PhoneGuide";
}
