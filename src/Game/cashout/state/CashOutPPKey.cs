/// <summary>The preference keys of the cash-out state. A suffix follows the name of a payment method.</summary>
public static class CashOutPPKey
{
    public const string EverGotUserData = "EverGotUserData";
    public const string NewCashoutUser = "NewCashoutUser";
    public const string ShowChestFormTimes = "ShowChestFormTimes";
    public const string NeedGuideCashout = "NeedGuideCashout";
    public const string TodayShowChestADTimes = "TodayShowChestADTimes";
    /// <summary>
    /// ShowChestAdTimes compares this day with the current one and sets the day's count back to 0
    /// when they differ.
    /// </summary>
    public const string LastChestAdDay = "LastChestAdDay";
    /// <summary>
    /// Stored as culture-invariant decimal text, not as a number; a missing or unreadable value
    /// reads as 0.
    /// </summary>
    public const string Bonus = "Bonus";
    public const string RL = "RL";
    public const string AddUpBonus = "AddUpBonus";
    public const string PassLevel = "PassLevel";
    /// <summary>
    /// Follows the member's name, so GOPAY is kept under "GOPAYAccount". Renaming a PayType member
    /// would lose sight of its stored account.
    /// </summary>
    public const string PayAccountSuffix = "Account";
    public const string PayNameSuffix = "Name";
    public const string TimeZoneId = "TimezoneId";
    public const string CurrencySymbol = "CurrencySymbol";
    public const string NeedShowCashOutDevicesTips = "NeedShowCashOutDevicesTips";
    public const string SavingPotProgress = "SavingPotProgress";
    public const string LastShowSurveyTime = "LastShowSurveyTime";
    public const string FirstShowSurvey = "FirstShowSurvey";
    public const string MaxAppRecommendId = "MaxAppRecommendId";
    public const string SuccessWithdrawalUser = "SuccessWithdrawalUser";
    public const string AppRecommendSwitch = "AppRecommendSwitch";
    public const string DailyTasksCompletedDays = "DailyTasksCompletedDays";
    /// <summary>
    /// Compared as text with today's formatted date, so another date format would let a completed
    /// day count again.
    /// </summary>
    public const string DailyTasksLastCompletedDate = "DailyTasksLastCompletedDate";
}
