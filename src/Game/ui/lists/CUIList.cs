/*
 * Lays out a list's items and pairs them with elements made from a template. Initialize finds the
 * scroll view and content, then calls SetPrefab and SetCount; SetCount turns the used elements
 * into spares and runs ProcessElements, which computes a rectangle per item, lets CreateElementFor
 * supply elements and ends in ResizeContent. In the optimized mode CustomUpdate follows the
 * scrolling so that elements change items. The used and spare lists are shared by these paths:
 * CreateElementFor takes an element from the spares and adds it to the used list. UnInitialize
 * drops the lists and references, after which SetCount only stores its values.
 */
using Engine.Tweening;
using Engine.UI;

namespace Vindu;

/// <summary>
/// A scroll list of items, each shown by an element made from a template. In the optimized mode only the items that
/// overlap the visible area have elements, and elements that scroll out are reused for items that scroll in.
/// </summary>
public partial class CUIList : CUIComponent
{
    public enum enUIListType
    {
        Vertical,
        Horizontal,
        VerticalGrid,
        HorizontalGrid,
    }

    public ScrollView? m_scrollRect;
    public Scrollbar? m_scrollBar;
    public GameObject? m_content;
    public GameObject? m_ZeroTipsObj;
    public GameObject? m_elementTemplate;
    public enUIListType m_listType;
    public int m_elementAmount;
    public Vector2 m_elementSpacing;
    public float m_elementLayoutOffset;

    [NonSerialized]
    public int m_selectedElementIndex = -1;

    [NonSerialized]
    public int m_lastSelectedElementIndex = -1;

    [NonSerialized]
    public List<CUIListElement>? m_usedElementList;

    [NonSerialized]
    public List<CUIListElement>? m_unUsedElementList;

    [NonSerialized]
    public string? m_elementName;

    [NonSerialized]
    public Vector2 m_elementDefaultSize;

    [NonSerialized]
    public List<Vector2>? m_elementsSize;

    /// <summary>
    /// One rectangle per item, by index; ProcessElements fills it only in the optimized mode, and
    /// otherwise each element's m_rect serves.
    /// </summary>
    [NonSerialized]
    public List<stRect>? m_elementsRect;

    [NonSerialized]
    public Vector2 m_scrollAreaSize;

    [NonSerialized]
    public RectTransform? m_contentRectTransform;

    [NonSerialized]
    public Vector2 m_contentSize;

    [NonSerialized]
    public Vector2 m_lastContentPosition;

    /// <summary>
    /// The item whose element must stay while it is dragged, even out of view; -1 for none.
    /// </summary>
    [NonSerialized]
    public int m_currentDraggedElementIndex = -1;

    [NonSerialized]
    public Vector2 m_contentLastAnchoredPosition = ListGeometry.NeverLaidOut;

    public bool m_useOptimized;
    public bool m_scrollDispathEvent;
    public bool m_isDisableScrollRect;
    public bool m_alwaysDispatchSelectedChangeEvent;
    public bool m_autoCenteredElements;
    public bool m_autoCenteredBothSides;

    /// <summary>Seconds of the animated move into view.</summary>
    public float m_fSpeed = 0.2f;

    public string? rootName;

    /// <summary>
    /// The result of the latest CreateElementFor, null where no element could be had; set before
    /// onInitElement runs.
    /// </summary>
    [NonSerialized]
    public CUIListElement? c;

    public GameObject? needDestroyGame;

    public event Action<CUIList, int, CUIListElement?>? onInitElement;

    public event Action<Vector2>? onResizeContent;

    private Func<stRect, bool>? _isVisible;

    private Func<int, stRect, CUIListElement?>? _create;

    // Made once, so that scrolling allocates nothing.
    private Func<stRect, bool> IsVisible => _isVisible ??= IsRectInScrollArea;

    private Func<int, stRect, CUIListElement?> CreateElement => _create ??= CreateElementFor;

    /// <summary>
    /// Converts by number, so the members of enUIListType must keep the values ListLayout has for
    /// the same layouts.
    /// </summary>
    private ListLayout Layout => (ListLayout)m_listType;

    private bool IsSideways => m_listType is enUIListType.Horizontal or enUIListType.HorizontalGrid;

    private Vector2 ContentPosition => m_contentRectTransform?.AnchoredPosition ?? Vector2.Zero;

