/// <summary>The names of the cash-out events on the <see cref="EventDispatcher"/>.</summary>
public static class CashOutEventName
{
    /// <summary>
    /// The setter of CashOutData.Bonus dispatches this after storing the value, so a listener that
    /// reads the balance gets the new one.
    /// </summary>
    public const string BonusChange = "BonusChange";
    public const string OpenChestViewHide = "OpenChestViewHide";
    public const string OnCashOutFormClosed = "OnCashOutFormClosed";
    public const string ShowAppRecommendEntrance = "ShowAppRecommendEntrance";
    public const string CheckShowAppRecommendEntranceRedDot = "CheckShowAppRecommendEntranceRedDot";
    /// <summary>
    /// The data must be a PollfishFinishParam; the survey entrance ignores anything else.
    /// </summary>
    public const string UploadSurveyOrder = "UploadSurveyOrder";
    public const string ConfirmAllSurveySuccess = "ConfirmAllSurveySuccess";
    public const string ShowFlyCoinsAnim = "ShowFlyCoinsAnim";
    public const string UploadDailyTaskCompleted = "UploadDailyTaskCompleted";
}
