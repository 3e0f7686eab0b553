namespace Engine.UI;

/// <summary>Places its children in a row, from the left.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(Axis.Horizontal);

/// <summary>Places its children in a column, from the top.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(Axis.Vertical);

/// <summary>Places its children one after another. They keep their own sizes unless it controls them.</summary>
public abstract class LinearLayoutGroup(Axis direction) : LayoutGroup
{
    [Serialized]
    public float Spacing { get; set; }

    /// <summary>Sizes the children by what they ask for; see <see cref="Layout.SizeOf"/>.</summary>
    [Serialized]
    public bool ControlChildWidth { get; set; }

    /// <inheritdoc cref="ControlChildWidth"/>
    [Serialized]
    public bool ControlChildHeight { get; set; }

    /// <summary>Makes every child flexible. One that keeps its own size is centred in its share of the line.</summary>
    [Serialized]
    public bool ExpandChildWidth { get; set; }

    /// <inheritdoc cref="ExpandChildWidth"/>
    [Serialized]
    public bool ExpandChildHeight { get; set; }

    protected internal override void Measure(Axis axis)
    {
        ReadOnlySpan<RectTransform> children = CollectChildren();
        Vector3 total = Vector3.Zero;
        foreach (RectTransform child in children)
        {
            (float minimum, float preferred, float flexible) = RequestOf(child, axis);
            var request = new Vector3(minimum, preferred, flexible);
            total = axis == direction ? total + request : Vector3.Max(total, request);
        }

        float gaps = Padding.Along(axis) + (axis == direction ? Spacing * Math.Max(0, children.Length - 1) : 0f);
        SetLayoutInputForAxis(total.X + gaps, total.Y + gaps, total.Z, axis);
    }

    protected internal override void Arrange(Axis axis)
    {
        if (axis == direction)
        {
            ArrangeAlong(axis);
        }
        else
        {
            ArrangeAcross(axis);
        }
    }

    // All get their minimum, then grow evenly towards their preferred size; the flexible ones share the rest.
    private void ArrangeAlong(Axis axis)
    {
        LayoutSize total = SizeAlong(axis);
        float room = RectTransform.Size.On(axis);
        float growth = Scalar.InverseLerp(total.Minimum, total.Preferred, room);
        float perWeight = total.Flexible > 0f ? MathF.Max(0f, room - total.Preferred) / total.Flexible : 0f;
        float used = float.Lerp(total.Minimum, total.Preferred, growth) + perWeight * total.Flexible;
        float position = GetStartOffset(axis, used - Padding.Along(axis));
        foreach (RectTransform child in CollectChildren())
        {
            (float minimum, float preferred, float flexible) = RequestOf(child, axis);
            float share = float.Lerp(minimum, preferred, growth) + perWeight * flexible;
            float size = Controls(axis) ? share : preferred;
            SetChildAlongAxis(child, axis, position + (share - size) / 2f, size);
            position += share + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        float room = InnerSize(axis);
        foreach (RectTransform child in CollectChildren())
        {
            (float minimum, float preferred, float flexible) = RequestOf(child, axis);
            float size = MathF.Max(minimum, Controls(axis) && flexible > 0f ? room : MathF.Min(room, preferred));
            SetChildAlongAxis(child, axis, GetStartOffset(axis, size), size);
        }
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlChildWidth : ControlChildHeight;

    private LayoutSize RequestOf(RectTransform child, Axis axis)
    {
        float own = child.Size.On(axis);
        LayoutSize size = Controls(axis) ? Layout.SizeOf(child, axis) : new LayoutSize(own, own, 0f);
        bool expands = axis == Axis.Horizontal ? ExpandChildWidth : ExpandChildHeight;
        return expands ? size with { Flexible = MathF.Max(1f, size.Flexible) } : size;
    }
}
