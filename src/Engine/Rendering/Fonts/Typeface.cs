using static StbTrueTypeSharp.StbTrueType;

namespace Engine;

/// <summary>One TrueType file: its glyphs and their measures, in fractions of the font size.</summary>
internal sealed unsafe class Typeface
{
    private readonly stbtt_fontinfo _info;
    private readonly float _unit;

    public Typeface(byte[] file)
    {
        _info = CreateFont(file, 0) ?? throw new InvalidDataException("The file is not a TrueType font.");
        _unit = stbtt_ScaleForMappingEmToPixels(_info, 1f);
        int ascent, descent, gap;
        stbtt_GetFontVMetrics(_info, &ascent, &descent, &gap);
        Middle = (ascent + descent) * _unit / 2f;
    }

    /// <summary>How far above the baseline the middle of a line lies.</summary>
    public float Middle { get; }

    /// <summary>The glyph of a code point; 0, the box that stands for a missing one, when the face lacks it.</summary>
    public int GlyphOf(int codePoint) => stbtt_FindGlyphIndex(_info, codePoint);

    public float Advance(int glyph)
    {
        int advance, bearing;
        stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
        return advance * _unit;
    }

    public float Kerning(int left, int right) => stbtt_GetGlyphKernAdvance(_info, left, right) * _unit;

    /// <summary>Draws a glyph <paramref name="shift"/> pixels right of its origin, with a clear margin.</summary>
    public GlyphShape Rasterise(int glyph, float pixelSize, float shift, int margin)
    {
        float scale = pixelSize * _unit;
        int left, top, right, bottom;
        stbtt_GetGlyphBitmapBoxSubpixel(_info, glyph, scale, scale, shift, 0f, &left, &top, &right, &bottom);
        (int width, int height) = (right - left, bottom - top);
        var shape = new GlyphShape(left - margin, -bottom - margin, width + 2 * margin, height + 2 * margin);
        fixed (byte* corner = &shape.Coverage[margin * shape.Width + margin])
        {
            stbtt_MakeGlyphBitmapSubpixel(_info, corner, width, height, shape.Width, scale, scale, shift, 0f, glyph);
        }

        return shape;
    }
}
