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

/// <summary>Shows a text in its rectangle. Lines that do not fit overflow it; they are never dropped.</summary>
public class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private readonly TextBrush _brush = new();
    private TextLayout? _unwrapped;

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

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public override float PreferredWidth => (_unwrapped ??= new TextLayout()).Update(Request(wrap: false)).Size.X;

    /// <summary>The height of all lines at the rectangle's present width.</summary>
    public override float PreferredHeight => Layout.Size.Y;

    public int LineCount => Layout.Lines.Length;

    private TextLayout Layout => _layout.Update(Request(Wrap));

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
        if (Value.Length == 0 || !_brush.Prepare(painter, FontSize))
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

    private TextRequest Request(bool wrap)
    {
        var style = new TextStyle(FontSize, (FontStyle & FontStyle.Bold) != 0, (FontStyle & FontStyle.Italic) != 0);
        float width = wrap ? RectTransform.Rect.Width : float.PositiveInfinity;
        return new TextRequest(Value, Font, style, RichText, LineSpacing, width);
    }
}
