/*
 * Runs a one-dimensional list whose cells are recycled through a stack. Initialize reads the
 * visible area from the mask, then SetPrefab takes the template's size and SetCount starts the
 * layout. SetCount hides the used cells, pushes them on the stack and has ProcessElements place
 * the items one after another; CreateElement pops or makes a cell, enables it and adds it to the
 * used list. ResizeContent finishes by sizing the content and, with centring, shifting the pivot.
 * In the optimized mode CustomUpdate recycles cells as the pivot moves.
 */
using Engine.Tweening;
using Engine.UI;

namespace Vindu;

/// <summary>
/// The reduced recycling list: a column or a row of cells, whose scroll position is carried by
/// <see cref="m_pivot"/> and whose visible area is <see cref="m_viewMask"/>; the content only takes the size.
/// </summary>
public partial class CUIListView : CUIComponent
{
    public enum enUIListType
    {
        Vertical,
        Horizontal,
    }

    public ScrollView? m_scrollRect;
    public Scrollbar? m_scrollBar;
    public RectTransform? m_viewMask;
    public RectTransform? m_content;
    public GameObject? m_cellTemplate;
    public RectTransform? m_pivot;
    public enUIListType m_listType;
    public int m_count;
    public Vector2 m_spacing;
    public float m_layoutOffset;

    [NonSerialized]
    public int m_selectedCellIndex = -1;

    [NonSerialized]
    public int m_lastSelectedCellIndex = -1;

    [NonSerialized]
    public List<CUIListCell> m_usedCellList = new(8);

    [NonSerialized]
    public Stack<CUIListCell> m_unUsedCellList = new(8);

    [NonSerialized]
    public Vector2 m_cellDefaultSize;

    [NonSerialized]
    public List<Vector2>? m_cellSizeList;

    /// <summary>
    /// ProcessElements fills it only in the optimized mode, one rectangle per item index, so that
    /// items without a cell can still be located.
    /// </summary>
    [NonSerialized]
    public List<stRect>? m_cellRectList;

    [NonSerialized]
    public Vector2 m_contentSize;

    [NonSerialized]
    public Vector2 m_lastContentPosition;

    [NonSerialized]
    public int m_currentDraggedElementIndex = -1;

    [NonSerialized]
    public Vector2 m_contentLastAnchoredPosition = ListGeometry.NeverLaidOut;

    [NonSerialized]
    public Vector2 m_scrollAreaSize;

    public bool m_useOptimized;
    public bool m_autoCenteredElements;
    public bool m_autoCenteredBothSides;

    /// <summary>Seconds of the animated move into view.</summary>
    public float m_fSpeed = 0.2f;

    public event Action<CUIListView, int, CUIListCell?>? onInitElement;

    public event Action<Vector2>? onResizeContent;

    private bool IsSideways => m_listType == enUIListType.Horizontal;

    private Vector2 ScrollPosition => m_pivot?.AnchoredPosition ?? Vector2.Zero;

    public override void Initialize(CUIForm? formScript)
    {
        if (m_isInitialized)
        {
            return;
        }

        m_customUpdateFlags |= enCustomUpdateFlag.eUpdate;
        base.Initialize(formScript);
        m_selectedCellIndex = -1;
        m_lastSelectedCellIndex = -1;
        m_currentDraggedElementIndex = -1;
        m_contentLastAnchoredPosition = ListGeometry.NeverLaidOut;

        m_scrollRect ??= GetComponentInChildren<ScrollView>(GameObject);
        m_scrollBar ??= GetComponentInChildren<Scrollbar>(GameObject);
        // SetCount does not read the mask again, so a mask resized later leaves the area as it
        // was; no mask gives a zero area.
        m_scrollAreaSize = m_viewMask?.Size ?? Vector2.Zero;
        ListGeometry.Orient(m_scrollRect, m_scrollBar, IsSideways);
        if (m_useOptimized)
        {
            m_cellRectList ??= [];
        }

        if (m_content != null)
        {
            CUIList.PinToTopLeft(m_content);
        }

        m_lastContentPosition = ScrollPosition;
        // The default size must be known before items are laid out, and the template before cells
        // are made.
        SetPrefab(m_cellTemplate);
        SetCount(m_count, m_cellSizeList);
    }

