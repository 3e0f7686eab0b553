using Engine.UI;
using Vindu;

/// <summary>How payment accounts are bound to devices; it leads on to the unbind notice when one is due.</summary>
public sealed class DevicesTipsFormCtrl : InformationOnlyForm
{
    protected override string FormPath => CashOutFormPath.DevicesTipsForm;

    public override void CloseBtnOn(PointerEvent pointer)
    {
        base.CloseBtnOn(pointer);
        if (CashOutData.Instance.withdrawDetailDTO?.userData?.unbingNotice == true)
        {
            CashOutForms.Open<UnbindNoticeFormCtrl>(CashOutFormPath.UnbindNoticeForm);
        }
    }
}
