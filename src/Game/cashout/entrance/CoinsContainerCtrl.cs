/*
 * Shows the player's balance in a text and turns a tap on the bar into the cash-out form. Start
 * shows the balance at once and subscribes; each BonusChange then counts the text from lastCoins
 * to the new balance. OnDestroy undoes both subscriptions and kills a count that is still running.
 */
using Engine.Tweening;
using Engine.UI;

/// <summary>The coin bar: shows the balance, counts up to each new one, and opens the cash-out form when tapped.</summary>
public sealed class CoinsContainerCtrl : Behaviour
{
    private const float CountSeconds = 0.5f;

    public Text coinsNum = null!;
    public decimal lastCoins;

    private Tween? counting;

    protected override void Start()
    {
        base.Start();
        coinsNum = this.RequirePart<Text>("AmountText");
        lastCoins = CashOutData.Instance.Bonus;
        coinsNum.Value = CashOutNumberFormatUtil.FormatBalanceBar(lastCoins);
        UIEventListener.AddOnClickListener(GameObject, OnBarTap);
        EventDispatcher.AddMessageListener(CashOutEventName.BonusChange, OnBonusChange);
    }

    protected override void OnDestroy()
    {
        UIEventListener.RemoveOnClickListener(GameObject, OnBarTap);
        EventDispatcher.RemoveMessageListener(CashOutEventName.BonusChange, OnBonusChange);
        counting?.Kill();
        base.OnDestroy();
    }

    private void OnBonusChange(Notification notification)
    {
        decimal target = CashOutData.Instance.Bonus;
        float shown = (float)lastCoins;
        counting?.Kill();
        counting = Tweens.To(() => shown, value =>
        {
            shown = value;
            coinsNum.Value = CashOutNumberFormatUtil.FormatBalanceBar((decimal)value);
        }, (float)target, CountSeconds);
        // Moves to the target at once, not when the count ends: if 10 goes to 15 and then to 20
        // half-way, the second count starts at 15, whatever the text showed.
        lastCoins = target;
    }

    /// <summary>Only a player to whom the host shows the economy can open it.</summary>
    private void OnBarTap(PointerEvent eventData)
    {
        if (!PlayerDataManger.Instance.IsBuyUser)
        {
            return;
        }

        NewCashOutFormCtrl? form = CashOutFormEntrance.OpenCashOutForm();
        SuperDataSdk.DataAPI(nameof(CashOutStatEvent.click_cashout_entrance));
        SuperSdk.HideBannerAds();
        // The guide flag can still be set after opening, because the form reads it when the
        // service's answer arrives.
        if (CashOutData.Instance.NeedGuideCashout)
        {
            SuperDataSdk.DataAPI(nameof(CashOutStatEvent.cashout_step1));
            if (form != null)
            {
                form.needShowGuide = true;
            }
        }
    }
}
