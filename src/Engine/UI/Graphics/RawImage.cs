namespace Engine.UI;

/// <summary>Stretches a texture over its rectangle, or a plain colour when it has none.</summary>
public class RawImage : Graphic
{
    [Serialized]
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that shows: 0 to 1, y up.</summary>
    [Serialized]
    public Rect UvRect { get; set; } = Texture.WholeUv;

    public override float PreferredWidth => (Texture?.Width ?? 0) * UvRect.Width;

    public override float PreferredHeight => (Texture?.Height ?? 0) * UvRect.Height;

    protected internal override void Draw(Painter painter) =>
        painter.DrawQuad(Texture, RectTransform.Rect, UvRect, DrawColor);
}
