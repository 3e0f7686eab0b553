using Engine.UI;

/// <summary>The balance in the balance format, kept up to date while its form is open.</summary>
public sealed class BalanceLabel : Behaviour
{
    public Text balanceText = null!;

    private bool isListening;

    public void Init()
    {
        Refresh(null);
        if (!isListening)
        {
            EventDispatcher.AddMessageListener(CashOutEventName.BonusChange, Refresh);
            isListening = true;
        }
    }

    protected override void OnDestroy()
    {
        if (isListening)
        {
            EventDispatcher.RemoveMessageListener(CashOutEventName.BonusChange, Refresh);
        }
    }

    private void Refresh(Notification? notification) =>
        balanceText.Value = CashOutNumberFormatUtil.FormatCashoutBalance(CashOutData.Instance.Bonus);
}
