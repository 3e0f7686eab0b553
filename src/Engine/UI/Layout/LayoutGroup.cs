using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>
/// Base of the components that place their object's children. A subclass reports its size from
/// <see cref="LayoutDriver.Measure"/> and places the children from <see cref="LayoutDriver.Arrange"/>, or does both
/// whenever it likes.
/// </summary>
public abstract class LayoutGroup : LayoutDriver
{
    private readonly List<RectTransform> _children = [];
    private readonly LayoutSize[] _sizes = new LayoutSize[2];

    [Serialized]
    public Padding Padding { get; set; }

    /// <summary>Where the children gather when they do not fill the group.</summary>
    [Serialized]
    public TextAnchor ChildAlignment { get; set; }

    /// <summary>What it last reported along the axis, padding included.</summary>
    public LayoutSize SizeAlong(Axis axis) => _sizes[(int)axis];

    /// <summary>The active children that do not ask to be ignored. The span is reused.</summary>
    protected ReadOnlySpan<RectTransform> CollectChildren()
    {
        _children.Clear();
        foreach (Transform child in Transform.Children)
        {
            if (child is RectTransform { GameObject.ActiveSelf: true } rect
                && child.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
            {
                _children.Add(rect);
            }
        }

        return CollectionsMarshal.AsSpan(_children);
    }

    protected void SetLayoutInputForAxis(float minimum, float preferred, float flexible, Axis axis) =>
        _sizes[(int)axis] = new LayoutSize(minimum, preferred, flexible);

    /// <summary>The group's size without its padding.</summary>
    protected float InnerSize(Axis axis) => RectTransform.Size.On(axis) - Padding.Along(axis);

    /// <summary>How far from the left or top edge content of that size starts, by the padding and alignment.</summary>
    protected float GetStartOffset(Axis axis, float requiredSize)
    {
        (int inset, int place) = axis == Axis.Horizontal
            ? (Padding.Left, (int)ChildAlignment % 3)
            : (Padding.Top, (int)ChildAlignment / 3);
        return inset + (InnerSize(axis) - requiredSize) * place / 2f;
    }

    /// <summary>Gives the child the size and puts it that far from the group's left or top edge.</summary>
    protected static void SetChildAlongAxis(RectTransform child, Axis axis, float position, float size)
    {
        (float edge, float pivotPosition) = axis == Axis.Horizontal
            ? (0f, position + size * child.Pivot.X)
            : (1f, -position - size * (1f - child.Pivot.Y));
        child.SetAnchors(axis, edge, edge);
        child.SizeDelta = child.SizeDelta.With(axis, size);
        child.AnchoredPosition = child.AnchoredPosition.With(axis, pivotPosition);
    }
}
