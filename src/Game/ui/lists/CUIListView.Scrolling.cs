/*
 * Selects, finds and scrolls to the cells of a list view, and recycles them. The scroll position
 * is read from and written to m_pivot, and the content object is not touched here. Tests and moves
 * get an item's rectangle from RectOf. In the optimized mode CustomUpdate calls
 * UpdateElementsScroll, which puts cells that fall out of use on the stack from which
 * CreateElement pops.
 */
using Engine.Tweening;
namespace Vindu;

public partial class CUIListView
{
    private Func<stRect, bool>? _isVisible;

    private Func<int, stRect, CUIListCell?>? _create;

    // Made once, so that scrolling allocates nothing.
    private Func<stRect, bool> IsVisible => _isVisible ??= IsRectInScrollArea;

    private Func<int, stRect, CUIListCell?> CreateCell => _create ??= CreateElement;

    public bool IsSelectedIndex(int index) => index == m_selectedCellIndex;

    public int GetSelectedIndex() => m_selectedCellIndex;

    public int GetLastSelectedIndex() => m_lastSelectedCellIndex;

    public CUIListCell? GetSelectedElement() => GetElemenet(m_selectedCellIndex);

    public CUIListCell? GetLastSelectedElement() => GetElemenet(m_lastSelectedCellIndex);

    public int GetElementAmount() => m_count;

    public Vector2 GetEelementDefaultSize() => m_cellDefaultSize;

    public void SetCurrentDraggedElementIndex(int index) => m_currentDraggedElementIndex = index;

    public virtual void SelectElement(int index, bool isDispatchSelectedChangeEvent = true)
    {
        // The old index is saved before it is overwritten. An index without a cell is accepted:
        // CreateElement passes the selection on when the item gets one.
        m_lastSelectedCellIndex = m_selectedCellIndex;
        m_selectedCellIndex = index;
        ListElements.ChangeSelection(
            GetElemenet(m_lastSelectedCellIndex), GetElemenet(index), m_lastSelectedCellIndex, index);
    }

    public CUIListCell? GetElemenet(int index) => ListElements.Find(m_usedCellList, index, m_count, m_useOptimized);

    public bool IsElementInScrollArea(int index) => RectOf(index) is { } rect && IsRectInScrollArea(rect);

    public bool IsRectInScrollArea(stRect rect) => ListGeometry.Overlaps(rect, ScrollPosition, m_scrollAreaSize);

    public int GetMaxIndexInScrollArea() => ListElements.MaxIndexInArea(m_usedCellList, m_count, IsVisible);

    public bool IsNeedScroll() => m_contentSize.X > m_scrollAreaSize.X || m_contentSize.Y > m_scrollAreaSize.Y;

    public void MoveElementInScrollArea(int index, bool moveImmediately)
    {
        // An unknown index has no rectangle, so nothing moves. The view hands over itself, the
        // same object that ResetContentPosition gives to Tweens.Kill.
        if (m_pivot != null && RectOf(index) is { } rect)
        {
            ListElements.MoveIntoView(
                this, m_pivot, ListGeometry.IntoView(rect, ScrollPosition, m_scrollAreaSize), moveImmediately,
                m_fSpeed);
        }
    }

    public void MoveContent(Vector2 offset)
    {
        if (m_pivot != null)
        {
            m_pivot.AnchoredPosition = ListGeometry.Moved(ScrollPosition, offset, m_contentSize, m_scrollAreaSize);
        }
    }

    public void ResetContentPosition()
    {
        // Ends a running move first, which would otherwise leave zero again.
        Tweens.Kill(this);
        if (m_pivot != null)
        {
            m_pivot.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>Recycles the cells as the scroll position moves; nothing happens while it stands still.</summary>
    protected bool UpdateElementsScroll()
    {
        if (m_cellRectList is null || !ListGeometry.HasMoved(m_contentLastAnchoredPosition, ScrollPosition))
        {
            return false;
        }

        // Stored first, so that a still position recycles once and then costs only the comparison.
        m_contentLastAnchoredPosition = ScrollPosition;
        return ListElements.Recycle(
            m_usedCellList, m_unUsedCellList.Push, m_cellRectList, m_count, m_currentDraggedElementIndex, IsVisible,
            CreateCell);
    }

    /// <summary>
    /// Null outside the count or before the layout. Without the optimized mode the position in the
    /// used list is taken for the item index, so cells must be added in item order.
    /// </summary>
    private stRect? RectOf(int index)
    {
        if (index < 0 || index >= m_count)
        {
            return null;
        }

        if (m_useOptimized)
        {
            return m_cellRectList is { } rects && index < rects.Count ? rects[index] : null;
        }

        return index < m_usedCellList.Count ? m_usedCellList[index].m_rect : null;
    }
}
