using Engine.UI;

/// <summary>One bound device, by its masked id and what it has withdrawn, with its unbind button.</summary>
public sealed class UnbindDeviceItemCtrl : Behaviour
{
    public Text? textDeviceId;
    public Text? textWithdrawedMoney;
    public GameObject? btnUnbind;
    public BoundDevice? boundDevice;
    public string deviceId4Show = "";
    public decimal unbindConsume;

    public void Init(BoundDevice device, decimal cost)
    {
        boundDevice = device;
        unbindConsume = cost;
        deviceId4Show = DeviceIdMask.Mask(device.mobileId);
        textDeviceId?.Value = deviceId4Show;
        textWithdrawedMoney?.Value = device.withdrawaledMoney ?? "";
        if (btnUnbind != null)
        {
            UIEventListener.AddOnClickListener(btnUnbind, OnUnbindBtnClick);
        }
    }

    public void OnUnbindBtnClick(PointerEvent? pointer = null) =>
        CashOutForms.Open<UnbindConfirmFormCtrl>(CashOutFormPath.UnbindConfirmForm)
            ?.Init(unbindConsume, deviceId4Show, boundDevice?.mobileId ?? "");

    protected override void OnDestroy()
    {
        if (btnUnbind != null)
        {
            UIEventListener.RemoveOnClickListener(btnUnbind, OnUnbindBtnClick);
        }
    }
}
