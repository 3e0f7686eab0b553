namespace Engine;

/// <summary>
/// Paints one text. At rest its glyphs are rasterised for exactly their size on screen and set on whole pixels.
/// While its scale is changing the last glyphs are stretched instead, so a tween does not flood the atlas.
/// </summary>
internal sealed class TextBrush
{
    private const float ShiftsPerPixel = 3f;

    private static readonly GlyphAtlas Atlas = new();
    private static readonly Matrix3x2 Slant = Matrix3x2.CreateSkew(0.2f, 0f);

    private float _lastScale;
    private float _rasterScale;
    private Matrix3x2 _toScreen;
    private bool _isSharp;

    /// <summary>Chooses the size of this frame's glyphs; false when the text is too small to see.</summary>
    public bool Prepare(Painter painter, float fontSize)
    {
        _toScreen = painter.ToScreen;
        float scale = MathF.Max(_toScreen.X.Length(), _toScreen.Y.Length());
        if (IsClose(scale, _lastScale))
        {
            _rasterScale = scale;
        }
        else if (_rasterScale < MathF.Min(scale, painter.CanvasScale))
        {
            _rasterScale = painter.CanvasScale;
        }

        _lastScale = scale;
        _isSharp = IsClose(_rasterScale, _toScreen.M11) && IsClose(_rasterScale, _toScreen.M22);
        return scale * fontSize >= 1f;
    }

    /// <summary>A text that changes its glyph quads, or null.</summary>
    public IGlyphModifier? Modifier { get; set; }

    public void DrawLetters(Painter painter, in TextBlock block, Color color) =>
        Draw(painter, block, new Pass(color, Tagged: true, 0f, Vector2.Zero));

    /// <summary>Draws the letters in one colour, grown by an outline and moved by an offset.</summary>
    public void DrawSilhouette(Painter painter, in TextBlock block, Color color, float outline, Vector2 offset) =>
        Draw(painter, block, new Pass(color, Tagged: false, outline, offset));

    private static int CountVisible(ReadOnlySpan<PlacedGlyph> glyphs)
    {
        int count = 0;
        foreach (ref readonly PlacedGlyph glyph in glyphs)
        {
            count += glyph.IsSpace ? 0 : 1;
        }

        return count;
    }

    private static bool IsClose(float a, float b) => MathF.Abs(a - b) <= a * 1e-4f;

    // Quarters of a pixel let texts of nearly the same size share their glyphs.
    private static float RoundToQuarter(float pixels) => MathF.Round(pixels * 4f) / 4f;

    private void Draw(Painter painter, in TextBlock block, in Pass pass)
    {
        int count = Modifier is null ? 0 : CountVisible(block.Layout.Glyphs);
        int index = 0;
        foreach (ref readonly TextLine line in block.Layout.Lines)
        {
            Vector2 origin = block.OriginOf(line) + pass.Offset;
            foreach (ref readonly PlacedGlyph glyph in block.Layout.Glyphs[line.Start..line.End])
            {
                if (!glyph.IsSpace)
                {
                    DrawGlyph(painter, glyph, origin with { X = origin.X + glyph.X }, pass, new(index++, count));
                }
            }
        }

        painter.ToScreen = _toScreen;
    }

    private void DrawGlyph(
        Painter painter, in PlacedGlyph glyph, Vector2 pen, in Pass pass, (int Index, int Count) place)
    {
        Color color = pass.Tagged && glyph.Style.Color is { } tag ? tag with { A = tag.A * pass.Color.A } : pass.Color;
        var quad = new GlyphQuad(color);
        Modifier?.ModifyGlyph(place.Index, place.Count, ref quad);
        pen += quad.Offset;

        float size = Math.Clamp(RoundToQuarter(glyph.Style.Size * _rasterScale), 1f, GlyphAtlas.LargestSize);
        float unitsPerPixel = glyph.Style.Size / size;
        float shift = 0f;
        Matrix3x2 placement;
        if (_isSharp && size < GlyphAtlas.LargestSize)
        {
            Vector2 at = Vector2.Transform(pen, _toScreen);
            float shifts = MathF.Round(at.X * ShiftsPerPixel);
            float column = MathF.Floor(shifts / ShiftsPerPixel);
            shift = (shifts - column * ShiftsPerPixel) / ShiftsPerPixel;
            placement = Matrix3x2.CreateTranslation(column, MathF.Round(at.Y));
        }
        else
        {
            placement = new Matrix3x2(unitsPerPixel, 0f, 0f, unitsPerPixel, pen.X, pen.Y) * _toScreen;
        }

        float outline = Math.Clamp(RoundToQuarter(pass.Outline / unitsPerPixel), 0f, GlyphAtlas.WidestOutline);
        GlyphImage image = Atlas.Get(new GlyphKey(glyph.Face, glyph.Glyph, size, shift, outline));
        painter.ToScreen = glyph.Style.Italic ? Slant * placement : placement;
        if (Modifier is null)
        {
            painter.DrawQuad(image.Page, image.Area, image.Uv, color);
        }
        else
        {
            painter.DrawQuad(image.Page, image.Area, image.Uv, quad);
        }
    }

    private readonly record struct Pass(Color Color, bool Tagged, float Outline, Vector2 Offset);
}
