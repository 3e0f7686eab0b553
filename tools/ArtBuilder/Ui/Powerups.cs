using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>The pictures of the four power-ups, and the padlock shown for one that a level withholds.</summary>
internal static class Powerups
{
    private static readonly (string Name, Action<SKCanvas> Paint)[] Pictures =
    [
        ("Crusher", canvas => canvas.Place(PaintMallet, 45, 55, 90, turn: 38)),
        ("Bomb", PaintBomb),
        ("Swap", PaintSwap),
        ("ColorBomb", PaintColorBomb),
    ];

    // Buttons and popups show these at their native size, hence one size for each.
    public static IEnumerable<Drawing> All =>
    [
        .. Pictures.Select(picture => Drawing.Square(picture.Name, 88, picture.Paint)),
        .. Pictures.Select(picture => Drawing.Square(picture.Name + "Large", 200, picture.Paint)),
        Drawing.Square("Locked", 72, PaintPadlock),
    ];

    private static void PaintMallet(SKCanvas canvas)
    {
        canvas.Raised(Box(43, 36, 57, 98, 7), Timber, 3);
        canvas.Raised(Box(22, 10, 78, 46, 6), Red);
        canvas.Solid(Box(13, 7, 28, 49, 7), Gold, 3);
        canvas.Solid(Box(72, 7, 87, 49, 7), Gold, 3);
        canvas.Stroke(Svg("M35 18 H58"), White.Fade(0.8f), 4.5f);
    }

    private static void PaintBomb(SKCanvas canvas)
    {
        var fuse = Svg("M64 28 Q70 12 83 17");
        canvas.Stroke(fuse, Timber.Outline, 7.5f);
        canvas.Stroke(fuse, Timber.Light, 4.2f);
        canvas.Solid(Box(35, 17, 57, 33, 4).Turned(36, 46, 58), Steel, 2.5f);
        canvas.Raised(Circle(46, 58, 34), Coal, 6);
        canvas.Gloss(32, 41, 10, -42);
        canvas.Solid(Star(84, 16, 7, 13, 7), Gold with { Outline = Orange.Dark }, 1.5f, 1.4f);
    }

    private static void PaintSwap(SKCanvas canvas)
    {
        var arrow = Union(Svg("M18 41 Q30 20 62 26").Thick(15), Svg("M66 9 L88 32 L58 42Z").Grown(3));
        canvas.Raised(arrow.Turned(180, 50, 49), Orange, 4);
        canvas.Raised(arrow, Blue, 4);
    }

    private static void PaintColorBomb(SKCanvas canvas)
    {
        var ball = Circle(50, 49, 40);
        canvas.Shadow(ball);
        canvas.Stroke(ball, Ink, 4.4f);
        Tone[] tones = [Red, Orange, Gold, Lime, Teal, Indigo, Violet];
        var swirl = Svg("M50 49 Q24 26 50 -6 L110 -6 L110 30 Q60 14 50 49Z");
        for (int i = 0; i < tones.Length; i++)
        {
            var blade = swirl.Minus(swirl.Turned(360f / tones.Length + 2, 50, 49));
            canvas.Fill(blade.Turned(i * 360f / tones.Length, 50, 49).Within(ball), tones[i].Base);
        }

        canvas.InnerEdge(ball, Ink.Fade(0.4f), -3, -7, 4);
        canvas.InnerEdge(ball, White.Fade(0.55f), 1.5f, 3, 1.2f);
        canvas.Glow(50, 49, 18, White);
        canvas.Fill(Glint(50, 49, 19), White);
        canvas.Gloss(32, 26, 10, -40);
    }

    private static void PaintPadlock(SKCanvas canvas)
    {
        canvas.Solid(Icons.Shackle, Steel, 3, 2.6f);
        canvas.Solid(Box(18, 42, 82, 88, 11), Steel, 5, 2.6f);
        canvas.Fill(Icons.Keyhole, Steel.Outline);
    }
}
