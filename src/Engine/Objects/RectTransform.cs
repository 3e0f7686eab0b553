namespace Engine;

/// <summary>
/// A transform with a rectangle, laid out against its parent's: the anchors mark a box in the parent, the size is that
/// box plus <see cref="SizeDelta"/>, and the pivot sits <see cref="AnchoredPosition"/> from its place in the box.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Rect _rect;

    [Serialized]
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    [Serialized]
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    [Serialized]
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    [Serialized]
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    [Serialized]
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition, base.LocalPosition.Z);
        set
        {
            AnchoredPosition = value.AsVector2();
            base.LocalPosition = base.LocalPosition with { Z = value.Z };
        }
    }

    /// <summary>The bottom-left corner relative to the lower anchor.</summary>
    [Serialized(Cloned = false)]
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner relative to the upper anchor.</summary>
    [Serialized(Cloned = false)]
    public Vector2 OffsetMax
    {
        get => OffsetMin + _sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in this transform's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>The size of the rectangle; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorBox.Size;
    }

    public override Vector3 LocalPosition
    {
        get
        {
            Refresh();
            return base.LocalPosition;
        }

        set => AnchoredPosition3D = value - new Vector3(AnchorBox.Min + AnchorBox.Size * _pivot, 0f);
    }

    private Rect AnchorBox
    {
        get
        {
            Rect parent = (Parent as RectTransform)?.Rect ?? default;
            return new Rect(parent.Min + parent.Size * _anchorMin, parent.Size * (_anchorMax - _anchorMin));
        }
    }

    /// <summary>Writes the corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        (Vector2 min, Vector2 max) = (Rect.Min, Rect.Max);
        corners[0] = TransformPoint(new Vector3(min.X, min.Y, 0f));
        corners[1] = TransformPoint(new Vector3(min.X, max.Y, 0f));
        corners[2] = TransformPoint(new Vector3(max.X, max.Y, 0f));
        corners[3] = TransformPoint(new Vector3(max.X, min.Y, 0f));
    }

    private protected override Vector3 Arrange(Vector3 localPosition)
    {
        Rect anchors = AnchorBox;
        Vector2 size = anchors.Size + _sizeDelta;
        _rect = new Rect(-size * _pivot, size);
        return new Vector3(anchors.Min + anchors.Size * _pivot + _anchoredPosition, localPosition.Z);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + _sizeDelta * _pivot;
    }
}
