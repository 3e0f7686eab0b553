using System.Globalization;
using Engine.UI;
using Vindu;

/// <summary>
/// The withdrawal confirmation form: the amount, method, account and holder name about to be paid, and the request.
/// Its answer is applied to what was confirmed at the tap, also when the form has been closed meanwhile.
/// </summary>
public sealed class WithdrawalFormCtrl : BaseUIForm
{
    private const int ClosedTextId = 20;
    private const int WaitTextId = 23;
    private const int RefusedTextId = 26;
    private const int RequestFailedTextId = 43;
    private const float PanelHeightWithName = 710;
    private const string Success = "Success";
    private const string NeedUnbind = "NeedUnbind";

    public Text AmountValue = null!;
    public Image MethodImage = null!;
    public Text AccountValue = null!;
    public Text AccountText = null!;
    public GameObject NameObject = null!;
    public Text NameValue = null!;
    public GameObject CloseBtn = null!;
    public GameObject EditAgainBtn = null!;
    public GameObject ApplyBtn = null!;
    public Image ApplyBtnImage = null!;
    public Text ApplyText = null!;
    public int allTime = 3;
    public int timeIndex;
    public bool isCanBtn;

    private static CashOutData Data => CashOutData.Instance;

    /// <summary>A withdrawal is running; the gate, shared by every form, is what holds a second one back.</summary>
    public bool btning => MoneyRequestGate.Instance.IsBusy;

    public override void OnOpen()
    {
        base.OnOpen();
        AmountValue = this.RequirePart<Text>("Bg/ListRoot/Amount/AmountValue");
        MethodImage = this.RequirePart<Image>("Bg/ListRoot/Method/MethodValue");
        AccountValue = this.RequirePart<Text>("Bg/ListRoot/Account/AccountValue");
        AccountText = this.RequirePart<Text>("Bg/ListRoot/Account/AccountText");
        NameObject = this.Part("Bg/ListRoot/Name");
        NameValue = this.RequirePart<Text>("Bg/ListRoot/Name/NameValue");
        CloseBtn = this.Part("Bg/CloseBtn");
        EditAgainBtn = this.Part("Bg/BtnsParent/EditAgainBtn");
        ApplyBtn = this.Part("Bg/BtnsParent/ApplyBtn");
        ApplyBtnImage = ApplyBtn.GetComponent<Image>()!;
        ApplyText = this.RequirePart<Text>("Bg/BtnsParent/ApplyBtn/Text");
        UIEventListener.AddOnClickListener(CloseBtn, CloseBtnOn);
        UIEventListener.AddOnClickListener(EditAgainBtn, EditAgainBtnOn);
        UIEventListener.AddOnClickListener(ApplyBtn, ApplyBtnOn);
        Show();
    }

    public override void OnClose()
    {
        base.OnClose();
        UIEventListener.RemoveOnClickListener(CloseBtn, CloseBtnOn);
        UIEventListener.RemoveOnClickListener(EditAgainBtn, EditAgainBtnOn);
        UIEventListener.RemoveOnClickListener(ApplyBtn, ApplyBtnOn);
        CTimerManager.Instance?.RemoveTimer(timeIndex);
    }

    public void Show()
    {
        PayType payType = Data.UsePayType;
        if (Data.NeedNamePayTypes.Contains(payType))
        {
            CashOutForms.SetHeight(this.Part("Bg"), PanelHeightWithName);
            NameObject.SetActive(true);
            NameValue.Value = Data.GetCashoutPayName(payType);
        }

        AccountValue.Value = Data.GetCashoutAccount(payType);
        if (Data.selectedBracket is { } tier)
        {
            AmountValue.Value = string.Format(
                CultureInfo.InvariantCulture, "{0} {1}", tier.currency, tier.balance / Data.exchangeRate);
        }

        WithdrawAtlas.ShowNative(MethodImage, payType.ToString());
        Account? entry = Data.withdrawDetailDTO?.userData?.accounts?.Find(account => account.type == payType.ToString());
        if (entry is { isShowEdit: false })
        {
            EditAgainBtn.SetActive(false);
            WithdrawAtlas.ShowNative(ApplyBtnImage, "btn_information");
        }
    }

    /// <summary>Greys the apply button with a count; nothing in the form's flow calls it.</summary>
    public void ApplyTime()
    {
        isCanBtn = false;
        WithdrawAtlas.ShowNative(ApplyBtnImage, "btn_confirm_grey");
        ApplyText.Value = CashOutForms.Text(WaitTextId) + string.Format(CultureInfo.InvariantCulture, "({0})", allTime);
    }

    /// <summary>Applies the answer to the confirmed attempt; "error" for a transport failure or time-out.</summary>
    public static void WithdrawCallback(WithdrawalAttempt attempt, object? answer)
    {
        WithdrawResultDTO? result = ReadAnswer(answer);
        MoneyRequestGate.Instance.End(refetch: result is null || MoneyRequestKeys.Withdrawal.Reused);
        CUIManager.Instance.CloseForm(CashOutFormPath.NetLoading);
        if (result is null)
        {
            CashOutForms.Toast(RequestFailedTextId);
            return;
        }

        switch (result.message)
        {
            case Success:
                Booked(attempt);
                break;
            case NeedUnbind:
                if (result.boundList is { Count: > 0 } bound)
                {
                    CashOutForms.Open<UnbindDevicesFormCtrl>(CashOutFormPath.UnbindDevicesForm)
                        ?.Init(bound, result.unbindConsume, result.maxBindNum);
                }

                break;
            default:
                CashOutForms.Toast(RefusedTextId);
                break;
        }
    }

    private static WithdrawResultDTO? ReadAnswer(object? answer)
    {
        Log.Info("----WithdrawCallback---->" + answer);
        return CashOutHttpNet.ContentOf(answer) is { } content
            ? new ReceiveAnalysis().GetConten<WithdrawResultDTO>("WithdrawCallback", content)
            : null;
    }

    private static void Booked(WithdrawalAttempt attempt)
    {
        attempt.Tier.remanentFrequency--;
        Data.Bonus -= attempt.Price;
        if (attempt.IsNewcomerTier)
        {
            SuperDataSdk.DataAPI(nameof(CashOutStatEvent.first_withdraw_success));
        }

        CUIManager.Instance.CloseForm(CashOutFormPath.WithdrawalForm);
        CashOutForms.Open<CongratulationFormCtrl>(CashOutFormPath.CongratulationForm);
        CUIManager.Instance.GetForm<NewCashOutFormCtrl>(CashOutFormPath.NewCashOutForm)?.CashOutSuccess();
    }

    private void CloseBtnOn(PointerEvent pointer)
    {
        CUIManager.Instance.CloseForm(CashOutFormPath.WithdrawalForm);
        CashOutForms.Toast(ClosedTextId);
    }

    private void EditAgainBtnOn(PointerEvent pointer)
    {
        CUIManager.Instance.CloseForm(CashOutFormPath.WithdrawalForm);
        CashOutForms.Open<InformationFormCtrl>(CashOutFormPath.InformationForm);
    }

    private void ApplyBtnOn(PointerEvent pointer)
    {
        if (WithdrawalAttempt.Capture(Data) is not { } attempt || !MoneyRequestGate.Instance.TryBegin())
        {
            return;
        }

        // The answer may take the whole time-out, which is longer than the loading form waits by itself.
        CashOutForms.Open<NetLoadingCtrl>(CashOutFormPath.NetLoading)?.Hold();
        CashOutHttpNet.Instance.Withdraw(answer => WithdrawCallback(attempt, answer), attempt.Request);
    }
}
