namespace Engine;

/// <summary>Draws straight segments from each of its points to the next.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>In the object's local coordinates.</summary>
    [Serialized]
    public List<Vector2> Points { get; set; } = [];

    [Serialized]
    public float Width { get; set; } = 0.1f;

    [Serialized]
    public Color Color { get; set; } = Color.White;

    /// <summary>Stretched along each segment from left to right; without one the line is solid.</summary>
    [Serialized]
    public Sprite? Sprite { get; set; }

    public override Bounds Bounds => BoundsOf(Points.Count == 0 ? default : Rect.FromMinMax(
        Points.Aggregate(Vector2.Min) - new Vector2(Width / 2f),
        Points.Aggregate(Vector2.Max) + new Vector2(Width / 2f)));

    protected internal override void Draw(Painter painter)
    {
        for (int i = 1; i < Points.Count; i++)
        {
            Vector2 step = Points[i] - Points[i - 1];
            Matrix3x2 placement =
                Matrix3x2.CreateRotation(MathF.Atan2(step.Y, step.X)) * Matrix3x2.CreateTranslation(Points[i - 1]);
            painter.DrawSprite(Sprite, new Rect(0f, -Width / 2f, step.Length(), Width), Color, placement);
        }
    }
}