    public override void Initialize(CUIForm? formScript)
    {
        if (m_isInitialized)
        {
            return;
        }

        m_customUpdateFlags |= enCustomUpdateFlag.eUpdate;
        base.Initialize(formScript);
        m_selectedElementIndex = -1;
        m_lastSelectedElementIndex = -1;
        m_currentDraggedElementIndex = -1;
        m_contentLastAnchoredPosition = ListGeometry.NeverLaidOut;

        m_scrollRect ??= GetComponentInChildren<ScrollView>(GameObject);
        if (m_scrollRect != null)
        {
            m_scrollAreaSize = m_scrollRect.RectTransform.Size;
            // Replaces an assigned m_content, even with null if the scroll view has no content;
            // without a scroll view the assigned one stays.
            m_content = m_scrollRect.Content?.GameObject;
        }

        m_scrollBar ??= GetComponentInChildren<Scrollbar>(GameObject);
        ListGeometry.Orient(m_scrollRect, m_scrollBar, IsSideways);

        m_usedElementList = [];
        m_unUsedElementList = [];
        if (m_useOptimized)
        {
            m_elementsRect ??= [];
        }

        if (m_content != null)
        {
            m_contentRectTransform = m_content.GetComponent<RectTransform>();
            if (m_contentRectTransform != null)
            {
                PinToTopLeft(m_contentRectTransform);
                m_contentRectTransform.AnchoredPosition = Vector2.Zero;
                m_contentRectTransform.LocalRotation = Quaternion.Identity;
                m_contentRectTransform.LocalScale = Vector3.One;
                m_lastContentPosition = m_contentRectTransform.AnchoredPosition;
            }
        }

        // The template comes first, since the layout needs its default size and CreateElementFor
        // its object. The count and sizes may have been stored by a SetCount made before
        // initialization.
        SetPrefab(m_elementTemplate);
        SetCount(m_elementAmount, m_elementsSize);
    }

    public override void UnInitialize()
    {
        if (!m_isInitialized)
        {
            return;
        }

        Tweens.Kill(this);
        m_ZeroTipsObj = null;
        m_usedElementList?.Clear();
        m_usedElementList = null;
        m_unUsedElementList?.Clear();
        m_unUsedElementList = null;
        m_elementTemplate = null;
        m_elementName = null;

        // The sizes belong to the caller, so they are let go rather than emptied.
        m_elementsSize = null;
        m_elementsRect?.Clear();
        m_elementsRect = null;
        m_content = null;
        m_contentRectTransform = null;
        m_scrollRect = null;
        m_scrollBar = null;
        base.UnInitialize();
    }

    public override void CustomUpdate()
    {
        if (myForm != null && myForm.IsClosed())
        {
            return;
        }

        if (m_useOptimized)
        {
            UpdateElementsScroll();
        }

        // With m_scrollDispathEvent off or scrolling disabled the position is not recorded, so
        // GetContentPosition keeps its older value.
        if (m_scrollRect != null && m_scrollDispathEvent && !m_isDisableScrollRect
            && ListGeometry.HasMoved(m_lastContentPosition, ContentPosition))
        {
            m_lastContentPosition = ContentPosition;
        }
    }

    /// <summary>
    /// A null template, or one without a CUIListElement, leaves the previous template in force.
    /// Initializing the element measures its rectangle, so m_defaultSize may be read only after
    /// that.
    /// </summary>
    public void SetPrefab(GameObject? template)
    {
        if (template?.GetComponent<CUIListElement>() is not { } element)
        {
            return;
        }

        element.Initialize(myForm);
        m_elementTemplate = template;
        m_elementName = template.Name;
        m_elementDefaultSize = element.m_defaultSize;
    }

    public void SetCount(int amount) => SetCount(amount, null);

    public virtual void SetCount(int amount, List<Vector2>? elementsSize)
    {
        int count = Math.Max(amount, 0);
        // A mismatch rejects the whole call and the old count stays: 5 items with 4 sizes change
        // nothing, whereas -3 without sizes becomes 0. LayoutElement relies on this when it
        // indexes the sizes.
        if (elementsSize != null && elementsSize.Count != count)
        {
            return;
        }

        m_elementAmount = count;
        m_elementsSize = elementsSize;
        if (!m_isInitialized || m_usedElementList is null || m_unUsedElementList is null)
        {
            return;
        }

        // Spare elements are reused oldest first, and only the leftovers are hidden, so nothing flickers.
        m_unUsedElementList.AddRange(m_usedElementList);
        // Must be empty before the layout, because CreateElementFor only appends and RectOf reads
        // the list by item index.
        m_usedElementList.Clear();
        ProcessElements();
        foreach (CUIListElement spare in m_unUsedElementList)
        {
            spare.Disable();
        }

        m_ZeroTipsObj?.SetActive(amount <= 0);
    }

