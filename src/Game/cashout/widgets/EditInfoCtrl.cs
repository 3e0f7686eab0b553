/*
 * Hooks the tip's edit button so that a click opens the information form and then switches it to
 * saving only.
 */
using Engine.UI;
using Vindu;

/// <summary>The edit tip under a payment method whose account may still be changed.</summary>
public sealed class EditInfoCtrl : Behaviour
{
    public GameObject EditBtn = null!;
    public Text text = null!;

    public void Init()
    {
        EditBtn = this.RequirePart<Transform>("Bg/EditBtn").GameObject;
        text = this.RequirePart<Text>("Bg/Text");
        UIEventListener.AddOnClickListener(EditBtn, EditBtnOn);
    }

    public void Clean()
    {
        // The button is still null when Init has not run, and Clean then has nothing to unhook.
        if (EditBtn != null)
        {
            UIEventListener.RemoveOnClickListener(EditBtn, EditBtnOn);
        }
    }

    private void EditBtnOn(PointerEvent eventData)
    {
        // The form is looked up by path only after it has opened; a failed open ends the click
        // here.
        if (CashOutFormEntrance.OpenByPath(CashOutFormPath.InformationForm) is not null)
        {
            CUIManager.Instance.GetForm<ISaveOnlyAccountForm>(CashOutFormPath.InformationForm)?.SetOnlySave();
        }
    }
}
