namespace Engine.UI;

public enum ImageType
{
    Simple,

    /// <summary>The sprite's borders keep their size while its middle stretches.</summary>
    Sliced,

    /// <summary>Only the share <see cref="Image.FillAmount"/> shows.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>The edge a fill starts from. A bar with an origin off its axis starts at the left or the bottom.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>Shows a sprite in its rectangle, or a plain colour when it has none.</summary>
public class Image : Graphic
{
    [Serialized]
    public Sprite? Sprite { get; set; }

    [Serialized]
    public ImageType Type { get; set; }

    /// <summary>Fits an unsliced sprite into the rectangle without distorting it.</summary>
    [Serialized]
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the borders of a sliced sprite: 0.5 makes its corners half as big.</summary>
    [Serialized]
    public float BorderScale { get; set; } = 1f;

    [Serialized]
    public FillMethod FillMethod { get; set; }

    [Serialized]
    public FillOrigin FillOrigin { get; set; }

    [Serialized]
    public bool FillClockwise { get; set; } = true;

    [Serialized]
    public float FillAmount { get; set => field = Scalar.Clamp01(value); } = 1f;

    /// <summary>Sprite pixels to a canvas unit; 1 for a sprite of the default 100 pixels to a world unit.</summary>
    public float PixelsPerUnit => (Sprite?.PixelsPerUnit ?? Sprite.DefaultPixelsPerUnit) / Sprite.DefaultPixelsPerUnit;

    public override float PreferredWidth => (Sprite?.Rect.Width ?? 0f) / PixelsPerUnit;

    public override float PreferredHeight => (Sprite?.Rect.Height ?? 0f) / PixelsPerUnit;

    protected internal override void Draw(Painter painter)
    {
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null:
                ImageGeometry.DrawSliced(painter, Sprite, RectTransform.Rect, DrawColor, BorderScale / PixelsPerUnit);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                float turn = FillClockwise ? FillAmount : -FillAmount;
                ImageGeometry.DrawSweep(painter, Sprite, Area(), DrawColor, FillOrigin, turn);
                break;
            case ImageType.Filled:
                ImageGeometry.DrawPart(painter, Sprite, Area(), DrawColor, FilledPart());
                break;
            default:
                painter.DrawSprite(Sprite, Area(), DrawColor);
                break;
        }
    }

    private Rect FilledPart() => FillMethod == FillMethod.Horizontal
        ? new Rect(FillOrigin == FillOrigin.Right ? 1f - FillAmount : 0f, 0f, FillAmount, 1f)
        : new Rect(0f, FillOrigin == FillOrigin.Top ? 1f - FillAmount : 0f, 1f, FillAmount);

    private Rect Area()
    {
        Rect area = RectTransform.Rect;
        if (!PreserveAspect || Sprite is null)
        {
            return area;
        }

        Vector2 room = area.Size / Sprite.Rect.Size;
        Vector2 size = Sprite.Rect.Size * MathF.Min(room.X, room.Y);
        return new Rect(area.Min + (area.Size - size) * RectTransform.Pivot, size);
    }
}
