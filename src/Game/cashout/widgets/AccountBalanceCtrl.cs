using Engine.UI;

/// <summary>The balance at the top of the cash-out form, in coins and in local money.</summary>
public sealed class AccountBalanceCtrl : Behaviour
{
    public Text allMoney = null!;
    public Text hadMoney = null!;
    public string fuhao = "";

    public void Init()
    {
        fuhao = CashOutData.Instance.CurrencySymbol;
        allMoney = this.RequirePart<Text>("Bg/allMoney");
        hadMoney = this.RequirePart<Text>("Bg/oldMoney/Text");
        Show();
        EventDispatcher.AddMessageListener(CashOutEventName.BonusChange, OnBonusChange);
    }

    /// <summary>Shows the texts again, as the guide's first step and a withdrawal ask.</summary>
    public void GuideShow() => Show();

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveMessageListener(CashOutEventName.BonusChange, OnBonusChange);
        base.OnDestroy();
    }

    private void OnBonusChange(Notification notification) => Show();

    private void Show()
    {
        CashOutData data = CashOutData.Instance;
        hadMoney.Value = "x" + CashOutNumberFormatUtil.FormatCashoutBalance(data.Bonus);
        string money = CashOutNumberFormatUtil.FormatCashoutLocalMoney(data.Bonus / data.exchangeRate);
        allMoney.Value = WithdrawAtlas.ForLanguage($"{fuhao} {money}");
    }
}
