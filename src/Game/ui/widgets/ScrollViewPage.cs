using Engine.UI;

/// <summary>
/// A horizontal scroll view that snaps to whole pages and turns a page on a sideways swipe. The snap takes 35 % of the
/// remaining distance each frame and lands exactly once within <see cref="ReachedTolerance"/> of the page.
/// </summary>
public class ScrollViewPage : ScrollView
{
    /// <summary>The normalized distance at which a page counts as reached and the view rests on it exactly.</summary>
    public const float ReachedTolerance = 0.001f;

    private const float SnapShare = 0.35f;
    private const float SwipeLength = 0.1f;
    private const float RecentDrag = 0.25f;

    /// <summary>The content holds one more child, a template item, that is no page.</summary>
    public bool hasPrefabChild;

    public bool canAbsorb = true;
    public float closestHorizontalNormalPosition;
    public int m_index;

    /// <summary>Raised with the new page when the page changes.</summary>
    [Serialized]
    public Signal<int> onPageIndexChange { get; set; } = new();

    public Vector2 m_scrollDelta;
    public float lastScrollTime;

    public ScrollViewPage() => (Horizontal, Vertical) = (true, false);

    /// <summary>Setting clamps to the pages there are and announces a change.</summary>
    public int Index
    {
        get => m_index;
        set
        {
            int index = Math.Clamp(value, 0, Math.Max(0, GetCount() - 1));
            if (index != m_index)
            {
                m_index = index;
                onPageIndexChange.Invoke(index);
            }
        }
    }

    public int GetCount() => Content == null ? 0 : Math.Max(0, Content.ChildCount - (hasPrefabChild ? 1 : 0));

    /// <summary>The normalized distance between two pages.</summary>
    public float CalcPerNormalPositionLength() => GetCount() switch
    {
        0 => 0f,
        1 => 1f,
        int count => 1f / (count - 1),
    };

    public void MoveToNext()
    {
        Index = m_index + 1 >= GetCount() ? 0 : m_index + 1;
        closestHorizontalNormalPosition = Scalar.Clamp01(CalcPerNormalPositionLength() * m_index);
    }

    public void MoveToL()
    {
        Index = m_index == 0 ? GetCount() - 1 : m_index - 1;
        closestHorizontalNormalPosition = Scalar.Clamp01(CalcPerNormalPositionLength() * m_index);
    }

    public void MoveToIndex(int vIndex)
    {
        vIndex = Math.Min(vIndex, GetCount() - 1);
        Index = vIndex;
        closestHorizontalNormalPosition = Scalar.Clamp01(CalcPerNormalPositionLength() * vIndex);
    }

    /// <summary>Snaps to the page nearest the present position, the lower one on a tie.</summary>
    public void moveGridChildToMiddle()
    {
        int count = GetCount();
        if (count == 0)
        {
            return;
        }

        float step = CalcPerNormalPositionLength(), position = HorizontalNormalizedPosition;
        int nearest = 0;
        for (int i = 1; i < count; i++)
        {
            if (MathF.Abs(step * i - position) < MathF.Abs(step * nearest - position))
            {
                nearest = i;
            }
        }

        Index = nearest;
        closestHorizontalNormalPosition = step * nearest;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        canAbsorb = false;
        m_scrollDelta = pointer.Delta;
        lastScrollTime = Time.Elapsed;
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (canAbsorb)
        {
            return;
        }

        base.OnEndDrag(pointer);
        StopMovement();
        Vector2 swipe = pointer.Delta;
        if (swipe.Length() < SwipeLength && Time.Elapsed - lastScrollTime < RecentDrag)
        {
            swipe = m_scrollDelta;
        }

        if (swipe.Length() > SwipeLength && SwipeAngle.IsSideways(swipe))
        {
            Index = swipe.X > 0f ? m_index - 1 : m_index + 1;
            closestHorizontalNormalPosition = Scalar.Clamp01(CalcPerNormalPositionLength() * m_index);
        }
        else
        {
            moveGridChildToMiddle();
        }

        canAbsorb = true;
    }

    protected override void Start() => canAbsorb = true;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        float position = HorizontalNormalizedPosition, target = closestHorizontalNormalPosition;
        if (GetCount() == 0 || !canAbsorb || position == target)
        {
            return;
        }

        float next = Scalar.Lerp(position, target, SnapShare);
        HorizontalNormalizedPosition = MathF.Abs(next - target) < ReachedTolerance ? target : next;
    }
}
