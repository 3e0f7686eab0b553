/*
 * Answers questions about the list's selection and visible area, and moves its content. Tests and
 * moves start from the current ContentPosition; RectOf turns an item's index into its rectangle,
 * which is then compared with the area or scrolled into it. In the optimized mode CustomUpdate
 * calls UpdateElementsScroll, which hands the lists kept by Initialize and SetCount to
 * ListElements.Recycle, so a move made here reaches the elements in a later update.
 */
using Engine.Tweening;
using Engine.UI;

namespace Vindu;

public partial class CUIList
{
    public bool IsSelectedIndex(int index) => index == m_selectedElementIndex;

    public int GetSelectedIndex() => m_selectedElementIndex;

    public int GetLastSelectedIndex() => m_lastSelectedElementIndex;

    public CUIListElement? GetSelectedElement() => GetElemenet(m_selectedElementIndex);

    public CUIListElement? GetLastSelectedElement() => GetElemenet(m_lastSelectedElementIndex);

    public int GetElementAmount() => m_elementAmount;

    public Vector2 GetEelementDefaultSize() => m_elementDefaultSize;

    public Vector2 GetContentSize() => m_contentSize;

    public Vector2 GetScrollAreaSize() => m_scrollAreaSize;

    /// <summary>The position the scroll tracking last recorded.</summary>
    public Vector2 GetContentPosition() => m_lastContentPosition;

    public void SetCurrentDraggedElementIndex(int index) => m_currentDraggedElementIndex = index;

    /// <summary>Selection is only an index: it survives scrolling and recycling, and sends no message.</summary>
    public virtual void SelectElement(int index, bool isDispatchSelectedChangeEvent = true)
    {
        // Neither index is checked: an index without an element is stored too, and
        // CreateElementFor marks the item as selected once it gets one. Choosing the same item
        // twice leaves both fields equal.
        m_lastSelectedElementIndex = m_selectedElementIndex;
        m_selectedElementIndex = index;
        ListElements.ChangeSelection(
            GetElemenet(m_lastSelectedElementIndex), GetElemenet(index), m_lastSelectedElementIndex, index);
    }

    /// <summary>The element showing the item, or null where none does.</summary>
    public CUIListElement? GetElemenet(int index) =>
        ListElements.Find(m_usedElementList, index, m_elementAmount, m_useOptimized);

    public bool IsElementInScrollArea(int index) => RectOf(index) is { } rect && IsRectInScrollArea(rect);

    public bool IsRectInScrollArea(stRect rect) => ListGeometry.Overlaps(rect, ContentPosition, m_scrollAreaSize);

    public int GetMaxIndexInScrollArea() =>
        ListElements.MaxIndexInArea(m_usedElementList, m_elementAmount, IsVisible);

    /// <summary>
    /// ResizeContent has raised the content to at least the area, so only a real excess counts: 480
    /// high in an area of 500 becomes 500 and gives false.
    /// </summary>
    public bool IsNeedScroll() => m_contentSize.X > m_scrollAreaSize.X || m_contentSize.Y > m_scrollAreaSize.Y;

    public void MoveElementInScrollArea(int index, bool moveImmediately)
    {
        if (m_contentRectTransform != null && RectOf(index) is { } rect)
        {
            ListElements.MoveIntoView(
                this, m_contentRectTransform, ListGeometry.IntoView(rect, ContentPosition, m_scrollAreaSize),
                moveImmediately, m_fSpeed);
        }
    }

    public void MoveContent(Vector2 offset)
    {
        if (m_contentRectTransform != null)
        {
            m_contentRectTransform.AnchoredPosition =
                ListGeometry.Moved(ContentPosition, offset, m_contentSize, m_scrollAreaSize);
        }
    }

    public void ResetContentPosition()
    {
        // A running move would otherwise write its own position over the zero.
        Tweens.Kill(this);
        if (m_contentRectTransform != null)
        {
            m_contentRectTransform.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>
    /// Hides the elements that scrolled out (but the dragged one) and gives the items that scrolled in an element.
    /// Nothing happens in a frame in which the content did not move.
    /// </summary>
    /// <returns>Whether an element was given to an item.</returns>
    protected bool UpdateElementsScroll()
    {
        if (m_usedElementList is null || m_unUsedElementList is null || m_elementsRect is null
            || !ListGeometry.HasMoved(m_contentLastAnchoredPosition, ContentPosition))
        {
            return false;
        }

        // Recorded before recycling, so the next call returns early unless the content has moved
        // again.
        m_contentLastAnchoredPosition = ContentPosition;
        return ListElements.Recycle(
            m_usedElementList, m_unUsedElementList.Add, m_elementsRect, m_elementAmount, m_currentDraggedElementIndex,
            IsVisible, CreateElement);
    }

    /// <summary>
    /// An index below 0 or not below the count gives null, and so does an item not laid out yet.
    /// The optimized mode reads the rectangles, which exist for items without elements; otherwise
    /// the used list is read by item index, so its order must be the item order.
    /// </summary>
    private stRect? RectOf(int index)
    {
        if (index < 0 || index >= m_elementAmount)
        {
            return null;
        }

        if (m_useOptimized)
        {
            return m_elementsRect is { } rects && index < rects.Count ? rects[index] : null;
        }

        return m_usedElementList is { } used && index < used.Count ? used[index].m_rect : null;
    }
}