    public void RefreshContentSize()
    {
        if (m_scrollRect != null)
        {
            m_scrollAreaSize = m_scrollRect.RectTransform.Size;
        }
    }

    public virtual void ProcessElements()
    {
        m_contentSize = Vector2.Zero;
        // The layout starts after the offset along the scrolling direction. The cursor and the
        // content size are carried from item to item by reference, so the items must be laid in
        // index order.
        Vector2 cursor = IsSideways ? new Vector2(m_elementLayoutOffset, 0f) : new Vector2(0f, m_elementLayoutOffset);
        for (int index = 0; index < m_elementAmount; index++)
        {
            stRect rect = LayoutElement(index, ref m_contentSize, ref cursor);
            ListElements.Lay(m_useOptimized ? m_elementsRect ??= [] : null, index, rect, IsVisible, CreateElement);
        }

        // The field goes by reference, so it ends up with the size that was applied, not the bare
        // laid-out one.
        ResizeContent(ref m_contentSize, false);
    }

    public virtual void ResizeContent(ref Vector2 size, bool resetPosition)
    {
        // Centring gets the size before it is raised to the area, since the free room shows only
        // here: with 480 of content in an area of 500, 20 remain now but 0 after the next step.
        Vector2 centring = m_autoCenteredElements
            ? ListGeometry.Centring(
                Layout, m_autoCenteredBothSides, ref size, m_scrollAreaSize, m_elementSpacing, m_elementDefaultSize)
            : Vector2.Zero;
        size = Vector2.Max(size, m_scrollAreaSize);
        if (m_contentRectTransform != null)
        {
            m_contentRectTransform.SizeDelta = size;
            // The reset comes before centring, because centring starts from the current position.
            if (resetPosition)
            {
                m_contentRectTransform.AnchoredPosition = Vector2.Zero;
            }

            if (m_autoCenteredElements)
            {
                m_contentRectTransform.AnchoredPosition =
                    ListGeometry.Centred(m_contentRectTransform.AnchoredPosition, centring);
            }
        }

        onResizeContent?.Invoke(size);
    }

    public void DestryGmaeobje()
    {
        if (needDestroyGame != null)
        {
            Destroy(needDestroyGame);
        }
    }

    /// <summary>Pivot and both anchors at the top-left corner, from which item positions are measured.</summary>
    internal static void PinToTopLeft(RectTransform rect)
    {
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
    }

    /// <summary>
    /// Given sizes change only the scrolling direction, and grids ignore them. In a vertical list
    /// with a default of 100 by 40, a given 300 by 60 yields 100 by 60.
    /// </summary>
    private stRect LayoutElement(int index, ref Vector2 contentSize, ref Vector2 cursor)
    {
        Vector2 size = m_elementDefaultSize;
        if (m_elementsSize != null)
        {
            size = m_listType switch
            {
                enUIListType.Horizontal => size with { X = m_elementsSize[index].X },
                enUIListType.Vertical => size with { Y = m_elementsSize[index].Y },
                _ => size,
            };
        }

        return ListGeometry.Place(Layout, size, m_elementSpacing, m_scrollAreaSize, ref contentSize, ref cursor);
    }

    private CUIListElement? CreateElementFor(int index, stRect rect)
    {
        CUIListElement? spare = null;
        if (m_unUsedElementList is { Count: > 0 })
        {
            spare = m_unUsedElementList[0];
            m_unUsedElementList.RemoveAt(0);
        }

        CUIListElement? element = ListElements.TakeOrMake(spare, m_elementTemplate, m_content, myForm);

        if (element != null)
        {
            // Filled in and placed before the event, so handlers meet an element that already
            // knows its list, index and rectangle.
            element.Enable(this, index, m_elementName ?? string.Empty, rect, IsSelectedIndex(index));
            m_usedElementList?.Add(element);
        }

        c = element;
        // Runs for a missing element too, so handlers must expect null.
        onInitElement?.Invoke(this, index, element);
        return element;
    }
}
