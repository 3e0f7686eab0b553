using Engine.UI;

namespace Vindu;

/// <summary>One element of a <see cref="CUIList"/>; the list is the <see cref="CUIComponent.m_belongedListScript"/>.</summary>
public class CUIListElement : CUIListEntry
{
    public enum enPivotType
    {
        Centre,
        LeftTop,
    }

    public enPivotType m_pivotType = enPivotType.LeftTop;

    protected override bool IsPivotLeftTop => m_pivotType == enPivotType.LeftTop;

    protected override CUIList? OwningList => m_belongedListScript;

    public void Enable(CUIList belongedList, int index, string name, stRect rect, bool selected)
    {
        SetBelongedList(belongedList, index);
        Show(index, name, rect, selected);
    }

    /// <summary>Selects the element's item in its list.</summary>
    public void OnSelected(PointerEvent? eventData) => m_belongedListScript?.SelectElement(m_index, true);

    public void CustomGameToFalse() => GameObject.SetActive(false);
}
