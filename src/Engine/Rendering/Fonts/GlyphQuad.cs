namespace Engine;

/// <summary>
/// The colours of one glyph's corners, in the order top left, top right, bottom right, bottom left, and the offset it
/// is drawn at, in the text's units. A text can change both before each glyph is drawn.
/// </summary>
public struct GlyphQuad(Color color)
{
    public Color TopLeft = color;
    public Color TopRight = color;
    public Color BottomRight = color;
    public Color BottomLeft = color;
    public Vector2 Offset;

    /// <summary>Corner 0 to 3, in the order above.</summary>
    public Color this[int corner]
    {
        readonly get => corner switch
        {
            0 => TopLeft,
            1 => TopRight,
            2 => BottomRight,
            _ => BottomLeft,
        };
        set
        {
            switch (corner)
            {
                case 0: TopLeft = value; break;
                case 1: TopRight = value; break;
                case 2: BottomRight = value; break;
                default: BottomLeft = value; break;
            }
        }
    }
}

/// <summary>Changes the glyph quads of a text as it is drawn; spaces have none.</summary>
public interface IGlyphModifier
{
    /// <param name="index">The glyph's number, in reading order, among the <paramref name="count"/> drawn.</param>
    void ModifyGlyph(int index, int count, ref GlyphQuad quad);
}
