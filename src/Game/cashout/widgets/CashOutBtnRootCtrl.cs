using Engine.UI;

/// <summary>A row with a cash-out button, kept for forms that place one in the scroll view; its tap does nothing.</summary>
public sealed class CashOutBtnRootCtrl : Behaviour
{
    public GameObject CashOutBtn = null!;
    public NewCashOutFormCtrl? form;

    public void Init(NewCashOutFormCtrl owner)
    {
        form = owner;
        CashOutBtn = this.RequirePart<Transform>("CashOutBtn").GameObject;
    }

    public void Clean() => Destroy(GameObject);
}
