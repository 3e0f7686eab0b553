namespace Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Reads and replaces what lies along one axis.</summary>
public static class AxisCoordinates
{
    public static float On(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };

    /// <summary>Sets the width or the height, keeping the anchors.</summary>
    public static void SetSize(this RectTransform rect, Axis axis, float size)
    {
        Vector2 anchorBox = (rect.AnchorMax - rect.AnchorMin) * ((rect.Parent as RectTransform)?.Size ?? Vector2.Zero);
        rect.SizeDelta = rect.SizeDelta.With(axis, size - anchorBox.On(axis));
    }

    /// <summary>Sets both anchors along the axis.</summary>
    public static void SetAnchors(this RectTransform rect, Axis axis, float min, float max)
    {
        rect.AnchorMin = rect.AnchorMin.With(axis, min);
        rect.AnchorMax = rect.AnchorMax.With(axis, max);
    }
}
