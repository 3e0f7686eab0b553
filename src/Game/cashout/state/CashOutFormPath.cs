/// <summary>The resource paths of the cash-out forms.</summary>
public static class CashOutFormPath
{
    /// <summary>
    /// The path also identifies an open form: opening, looking up and closing must pass the same
    /// constant.
    /// </summary>
    public const string OpenChestForm = "Form/Canvas_OpenChestForm";
    /// <summary>
    /// SurveyClaim opens this before it sends a claim and closes it on any answer, a failure
    /// included.
    /// </summary>
    public const string NetLoading = "Form/Canvas_NetLoading";
    public const string NewCashOutForm = "Form/Canvas_NewCashOutForm";
    public const string InformationForm = "Form/Canvas_InformationForm";
    public const string MyRecordForm = "Form/Canvas_MyRecordForm";
    public const string WithdrawalForm = "Form/Canvas_WithdrawalForm";
    public const string WithdrawalTipsForm = "Form/Canvas_WithdrawTipsForm";
    public const string CongratulationForm = "Form/Canvas_CongratulationForm";
    public const string DevicesTipsForm = "Form/Canvas_DevicesTipsForm";
    public const string UnbindDevicesForm = "Form/Canvas_UnbindDevicesForm";
    public const string UnbindConfirmForm = "Form/Canvas_UnbindConfirmForm";
    public const string UnbindNoticeForm = "Form/Canvas_UnbindNoticeForm";
    public const string AppRecommendForm = "Form/Canvas_AppRecommendForm";
    public const string AppRecommendRulesForm = "Form/Canvas_AppRecommendRulesForm";
    /// <summary>
    /// SurveyClaim.Pay looks the form up by this path: found, the coins fly; not found, the reward
    /// goes straight to the balance.
    /// </summary>
    public const string SurveyForm = "Form/Canvas_SurveyForm";
    public const string SurveyRulesForm = "Form/Canvas_SurveyRulesForm";
}
