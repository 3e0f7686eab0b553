using Engine.UI;

namespace Vindu;

/// <summary>
/// A long list shown as a grid of equal cells inside a scroll view, with cell objects only for the items within the
/// visible area and <see cref="CachaeSize"/> units around it. The owner's <see cref="onInitItem"/> makes and fills
/// cells; the table sizes itself as the scroll view's content and places each cell.
/// </summary>
public partial class CUITableView : CLayoutGroup
{
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    /// <summary>The direction in which one item follows another.</summary>
    public enum Axis
    {
        /// <summary>Items fill a row, rows go down.</summary>
        Horizontal,

        /// <summary>Items fill a column, columns go right.</summary>
        Vertical,
    }

    public enum Constraint
    {
        /// <summary>As many columns and rows as fit the visible area.</summary>
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    /// <summary>Makes the cell when it is null (as a child of the table, active), and fills it for the item.</summary>
    public delegate void InitItem(ref CTableCell? cell, int index, int cellNum);

    public ScrollView? m_ScrollView;
    public Corner m_StartCorner = Corner.UpperLeft;
    public Axis m_StartAxis = Axis.Horizontal;
    public Vector2 m_CellSize = new(100f, 100f);
    public Vector2 m_Spacing = Vector2.Zero;
    public Constraint m_Constraint = Constraint.Flexible;
    public int m_ConstraintCount = 2;
    public int m_CachaeSize = 100;

    [NonSerialized]
    public Func<int>? onCount;

    [NonSerialized]
    public InitItem? onInitItem;

    [NonSerialized]
    public Vector2 m_lastPosition = new(-9999f, -9999f);

    [NonSerialized]
    public int m_lastMinIndex;

    [NonSerialized]
    public int m_lastMaxIndex;

    [NonSerialized]
    public List<CTableCell> m_useItemTrans = [];

    [NonSerialized]
    public Stack<CTableCell> m_unUseItemTrans = new();

    [NonSerialized]
    public bool m_needUpdateItem = true;

    [NonSerialized]
    public int m_itemCount;

    [NonSerialized]
    public RectTransform? m_scrollRectTrans;

    [NonSerialized]
    public Vector2 m_contentSize;

    [NonSerialized]
    public Vector2 m_cellStartOffset;

    [NonSerialized]
    public int m_numOfX;

    [NonSerialized]
    public int m_numOfY;

    [NonSerialized]
    public int cellsPerMainAxis;

    [NonSerialized]
    public bool m_isDirty;

    [NonSerialized]
    public bool m_isDoLayouting;

    public ScrollView? ScrollView
    {
        get => m_ScrollView;
        set => SetProperty(ref m_ScrollView, value);
    }

    public Corner startCorner
    {
        get => m_StartCorner;
        set => SetProperty(ref m_StartCorner, value);
    }

    public Axis startAxis
    {
        get => m_StartAxis;
        set => SetProperty(ref m_StartAxis, value);
    }

    public Vector2 cellSize
    {
        get => m_CellSize;
        set => SetProperty(ref m_CellSize, value);
    }

    public Vector2 spacing
    {
        get => m_Spacing;
        set => SetProperty(ref m_Spacing, value);
    }

    public Constraint constraint
    {
        get => m_Constraint;
        set => SetProperty(ref m_Constraint, value);
    }

    public int constraintCount
    {
        get => m_ConstraintCount;
        set => SetProperty(ref m_ConstraintCount, Math.Max(1, value));
    }

    public int CachaeSize
    {
        get => m_CachaeSize;
        set => SetProperty(ref m_CachaeSize, Math.Max(0, value));
    }

    public int itemCount => m_itemCount;

    /// <summary>The visible area: the scroll view's rectangle.</summary>
    public RectTransform? scrollRectTrans => m_scrollRectTrans ??= m_ScrollView?.RectTransform;

    public List<CTableCell> GetItems() => m_useItemTrans;

    public void SetItemCount(int _count)
    {
        m_itemCount = _count;
        m_needUpdateItem = true;
        m_isDirty = true;
        DoCalculateLayout();
    }

    public void UpdateItems()
    {
        m_needUpdateItem = true;
        m_isDirty = true;
        DoCalculateLayout();
    }

    public void UpdateLayout()
    {
        m_isDirty = true;
        DoCalculateLayout();
    }

    public void TriggerComplete(Action? callback) { }

    /// <summary>A spare cell, or null when none is left.</summary>
    public CTableCell? GetCellItem(int idx, int cellNum) => m_unUseItemTrans.Count > 0 ? m_unUseItemTrans.Pop() : null;

    /// <summary>Every change of the scroll position leads to a layout in the next frame.</summary>
    public void OnScrollChanged(Vector2 normalizedPosition)
    {
        m_lastPosition = RectTransform.AnchoredPosition;
        m_isDirty = true;
        DoCalculateLayout();
    }

    protected override void OnPropertySet() => UpdateLayout();

    protected override void Awake()
    {
        base.Awake();
        m_ScrollView ??= Transform.Parent?.GameObject.GetComponentInParent<ScrollView>();
        m_ScrollView?.ValueChanged.Add(OnScrollChanged);
    }

    protected override void OnDestroy()
    {
        m_ScrollView?.ValueChanged.Remove(OnScrollChanged);
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (m_isDirty && !m_isDoLayouting)
        {
            m_isDoLayouting = true;
            try
            {
                DoLayout();
            }
            finally
            {
                m_isDoLayouting = false;
            }
        }
    }
}
