/*
 * Checks how text is broken into lines, measured, sized, placed, coloured and drawn. The
 * line-breaking test calls TextLayout directly, and the font test asks Font.Default. The others
 * change the one _text component, a 400 by 200 box in the middle of the screen, then read its
 * measurements or the vertices from DrawVertices. A glyph is one quad of six vertices, which the
 * counts and chunks rely on.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class TextTests : DrawingTest
{
    private readonly Text _text;

    public TextTests()
    {
        _text = Add<Text>(Add<Canvas>());
        _text.RectTransform.SizeDelta = new Vector2(400f, 200f);
    }

    // Digits are 0.6 of the font size wide, so 65 units hold ten of them at size 10.
    [Theory]
    [InlineData("", "")]
    [InlineData("1234 5678 90", "1234 5678|90")]
    [InlineData("1234567890   1", "1234567890|1")]
    [InlineData("1 234567890123", "1|2345678901|23")]
    [InlineData("1\n\n2\n", "1||2|")]
    [InlineData("<b>1</b><color=#ff0000>2</color><size=20>34567</size>", "123456|7")]
    [InlineData("1 <2> <b", "1 <2> <b")]
    [InlineData("333333 222222 \uFE8F11111", "\uFE8F11111|222222|333333")]
    public void LinesBreakAtSpacesAndOnlyThenInsideWords(string text, string lines)
    {
        var request = new TextRequest(text, Font.Default, new TextStyle(10f, false, false), true, 1f, 65f);
        TextLayout layout = new TextLayout().Update(request);

        IEnumerable<string> found = layout.Lines.ToArray()
            .Select(line => string.Concat(layout.Glyphs[line.Start..line.End].ToArray().Select(glyph => glyph.Rune)));

        Assert.Equal(lines, string.Join('|', found));
    }

    [Fact]
    public void ThePreferredSizeIsJustEnough()
    {
        _text.Value = "Collect every cupcake";
        float oneLine = _text.PreferredHeight;
        // The width is exactly what the text asked for, so a rounding error here would already
        // wrap it.
        _text.RectTransform.SizeDelta = new Vector2(_text.PreferredWidth, 10f);
        Assert.Equal(1, _text.LineCount);

        // Bold letters are wider, so the same box now needs a second line.
        _text.FontStyle = FontStyle.Bold;
        Assert.Equal(2 * oneLine, _text.PreferredHeight, 3);

        _text.Wrap = false;
        Assert.Equal(1, _text.LineCount);
    }

    // Digits are 0.6 of the font size wide and a line is 1.2 of it high: ten digits take 6 units per size.
    [Theory]
    [InlineData("0123456789", true, 300f, 50f, 10f, 41f)]
    [InlineData("0123456789", true, 240f, 50f, 10f, 40f)]
    [InlineData("0123456789", true, 239f, 50f, 10f, 39f)]
    [InlineData("0123456789 0123456789", true, 240f, 120f, 10f, 40f)]
    [InlineData("0123456789", false, 100f, 50f, 20f, 20f)]
    public void BestFitTakesTheLargestWholeSizeThatFitsAndNoLessThanItsMinimum(
        string value, bool wrap, float width, float height, float minimum, float shown)
    {
        (_text.Value, _text.Wrap, _text.FontSize, _text.BestFit, _text.MinFontSize) = (value, wrap, 41f, true, minimum);
        _text.RectTransform.SizeDelta = new Vector2(width, height);

        Assert.Equal(shown, _text.ShownFontSize);
        // The drawn ink must match the size reported, not just the number itself.
        Assert.InRange(BoxAround(DrawVertices()).Height, 0.6f * shown, 1.2f * shown * _text.LineCount);
        (float width, float height) preferred = (_text.PreferredWidth, _text.PreferredHeight);
        _text.BestFit = false;
        // Best fit must not change the preferred size, which still follows FontSize.
        Assert.Equal((_text.PreferredWidth, _text.PreferredHeight), preferred);
    }

    /// <summary>
    /// The box spans 70 to 470 by 380 to 580. A digit at the default size takes 16.8 by 33.6, so
    /// its centre at the upper left is 70 + 8.4 and 580 - 16.8. The ink is not exactly centred in
    /// that cell, hence the tolerance of 1.5. The caret after the digit is half its width further
    /// right.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 78.4f, 563.2f)]
    [InlineData(TextAnchor.MiddleCenter, 270f, 480f)]
    [InlineData(TextAnchor.LowerRight, 461.6f, 396.8f)]
    public void AlignmentPlacesTheInkAndTheCaret(TextAnchor alignment, float x, float y)
    {
        (_text.Value, _text.Alignment) = ("0", alignment);

        Assert.InRange(Vector2.Distance(new Vector2(x, y), BoxAround(DrawVertices()).Center), 0f, 1.5f);
        AssertNear(new Vector2(x + 8.4f, y), _text.CaretAt(1).Center + Screen.Area.Center);
    }

    [Fact]
    public void TagsColourLettersButNotTheirOutlineAndAllOfItFades()
    {
        _text.Value = "a<color=red>b<color=#0000ff>c</color>d</color>e";
        (_text.Color, _text.OutlineWidth) = (new Color(0f, 1f, 0f, 0.2f), 2f);
        // The alpha is in the top byte and red in the lowest. An alpha of 0.2 is 0x33, and the
        // colours are multiplied by it, so full red becomes 0x33 too.
        const uint Black = 0x33000000, Red = 0x33000033, Green = 0x33003300, Blue = 0x33330000;

        // The outline quads of all five letters come first, so no outline covers a letter. Closing
        // the inner tag returns d to red, and closing the outer one returns e to the text's own
        // colour.
        Assert.Equal(
            [Black, Black, Black, Black, Black, Green, Red, Blue, Red, Green],
            DrawVertices().Chunk(6).Select(quad => quad[0].Tint));

        _text.RichText = false;
        // The tags are now drawn as letters. The value has no spaces, so each character gives an
        // outline quad and a letter quad.
        Assert.Equal(2 * 6 * _text.Value.Length, DrawVertices().Length);
    }

    [Fact]
    public void GlyphsAreStretchedWhileTheScaleMovesAndRedrawnPixelForPixelOnceItRests()
    {
        _text.Value = "W";
        // The fraction would put the glyph between pixels if drawing did not snap it.
        _text.Transform.LocalPosition = new Vector3(0.3f, 0.3f, 0f);
        _text.Alignment = TextAnchor.MiddleCenter;
        Vertex[] small = DrawVertices();
        AssertPixelForPixel(small);

        _text.Transform.LocalScale = new Vector3(1.7f);
        // The first draw after the change still stretches the old glyph, so its height is exactly
        // 1.7 times as large. Only the next one, with the scale at rest, uses a new glyph, so the
        // order of these draws matters.
        Assert.Equal(1.7f * BoxAround(small).Height, BoxAround(DrawVertices()).Height, 2);

        Vertex[] large = DrawVertices();
        AssertPixelForPixel(large);
        Assert.True(BoxAround(large).Width > 1.5f * BoxAround(small).Width);
    }

    [Fact]
    public void HugeTextsKeepDrawingWhenTheyOutgrowTheAtlas()
    {
        (_text.Value, _text.Alignment, _text.Wrap) = ("W", TextAnchor.MiddleCenter, false);
        // Each size needs a W of its own, so the 150 sizes together fill the atlas; one quad must
        // still come out each time.
        for (int size = 150; size < 300; size++)
        {
            _text.FontSize = size;
            Assert.Equal(6, DrawVertices().Length);
        }
    }

    [Fact]
    public void TheShippedFontsCoverTheScriptsAndCurrenciesOfTheGame()
    {
        // The second argument is a count, so the range ends at 0xFEFC.
        IEnumerable<int> arabicForms = Enumerable.Range(0xFE80, 0xFEFD - 0xFE80);
        // Each letter must be a single UTF-16 unit, since the cast takes one char at a time.
        IEnumerable<int> others = "éñçãğşőệЖёїΩώ€£¥₹₽₺₫₱฿×…“”٣؟".Select(letter => (int)letter);

        Assert.All(arabicForms.Concat(others), letter => Assert.True(Font.Default.CanDraw(letter), $"U+{letter:X4}"));
    }

    /// <summary>
    /// Holds if the quad starts on a whole pixel and covers as many texels as pixels. It reads the
    /// first batch of the last frame, so call it straight after the DrawVertices that gave the
    /// quad.
    /// </summary>
    private static void AssertPixelForPixel(Vertex[] quad)
    {
        Rect box = BoxAround(quad);
        Assert.Equal(Vector2.Round(box.Min), box.Min);
        Texture page = Screen.LastFrame.Batches[0].State.Texture;
        AssertNear(box.Size, (quad[2].Uv - quad[0].Uv) * new Vector2(page.Width, page.Height));
    }
}
