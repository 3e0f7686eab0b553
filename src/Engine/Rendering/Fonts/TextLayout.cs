using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>Everything that decides where the glyphs of a text go.</summary>
/// <param name="WrapWidth">Where lines break; infinite for no wrapping.</param>
internal readonly record struct TextRequest(
    string Text, Font Font, TextStyle Style, bool RichText, float LineSpacing, float WrapWidth);

/// <summary>A character of a laid-out text; <see cref="X"/> is measured from the start of its line.</summary>
internal record struct PlacedGlyph(int Index, Rune Rune, Typeface Face, int Glyph, TextStyle Style, float Advance)
{
    public float X { get; set; }

    /// <summary>Shapes nothing, and lets a line break after it.</summary>
    public readonly bool IsSpace => Rune.Value is ' ' or '\t' or '\n' or 0x200B;
}

/// <summary>A run of glyphs on one baseline; baseline and bottom are measured down from the text's top.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Height, float Baseline, float Bottom);

/// <summary>Breaks a text into lines and places its glyphs, in the units of the font size.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.2f;

    // A text in a box of exactly its preferred width must not wrap over rounding noise.
    private const float Tolerance = 0.01f;

    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly List<TextLine> _lines = [];
    private readonly RichText _tags = new();
    private TextRequest _request;

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    /// <summary>From the top; an empty text has one empty line.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    public Vector2 Size { get; private set; }

    /// <summary>Lays the text out, unless the request is the one already laid out.</summary>
    public TextLayout Update(in TextRequest request)
    {
        if (request != _request)
        {
            _request = request;
            ReadGlyphs();
            BreakParagraphs();
        }

        return this;
    }

    private void ReadGlyphs()
    {
        _glyphs.Clear();
        _tags.Restart(_request.Style);
        for (int index = 0, length; index < _request.Text.Length; index += length)
        {
            ReadOnlySpan<char> rest = _request.Text.AsSpan(index);
            length = _request.RichText ? _tags.ReadTag(rest) : 0;
            if (length == 0)
            {
                Rune.DecodeFromUtf16(rest, out Rune rune, out length);
                AddGlyph(index, rune, _tags.Style);
            }
        }
    }

    private void AddGlyph(int index, Rune rune, TextStyle style)
    {
        bool control = Rune.IsControl(rune);
        (Typeface face, int glyph) = _request.Font.Find(control ? ' ' : rune.Value, style.Bold);
        float advance = control && rune.Value != '\t' ? 0f : face.Advance(glyph) * style.Size;
        if (_glyphs is [.., var before] && before.Face == face)
        {
            _glyphs[^1] = before with { Advance = before.Advance + face.Kerning(before.Glyph, glyph) * style.Size };
        }

        _glyphs.Add(new PlacedGlyph(index, rune, face, glyph, style, advance));
    }

    private void BreakParagraphs()
    {
        _lines.Clear();
        Size = Vector2.Zero;
        int start = 0;
        for (int i = 0; i < _glyphs.Count; i++)
        {
            if (_glyphs[i].Rune.Value == '\n')
            {
                BreakLines(start, i);
                start = i + 1;
            }
        }

        BreakLines(start, _glyphs.Count);
    }

    // Shaped Arabic arrives in the order it is seen, so its first line is at the end: it is wrapped back to front.
    private void BreakLines(int start, int end)
    {
        bool backwards = HasShapedArabic(Glyphs[start..end]);
        if (backwards)
        {
            _glyphs.Reverse(start, end - start);
        }

        do
        {
            int next = FindBreak(start, end);
            int last = next;
            while (next < end && last > start && _glyphs[last - 1].IsSpace)
            {
                last--;
            }

            if (backwards)
            {
                _glyphs.Reverse(start, last - start);
            }

            AddLine(start, last);
            start = next;
        }
        while (start < end);
    }

    private static bool HasShapedArabic(ReadOnlySpan<PlacedGlyph> glyphs)
    {
        foreach (ref readonly PlacedGlyph glyph in glyphs)
        {
            if (glyph.Rune.Value is (>= 0xFB50 and <= 0xFDFB) or (>= 0xFE70 and <= 0xFEFC))
            {
                return true;
            }
        }

        return false;
    }

    // Where the next line starts: after the last space that fits, or inside a word too long for any line.
    private int FindBreak(int start, int end)
    {
        float width = 0f;
        int afterSpace = start;
        for (int i = start; i < end; i++)
        {
            width += _glyphs[i].Advance;
            if (_glyphs[i].IsSpace)
            {
                afterSpace = i + 1;
            }
            else if (width > _request.WrapWidth + Tolerance && i > start)
            {
                return afterSpace > start ? afterSpace : i;
            }
        }

        return end;
    }

    private void AddLine(int start, int end)
    {
        float width = 0f;
        float size = start == end ? _request.Style.Size : 0f;
        foreach (ref PlacedGlyph glyph in CollectionsMarshal.AsSpan(_glyphs)[start..end])
        {
            glyph.X = width;
            width += glyph.Advance;
            size = MathF.Max(size, glyph.Style.Size);
        }

        float height = size * LineHeight;
        float bottom = Size.Y + height * (_lines.Count == 0 ? 1f : _request.LineSpacing);
        float baseline = bottom - height / 2f + size * _request.Font.Middle;
        _lines.Add(new TextLine(start, end, width, height, baseline, bottom));
        Size = new Vector2(MathF.Max(Size.X, width), bottom);
    }
}
