using System.Globalization;
using Engine.UI;
using Vindu;

/// <summary>Asks whether to pay the cost of unbinding one device, and sends the request.</summary>
public sealed class UnbindConfirmFormCtrl : BaseUIForm
{
    private const int TitleTextId = 97;
    private const int NotEnoughTextId = 98;
    private const int RequestFailedTextId = 43;

    public Text titleText = null!;
    public Text consumeNumText = null!;
    public GameObject cancelBtn = null!;
    public GameObject confirmBtn = null!;
    public decimal consumeNum;
    public string deviceId = "";

    private static CashOutData Data => CashOutData.Instance;

    public override void OnOpen()
    {
        base.OnOpen();
        titleText = this.RequirePart<Text>("Bg/Title");
        consumeNumText = this.RequirePart<Text>("Bg/ConsumeNum");
        cancelBtn = this.Part("Bg/CancelBtn");
        confirmBtn = this.Part("Bg/ConfirmBtn");
        UIEventListener.AddOnClickListener(cancelBtn, OnCloseBtnClose);
        UIEventListener.AddOnClickListener(confirmBtn, OnConfirmBtnClose);
    }

    public override void OnClose()
    {
        base.OnClose();
        UIEventListener.RemoveOnClickListener(cancelBtn, OnCloseBtnClose);
        UIEventListener.RemoveOnClickListener(confirmBtn, OnConfirmBtnClose);
    }

    public void Init(decimal cost, string deviceId4Show, string fullDeviceId)
    {
        consumeNum = cost;
        deviceId = fullDeviceId;
        titleText.Value = string.Format(CultureInfo.InvariantCulture, CashOutForms.Text(TitleTextId), deviceId4Show);

        // Every digit and the scale the value carries, without grouping.
        consumeNumText.Value = cost.ToString(CultureInfo.InvariantCulture);
    }

    public void OnConfirmBtnClose(PointerEvent? pointer = null)
    {
        if (Data.Bonus < consumeNum)
        {
            CashOutForms.Toast(NotEnoughTextId);
            return;
        }

        if (!MoneyRequestGate.Instance.TryBegin())
        {
            return;
        }

        var request = new UnbindDeviceParam
        {
            payAccount = Data.GetCashoutAccount(Data.UsePayType),
            mobileId = deviceId,
        };
        decimal cost = consumeNum;
        CashOutHttpNet.Instance.UnbindDevice(answer => UnbindCallback(cost, answer), request);
    }

    public void OnCloseBtnClose(PointerEvent? pointer = null) =>
        CUIManager.Instance.CloseForm(CashOutFormPath.UnbindConfirmForm);

    /// <summary>Applies the answer with the cost confirmed at the tap, also when the form has been closed since.</summary>
    public static void UnbindCallback(decimal cost, object? answer)
    {
        Log.Info("----UnbindCallback---->" + answer);
        CommonResultDTO? result = ReadAnswer(answer);
        MoneyRequestGate.Instance.End(refetch: result is null || MoneyRequestKeys.Unbinding.Reused);
        if (result is null)
        {
            CashOutForms.Toast(RequestFailedTextId);
            Log.Info("解绑请求失败");
            return;
        }

        switch (result.message)
        {
            case "Success":
                Data.Bonus -= cost;
                CUIManager.Instance.CloseForm(CashOutFormPath.UnbindConfirmForm);
                CUIManager.Instance.CloseForm(CashOutFormPath.UnbindDevicesForm);
                if (Data.selectedBracket is { } tier && Data.Bonus < tier.balance)
                {
                    CUIManager.Instance.CloseForm(CashOutFormPath.WithdrawalForm);
                }

                SuperDataSdk.DataAPI(nameof(CashOutStatEvent.account_unbind_success));
                break;
            case "NoEnoughMoney":
                CashOutForms.Toast(NotEnoughTextId);
                break;
            case "Failed":
                CashOutForms.Toast(RequestFailedTextId);
                break;
        }
    }

    private static CommonResultDTO? ReadAnswer(object? answer)
    {
        if (answer is not string text || text == HttpHelper.Error)
        {
            Log.Info("----UnbindCallback---->返回错误");
            return null;
        }

        if (CashOutHttpNet.ContentOf(text) is not { } content)
        {
            return null;
        }

        Log.Info("解析成功");
        return new ReceiveAnalysis().GetConten<CommonResultDTO>("WithdrawCallback", content);
    }
}
