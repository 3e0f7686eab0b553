using Engine.UI;
using Vindu;

/// <summary>How the app wall works; the content lies wholly in the template.</summary>
public sealed class AppRecommendRulesFormCtrl : BaseUIForm
{
    public GameObject CloseBtn = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        UIEventListener.AddOnClickListener(CloseBtn, CloseBtnOn);
    }

    public override void OnClose()
    {
        base.OnClose();
        UIEventListener.RemoveOnClickListener(CloseBtn, CloseBtnOn);
    }

    public void Show() { }

    public void CloseBtnOn(PointerEvent eventData) =>
        CUIManager.Instance.CloseForm(CashOutFormPath.AppRecommendRulesForm);
}
