/*
 * Checks the vertices an image produces when it is sliced, partly filled or made to keep its
 * sprite's shape. The constructor gives each test one image and sets its anchors and pivot to
 * zero, which puts its lower left corner at the screen's origin, so vertex positions can be read
 * as distances inside the image.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class ImageTests : DrawingTest
{
    private readonly Image _image;

    public ImageTests()
    {
        _image = AddImage(Add<Canvas>());
        RectTransform rect = _image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
    }

    /// <summary>
    /// The borders are left 10, bottom 20, right 30 and top 40. At a width of 20 the 40 needed
    /// across is halved, and the rows are halved with it although the height has room; the middle
    /// column vanishes.
    /// </summary>
    [Theory]
    [InlineData(300f, new[] { 0f, 10f, 270f, 300f }, new[] { 0f, 20f, 160f, 200f })]
    [InlineData(20f, new[] { 0f, 5f, 20f }, new[] { 0f, 10f, 180f, 200f })]
    public void SlicingKeepsTheBordersAndShrinksThemEvenlyWhenCramped(float width, float[] columns, float[] rows)
    {
        _image.Sprite = new Sprite(_image.Sprite!.Texture) { Border = new Vector4(10f, 20f, 30f, 40f) };
        _image.Type = ImageType.Sliced;
        _image.RectTransform.SizeDelta = new Vector2(width, 200f);

        Vertex[] vertices = DrawVertices();

        Assert.Equal(columns, vertices.Select(vertex => vertex.Position.X).Distinct().Order());
        Assert.Equal(rows, vertices.Select(vertex => vertex.Position.Y).Distinct().Order());
        // The cut in the texture does not move when the borders shrink: 40 of 100 from the top is
        // 0.6 in both cases.
        Assert.Equal(0.6f, vertices.First(vertex => vertex.Position.Y == rows[2]).Uv.Y, 4);
    }

    /// <summary>
    /// An amount of 1.75 counts as full, and -1 below as empty. A clockwise quarter from the top is
    /// the upper right one.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, true, 0.25f, 0f, 0f, 25f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, true, 0.25f, 75f, 0f, 25f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, true, 0.25f, 0f, 75f, 100f, 25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, true, 1.75f, 0f, 0f, 100f, 100f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, true, 0.25f, 50f, 50f, 50f, 50f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Left, false, 0.5f, 0f, 0f, 100f, 50f)]
    public void AFillCropsTheSpriteInsteadOfSqueezingIt(
        FillMethod method, FillOrigin origin, bool clockwise, float amount, float x, float y, float width, float height)
    {
        (_image.Type, _image.FillMethod, _image.FillOrigin) = (ImageType.Filled, method, origin);
        (_image.FillClockwise, _image.FillAmount) = (clockwise, amount);

        Vertex[] vertices = DrawVertices();

        AssertNear(new Rect(x, y, width, height), BoxAround(vertices));
        // Texture coordinates that follow the position show that the sprite is cropped; a squeezed
        // one would run from 0 to 1 within the smaller box.
        Assert.All(vertices, vertex => AssertNear(vertex.Position / 100f, vertex.Uv));

        _image.FillAmount = -1f;
        Assert.Empty(DrawFrame());
    }

    [Fact]
    public void ASpriteKeepsItsShapeInAStretchedRectangleOrGivesItItsOwnSize()
    {
        (_image.RectTransform.AnchorMax, _image.RectTransform.SizeDelta) = (Vector2.One, Vector2.Zero);
        _image.PreserveAspect = true;
        AssertNear(new Rect(0f, 0f, 540f, 540f), BoxAround(DrawVertices()));

        // At 200 pixels per unit, 80 by 40 pixels become 40 by 20, half of the pixel size.
        _image.Sprite = new Sprite(_image.Sprite!.Texture, new Rect(0f, 0f, 80f, 40f)) { PixelsPerUnit = 200f };
        _image.SetNativeSize();
        Assert.Equal(new Vector2(40f, 20f), _image.RectTransform.Size);
    }
}
