/*
 * Links a cell to the CUIListView that enables it, so that selecting the cell selects its current
 * item there; placing and showing are inherited.
 */
using Engine.UI;

namespace Vindu;

/// <summary>One cell of a <see cref="CUIListView"/>.</summary>
public class CUIListCell : CUIListEntry
{
    public enum enPivotType
    {
        Centre,
        LeftTop,
    }

    public enPivotType m_pivotType = enPivotType.LeftTop;

    /// <summary>
    /// Hides the inherited field of that name; code that sees the cell as a CUIComponent reads the
    /// other one.
    /// </summary>
    [NonSerialized]
    public new CUIListView? m_belongedListScript;

    protected override bool IsPivotLeftTop => m_pivotType == enPivotType.LeftTop;

    protected override CUIList? OwningList => null;

    public void Enable(CUIListView belongedList, int index, string name, stRect rect, bool selected)
    {
        m_belongedListScript = belongedList;
        Show(index, name, rect, selected);
    }

    /// <summary>Selects the cell's item in its list view.</summary>
    public void OnSelected(PointerEvent? eventData) => m_belongedListScript?.SelectElement(m_index, true);
}
