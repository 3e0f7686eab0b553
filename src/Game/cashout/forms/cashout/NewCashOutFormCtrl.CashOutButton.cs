using Engine.UI;
using Vindu;

// The rules of the cash-out button, tested in this order.
public sealed partial class NewCashOutFormCtrl
{
    private const int UsedUpTextId = 19;
    private const int TooLittleBalanceTextId = 52;
    private const int TooFewSignInDaysTextId = 53;
    private const int LevelTooLowTextId = 18;

    /// <summary>The toast text of the first rule that stops a withdrawal of the tier, or null when none does.</summary>
    public static int? RefusalOf(Bracket tier, decimal balance, int signedDays, int passLevel) =>
        tier.remanentFrequency <= 0 ? UsedUpTextId
        : balance < tier.balance ? TooLittleBalanceTextId
        : signedDays < tier.needSignDays ? TooFewSignInDaysTextId
        : passLevel < tier.level ? LevelTooLowTextId
        : null;

    private void CashOutBtnOnclicke(PointerEvent eventData)
    {
        FinishGuideAtCashOutButton();
        decimal balance = Data.Bonus;
        if (Data.selectedBracket is not { } tier)
        {
            return;
        }

        Log.Info($"提现: 余额={balance}, 档位={tier.balance}");
        int signedDays = Data.withdrawDetailDTO?.userData?.signedDays ?? 0;
        if (RefusalOf(tier, balance, signedDays, Data.PassLevel) is { } refusal)
        {
            ToastManager.Instance.ShowToast(CashOutLanguageMgr.GetCashOutLocalizationStringById(refusal), 1f);
            return;
        }

        CashOutFormEntrance.OpenByPath(string.IsNullOrEmpty(Data.GetCashoutAccount(Data.UsePayType))
            ? CashOutFormPath.InformationForm
            : CashOutFormPath.WithdrawalForm);
    }
}