    public override void UnInitialize()
    {
        if (!m_isInitialized)
        {
            return;
        }

        Tweens.Kill(this);
        // Emptied rather than set to null: the two collections are made with the object, and
        // Initialize does not make new ones.
        m_usedCellList.Clear();
        m_unUsedCellList.Clear();
        m_cellTemplate = null;
        m_cellSizeList = null;
        m_cellRectList?.Clear();
        m_cellRectList = null;
        m_content = null;
        m_pivot = null;
        m_viewMask = null;
        m_scrollRect = null;
        m_scrollBar = null;
        base.UnInitialize();
    }

    public override void CustomUpdate()
    {
        if ((myForm == null || !myForm.IsClosed()) && m_useOptimized)
        {
            UpdateElementsScroll();
        }
    }

    public void SetPrefab(GameObject? template)
    {
        if (template?.GetComponent<CUIListCell>() is not { } cell)
        {
            return;
        }

        cell.Initialize(myForm);
        m_cellTemplate = template;
        m_cellDefaultSize = cell.m_defaultSize;
    }

    public void SetCount(int amount) => SetCount(amount, null);

    /// <summary>With sizes, their number is the count.</summary>
    public virtual void SetCount(int amount, List<Vector2>? cellsSize)
    {
        // Taking the count from the sizes keeps the layout's index into them valid: 10 with 3
        // sizes gives 3 items, and -2 without sizes gives 0.
        m_count = cellsSize?.Count ?? Math.Max(amount, 0);
        m_cellSizeList = cellsSize;
        if (!m_isInitialized)
        {
            return;
        }

        // A stack returns the last cell first: after cells for items 0, 1 and 2 are pushed, item 0
        // gets the one that showed item 2. So cells change items even with an unchanged count, and
        // onInitElement handlers have to fill them anew.
        foreach (CUIListCell cell in m_usedCellList)
        {
            cell.Disable();
            m_unUsedCellList.Push(cell);
        }

        m_usedCellList.Clear();
        ProcessElements();
    }

    public virtual void ProcessElements()
    {
        m_contentSize = Vector2.Zero;
        Vector2 cursor = IsSideways ? new Vector2(m_layoutOffset, 0f) : new Vector2(0f, m_layoutOffset);
        for (int index = 0; index < m_count; index++)
        {
            // A given size replaces both width and height.
            Vector2 size = m_cellSizeList?[index] ?? m_cellDefaultSize;
            stRect rect = ListGeometry.Place(
                (ListLayout)m_listType, size, m_spacing, m_scrollAreaSize, ref m_contentSize, ref cursor);
            ListElements.Lay(m_useOptimized ? m_cellRectList ??= [] : null, index, rect, IsVisible, CreateCell);
        }

        ResizeContent(ref m_contentSize, false);
    }

    /// <summary>The content takes exactly the laid-out size; centring moves the scroll position.</summary>
    public virtual void ResizeContent(ref Vector2 size, bool resetPosition)
    {
        // Comes before the content is sized, because the size goes in by reference and may be
        // changed.
        Vector2 centring = m_autoCenteredElements
            ? ListGeometry.Centring(
                (ListLayout)m_listType, m_autoCenteredBothSides, ref size, m_scrollAreaSize, m_spacing,
                m_cellDefaultSize)
            : Vector2.Zero;
        if (m_content != null)
        {
            m_content.SizeDelta = size;
        }

        if (m_pivot != null)
        {
            // Done first, so the centring below starts from zero and is not wiped out.
            if (resetPosition)
            {
                m_pivot.AnchoredPosition = Vector2.Zero;
            }

            if (m_autoCenteredElements)
            {
                m_pivot.AnchoredPosition = ListGeometry.Centred(m_pivot.AnchoredPosition, centring);
            }
        }

        onResizeContent?.Invoke(size);
    }

    private CUIListCell? CreateElement(int index, stRect rect)
    {
        // An empty stack passes null, which asks for a new cell from the template under the
        // content.
        CUIListCell? cell = ListElements.TakeOrMake(
            m_unUsedCellList.TryPop(out CUIListCell? spare) ? spare : null, m_cellTemplate, m_content?.GameObject,
            myForm);

        if (cell != null)
        {
            cell.Enable(this, index, "cell", rect, IsSelectedIndex(index));
            m_usedCellList.Add(cell);
        }

        // Raised last, with the cell already enabled, and with null where none could be had.
        onInitElement?.Invoke(this, index, cell);
        return cell;
    }
}
