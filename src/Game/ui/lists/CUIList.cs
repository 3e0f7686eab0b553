namespace Vindu;

/// <summary>A list inside a form, as its elements know it; see <see cref="CUIComponent.SetBelongedList"/>.</summary>
public class CUIList : CUIComponent;
