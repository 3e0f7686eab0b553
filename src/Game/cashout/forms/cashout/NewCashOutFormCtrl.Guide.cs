/*
 * Leads a first-time player through the form by moving one highlight and one tip from part to
 * part. StartGuide runs once the widgets stand and, after a short delay, shows step 1; each
 * accepted tap on the mask lets maskBtnOn pick the next step from guideIndex. At step 4 the mask
 * gives way to the cash-out button, whose tap calls FinishGuideAtCashOutButton. Both delays share
 * guideTimer, which OnClose removes.
 */
using Engine.UI;
using Vindu;

// The first-time guide: four highlighted steps, moved on by taps on the mask and ended by the cash-out button.
public sealed partial class NewCashOutFormCtrl
{
    private const int GuideStartDelayMs = 200;
    private const int GuideScrollDelayMs = 120;

    public GameObject GuideRoot = null!;
    public GameObject maskBtn = null!;
    public RectTransform maskPoint = null!;
    public RectTransform maskRect = null!;
    public RectTransform Tipe = null!;
    public GameObject AccountTite = null!;
    public GameObject BankTite = null!;
    public GameObject DanweiTite = null!;
    public GameObject CashBtnTite = null!;

    /// <summary>0 none, 1 balance, 2 payment methods, 3 tiers, 4 cash-out button, 5 finished.</summary>
    public int guideIndex;

    private int guideTimer;

    /// <summary>
    /// Shows at most one thing, in this order: the guide, the devices tip, the unbinding notice. It
    /// also runs after each daily refresh, when the guide's flags are already cleared.
    /// </summary>
    private void StartGuide()
    {
        if (Data.NeedGuideCashout && needShowGuide)
        {
            // Stored at once, so that a form closed half-way never shows the guide again.
            Data.NeedGuideCashout = false;
            needShowGuide = false;
            GuideCtrl.Instance?.HideCashOutGuide();
            GuideRoot.SetActive(true);
            guideTimer = WidgetCopies.RunOnceAfter(GuideStartDelayMs, GuideAccount);
        }
        else if (SuperSdk.GetCashoutTipsSwitch() && Data.NeedShowCashOutDevicesTips)
        {
            CashOutFormEntrance.OpenByPath(CashOutFormPath.DevicesTipsForm);
            Data.NeedShowCashOutDevicesTips = false;
        }
        else if (Data.withdrawDetailDTO?.userData?.unbingNotice == true)
        {
            CashOutFormEntrance.OpenByPath(CashOutFormPath.UnbindNoticeForm);
        }
    }

    private void GuideAccount()
    {
        // Set even when the widget is missing, so that taps on the mask can still move the guide
        // on.
        guideIndex = 1;
        if (accountBalanceCtrl != null)
        {
            Highlight(accountBalanceCtrl.Transform, new Vector2(720, 225), maskRect.AnchoredPosition, AccountTite);
            accountBalanceCtrl.GuideShow();
        }
    }

    private void GuideBankRct()
    {
        guideIndex = 2;
        if (bankRctCtrl != null)
        {
            // Further rows of methods lengthen the highlight downwards.
            float rows = bankRctCtrl.ExtraRowsHeight;
            // Half of the extra height goes into the position, so with a centred pivot the top
            // edge stays put: 100 more makes the height 325 and the centre -92, and the top
            // remains at 70.5.
            Highlight(bankRctCtrl.Transform, new Vector2(720, 225 + rows), new Vector2(0, -42 - (rows / 2)), BankTite);
        }
    }

    private void GuideDanweiItem()
    {
        if (bankRctCtrl != null)
        {
            // Scrolled so that the tiers stand just under the payment methods.
            float bank = ((RectTransform)bankRctCtrl.Transform).Rect.Height;
            float content = Content.Rect.Height;
            float viewport = scrollRect.Viewport.Rect.Height;
            // Scrolls down by the height of the methods: with 300 for them, 1600 of content and a
            // viewport of 1000, the value is 1 - 300/600 = 0.5. The clamp covers content too short
            // to scroll that far.
            ScrollbarV.Value = Math.Clamp(1 - bank / (content - viewport), 0, 1);
        }

        guideIndex = 3;
        // Highlight copies the target's position, so it waits until the scroll has had time to
        // move the tiers.
        guideTimer = WidgetCopies.RunOnceAfter(GuideScrollDelayMs, () =>
        {
            if (dangWeiRectCtr != null)
            {
                Highlight(dangWeiRectCtr.Transform, new Vector2(720, 452), new Vector2(0, -200), DanweiTite);
            }
        });
    }

    private void GuideCashOutBtn()
    {
        guideIndex = 4;
        Highlight(CashOutBtn.Transform, Vector2.Zero, new Vector2(0, 6), CashBtnTite);
        maskBtn.SetActive(false);
        // Under GuideRoot the button is drawn with the guide; with maskBtn off, its own tap is
        // what ends the guide.
        CashOutBtn.Transform.SetParent(GuideRoot.Transform, worldPositionStays: true);
        CashOutBtn.Transform.SiblingIndex = 1;
    }

    private void Highlight(Transform target, Vector2 size, Vector2 position, GameObject tip)
    {
        // The mask is a child of maskPoint, so the position set below is an offset from the
        // target.
        maskPoint.Position = target.Position;
        Tipe.Position = target.Position;
        maskRect.SizeDelta = size;
        maskRect.AnchoredPosition = position;
        foreach (GameObject each in (GameObject[])[AccountTite, BankTite, DanweiTite, CashBtnTite])
        {
            each.SetActive(each == tip);
        }
    }

    private void maskBtnOn(PointerEvent eventData)
    {
        if (!Main.Instance.ButtonOnclickTime())
        {
            return;
        }

        (CashOutStatEvent Event, Action Next)? step = guideIndex switch
        {
            1 => (CashOutStatEvent.cashout_step2, GuideBankRct),
            2 => (CashOutStatEvent.cashout_step3, GuideDanweiItem),
            3 => (CashOutStatEvent.cashout_step4, GuideCashOutBtn),
            _ => null,
        };
        // Null at 0, 4 and 5, so a tap during the starting delay does nothing.
        if (step is { } next)
        {
            SuperDataSdk.DataAPI(next.Event.ToString());
            next.Next();
        }
    }

    /// <summary>At the guide's last step the cash-out button ends the guide before its tap counts as usual.</summary>
    private void FinishGuideAtCashOutButton()
    {
        if (guideIndex != 4)
        {
            return;
        }

        guideIndex = 5;
        GuideRoot.SetActive(false);
        // The button must leave GuideRoot, which was just hidden, or it would stay hidden too.
        CashOutBtn.Transform.SetParent(Transform, worldPositionStays: true);
        CashOutBtn.Transform.SetAsLastSibling();
        SuperDataSdk.DataAPI(nameof(CashOutStatEvent.cashout_step5));
    }
}
