namespace Engine.UI;

/// <summary>
/// Sizes the picture on its object to cover the parent rectangle without distortion. The pivot says which point of the
/// picture stays on the same point of the parent, and so which sides overhang.
/// </summary>
public sealed class CoverFitter : LayoutDriver
{
    protected internal override void Arrange(Axis axis)
    {
        if (Transform.Parent is RectTransform parent
            && GetComponent<Graphic>() is { PreferredWidth: > 0f, PreferredHeight: > 0f } picture)
        {
            var size = new Vector2(picture.PreferredWidth, picture.PreferredHeight);
            Vector2 scale = parent.Size / size;
            RectTransform.AnchorMin = RectTransform.AnchorMax = RectTransform.Pivot;
            RectTransform.AnchoredPosition = Vector2.Zero;
            RectTransform.SizeDelta = size * MathF.Max(scale.X, scale.Y);
        }
    }
}
