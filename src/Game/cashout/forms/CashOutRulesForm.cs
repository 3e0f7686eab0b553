using Engine.UI;
using Vindu;

/// <summary>A rules form: its content lies wholly in its template, and its one button closes it.</summary>
public abstract class CashOutRulesForm : BaseUIForm
{
    protected abstract GameObject CloseButton { get; }

    protected abstract string FormPath { get; }

    public override void OnOpen()
    {
        base.OnOpen();
        UIEventListener.AddOnClickListener(CloseButton, CloseBtnOn);
    }

    public override void OnClose()
    {
        base.OnClose();
        UIEventListener.RemoveOnClickListener(CloseButton, CloseBtnOn);
    }

    public void Show() { }

    public void CloseBtnOn(PointerEvent eventData) => CUIManager.Instance.CloseForm(FormPath);
}
