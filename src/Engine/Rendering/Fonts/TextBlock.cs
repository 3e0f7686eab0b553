namespace Engine;

/// <summary>A laid-out text placed in a rectangle; the alignment runs from 0 at the top left to 1.</summary>
internal readonly record struct TextBlock(TextLayout Layout, Rect Area, Vector2 Alignment)
{
    private float Top => Area.Max.Y - (Area.Height - Layout.Size.Y) * Alignment.Y;

    /// <summary>Where the line's baseline starts.</summary>
    public Vector2 OriginOf(in TextLine line) =>
        new(Area.X + (Area.Width - line.Width) * Alignment.X, Top - line.Baseline);

    public Rect CaretAt(int index)
    {
        ReadOnlySpan<PlacedGlyph> glyphs = Layout.Glyphs;
        int at = 0;
        while (at < glyphs.Length && glyphs[at].Index < index)
        {
            at++;
        }

        int row = Layout.Lines.Length - 1;
        while (Layout.Lines[row].Start > at)
        {
            row--;
        }

        TextLine line = Layout.Lines[row];
        float x = OriginOf(line).X + (at < line.End ? glyphs[at].X : line.Width);
        return new Rect(x, Top - line.Bottom, 0f, line.Height);
    }
}
