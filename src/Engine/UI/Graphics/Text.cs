using System.Diagnostics.CodeAnalysis;

namespace Engine.UI;

/// <summary>One of nine places in a rectangle, row by row from the top left.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}

/// <summary>
/// Shows a text in its rectangle. Lines that do not fit overflow it, unless best fit makes the text smaller; they are
/// never dropped.
/// </summary>
public class Text : Graphic
{
    // Rounding noise must not shrink a text that is exactly as large as its rectangle.
    private const float FitTolerance = 0.01f;

    private readonly TextLayout _layout = new();
    private readonly TextBrush _brush = new();
    private TextLayout? _unwrapped;
    private TextLayout? _unfitted;
    private (TextRequest Request, Vector2 Area, float Minimum, float Size) _fit;

    /// <summary>What it says; null counts as empty.</summary>
    [Serialized]
    [AllowNull]
    public string Value { get; set => field = value ?? ""; } = "";

    /// <summary>Setting null returns to the default font.</summary>
    [Serialized]
    [AllowNull]
    public Font Font { get => field ?? Font.Default; set; }

    /// <summary>In canvas units.</summary>
    [Serialized]
    public float FontSize { get; set; } = 28f;

    [Serialized]
    public FontStyle FontStyle { get; set; }

    [Serialized]
    public TextAnchor Alignment { get; set; }

    /// <summary>Breaks lines at the rectangle's width.</summary>
    [Serialized]
    public bool Wrap { get; set; } = true;

    [Serialized]
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Draws the text as large as it fits in its rectangle, from <see cref="FontSize"/> down.</summary>
    [Serialized]
    public bool BestFit { get; set; }

    /// <summary>The smallest size best fit goes down to; a text that does not fit even then overflows.</summary>
    [Serialized]
    public float MinFontSize { get; set; } = 10f;

    /// <summary>Follows the tags b, i, color and size. Switch it off for what the player types.</summary>
    [Serialized]
    public bool RichText { get; set; } = true;

    /// <summary>In canvas units; 0 for no outline.</summary>
    [Serialized]
    public float OutlineWidth { get; set; }

    [Serialized]
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>In canvas units, y up; zero for no shadow.</summary>
    [Serialized]
    public Vector2 ShadowOffset { get; set; }

    [Serialized]
    public Color ShadowColor { get; set; } = Color.Black with { A = 0.35f };

    /// <summary>The width of the longest line at the font size when nothing wraps.</summary>
    public override float PreferredWidth =>
        (_unwrapped ??= new TextLayout()).Update(Request(wrap: false, FontSize)).Size.X;

    /// <summary>The height of all lines at the font size and the rectangle's present width.</summary>
    public override float PreferredHeight =>
        (BestFit ? _unfitted ??= new TextLayout() : _layout).Update(Request(Wrap, FontSize)).Size.Y;

    public int LineCount => Layout.Lines.Length;

    /// <summary>The size the text is drawn at: the font size, or what best fit chose.</summary>
    public float ShownFontSize => BestFit ? FittedSize() : FontSize;

    /// <summary>How wide its longest line is and how high its lines are, as drawn.</summary>
    public Vector2 ShownSize => Layout.Size;

    private TextLayout Layout => _layout.Update(Request(Wrap, ShownFontSize));

    private TextBlock Block =>
        new(Layout, RectTransform.Rect, new Vector2((int)Alignment % 3, (int)Alignment / 3) / 2f);

    /// <summary>Where a caret before the character at that index stands: no width, and as high as its line.</summary>
    public Rect CaretAt(int index) => Block.CaretAt(index);

    /// <summary>
    /// A subclass that implements <see cref="IGlyphModifier"/> changes every glyph's quad as the text is drawn: each
    /// frame, for the letters and for their outline and shadow alike.
    /// </summary>
    protected internal override void Draw(Painter painter)
    {
        _brush.Modifier = this as IGlyphModifier;
        if (Value.Length == 0 || !_brush.Prepare(painter, ShownFontSize))
        {
            return;
        }

        TextBlock block = Block;
        Color color = DrawColor;
        var fade = new Color(1f, 1f, 1f, color.A);
        if (ShadowOffset != Vector2.Zero)
        {
            _brush.DrawSilhouette(painter, block, ShadowColor * fade, OutlineWidth, ShadowOffset);
        }

        if (OutlineWidth > 0f)
        {
            _brush.DrawSilhouette(painter, block, OutlineColor * fade, OutlineWidth, Vector2.Zero);
        }

        _brush.DrawLetters(painter, block, color);
    }

    private TextRequest Request(bool wrap, float size)
    {
        var style = new TextStyle(size, (FontStyle & FontStyle.Bold) != 0, (FontStyle & FontStyle.Italic) != 0);
        float width = wrap ? RectTransform.Rect.Width : float.PositiveInfinity;
        return new TextRequest(Value, Font, style, RichText, LineSpacing, width);
    }

    // The largest whole size that fits, found by halving; it is searched again only when the text or its area changes.
    private float FittedSize()
    {
        TextRequest full = Request(Wrap, FontSize);
        Vector2 area = RectTransform.Rect.Size;
        if (_fit.Request == full && _fit.Area == area && _fit.Minimum == MinFontSize)
        {
            return _fit.Size;
        }

        float size = FontSize;
        if (!Fits(full, area))
        {
            int low = (int)MathF.Ceiling(MathF.Min(MinFontSize, FontSize));
            int high = (int)MathF.Ceiling(FontSize) - 1;
            while (low < high)
            {
                int middle = (low + high + 1) / 2;
                (low, high) = Fits(Request(Wrap, middle), area) ? (middle, high) : (low, middle - 1);
            }

            size = MathF.Min(low, FontSize);
        }

        _fit = (full, area, MinFontSize, size);
        return size;
    }

    private bool Fits(in TextRequest request, Vector2 area)
    {
        Vector2 size = _layout.Update(request).Size;
        return size.X <= area.X + FitTolerance && size.Y <= area.Y + FitTolerance;
    }
}
