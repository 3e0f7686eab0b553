namespace Engine;

/// <summary>Shows a sprite in the world, with its pivot at the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Serialized]
    public Sprite? Sprite { get; set; }

    [Serialized]
    public Color Color { get; set; } = Color.White;

    [Serialized]
    public bool FlipX { get; set; }

    [Serialized]
    public bool FlipY { get; set; }

    public override Bounds Bounds => BoundsOf(Area);

    // A flipped side has a negative length, which mirrors the sprite around its pivot.
    private Rect Area
    {
        get
        {
            Rect area = Sprite?.Area ?? default;
            var flip = new Vector2(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
            return new Rect(area.Min * flip, area.Size * flip);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
        {
            painter.DrawSprite(Sprite, Area, Color);
        }
    }
}
