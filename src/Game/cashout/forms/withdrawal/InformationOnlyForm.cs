using Engine.UI;
using Vindu;

/// <summary>A form whose content lies wholly in its template, with a close button at "Bg/CloseBtn".</summary>
public abstract class InformationOnlyForm : BaseUIForm
{
    public GameObject CloseBtn = null!;

    protected abstract string FormPath { get; }

    public override void OnOpen()
    {
        base.OnOpen();
        CloseBtn = this.Part("Bg/CloseBtn");
        UIEventListener.AddOnClickListener(CloseBtn, CloseBtnOn);
        WithdrawAtlas.MirrorForLanguage(GameObject);
    }

    public override void OnClose()
    {
        base.OnClose();
        UIEventListener.RemoveOnClickListener(CloseBtn, CloseBtnOn);
    }

    public virtual void CloseBtnOn(PointerEvent pointer) => CUIManager.Instance.CloseForm(FormPath);
}
