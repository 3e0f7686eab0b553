using Engine.UI;
using Vindu;

/// <summary>The withdrawal success form; two methods add a notice of their own.</summary>
public sealed class CongratulationFormCtrl : BaseUIForm
{
    private const int NoticeTextId = 56;
    private const float PanelHeightWithNotice = 420;

    public GameObject okBtn = null!;
    public Text noticeText = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        okBtn = this.Part("Bg/OkBtn");
        noticeText = this.RequirePart<Text>("Bg/Notice");
        UIEventListener.AddOnClickListener(okBtn, OkBtnOn);
        if (CashOutData.Instance.UsePayType is PayType.EASYPAISA or PayType.JAZZCASH)
        {
            noticeText.Value = CashOutForms.Text(NoticeTextId);
            noticeText.GameObject.SetActive(true);
            CashOutForms.SetHeight(this.Part("Bg"), PanelHeightWithNotice);
        }
    }

    public override void OnClose()
    {
        base.OnClose();
        UIEventListener.RemoveOnClickListener(okBtn, OkBtnOn);
    }

    private void OkBtnOn(PointerEvent pointer) => CUIManager.Instance.CloseForm(CashOutFormPath.CongratulationForm);
}
