using Engine.UI;
using Vindu;

/// <summary>How surveys pay; the content lies wholly in the template.</summary>
public sealed class SurveyRulesFormCtrl : BaseUIForm
{
    public GameObject closeBtn = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        UIEventListener.AddOnClickListener(closeBtn, CloseBtnOn);
    }

    public override void OnClose()
    {
        base.OnClose();
        UIEventListener.RemoveOnClickListener(closeBtn, CloseBtnOn);
    }

    public void Show() { }

    public void CloseBtnOn(PointerEvent eventData) => CUIManager.Instance.CloseForm(CashOutFormPath.SurveyRulesForm);
}
