using Vindu;

/// <summary>
/// The one claim of survey rewards that may be on its way: a row's or claim-all. A second tap while it is would
/// ask the service to pay the same orders again and add their coins twice on screen.
/// </summary>
public static class SurveyClaim
{
    public static bool InFlight { get; private set; }

    /// <summary>Covers the screen and sends the claim; false, and nothing sent, while another claim is on its way.</summary>
    public static bool TrySend(string surveysId, Action<PollfishRewardDTO?> answered)
    {
        if (InFlight)
        {
            return false;
        }

        InFlight = true;
        CUIManager.Instance.OpenForm(CashOutFormPath.NetLoading);
        CashOutHttpNet.Instance.ConfirmPollfishReward(
            answer =>
            {
                InFlight = false;
                CUIManager.Instance.CloseForm(CashOutFormPath.NetLoading);
                if (answer is null)
                {
                    ToastManager.Instance.ShowToast(CashOutLanguageMgr.GetCashOutLocalizationStringById(43), 1f);
                }

                answered(answer);
            },
            new PollfishConfirmParam { surveysId = surveysId });
        return true;
    }

    /// <summary>
    /// Flies the claimed coins into the balance on the survey form; when the form closed while the claim was on its
    /// way, the reward goes to the balance at once, so that it is added either way, and once.
    /// </summary>
    public static void Pay(decimal reward)
    {
        if (CUIManager.Instance.GetForm<SurveyFormCtrl>(CashOutFormPath.SurveyForm) is null)
        {
            CashOutData.Instance.Bonus += reward;
        }
        else
        {
            EventDispatcher.Dispatch(CashOutEventName.ShowFlyCoinsAnim, reward);
        }
    }
}
