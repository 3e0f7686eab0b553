using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>Stars, coins and the light that shows off a prize.</summary>
internal static class Rewards
{
    private static readonly SKPath StarShape = Star(50, 52, 5, 39, 21).Grown(6);
    private static readonly SKPath HeartShape = Svg(
        "M50 88 C22 68 8 52 8 34 C8 20 19 10 32 10 C40 10 46 14 50 21 C54 14 60 10 68 10 C81 10 92 20 92 34 "
        + "C92 52 78 68 50 88Z");

    public static IEnumerable<Drawing> All =>
    [
        Drawing.Square("StarEarned", 160, PaintEarnedStar),
        Drawing.Square("StarEmpty", 160, canvas => canvas.Solid(StarShape, Steel with { Light = Steel.Base }, 4, 2.6f)),
        Drawing.Square("Coin", 128, PaintCoin),
        Drawing.Square("Rays", 256, PaintRays),
        Drawing.Square("Heart", 128, PaintHeart),
        Drawing.Square("HeartEmpty", 128, canvas => canvas.Solid(HeartShape, Steel with { Light = Steel.Base }, 4, 2.6f)),
    ];

    public static void PaintHeart(SKCanvas canvas)
    {
        canvas.Shadow(HeartShape, 4);
        canvas.Solid(HeartShape, Red, 5, 2.6f);
        canvas.FillDown(HeartShape.Scaled(0.55f, 50, 44), White.Fade(0.5f), Red.Light.Fade(0.2f));
        canvas.Gloss(30, 26, 7, -45);
    }

    public static void PaintEarnedStar(SKCanvas canvas)
    {
        canvas.Shadow(StarShape, 4);
        canvas.Solid(StarShape, Gold, 5, 2.6f);
        canvas.FillDown(StarShape.Scaled(0.58f, 50, 51), White.Fade(0.65f), Gold.Light.Fade(0.25f));
        canvas.Gloss(46, 21, 6, -62);
    }

    public static void PaintCoin(SKCanvas canvas)
    {
        canvas.Shadow(Circle(50, 49, 44));
        canvas.Solid(Circle(50, 48, 43), Gold, 5, 3);
        var face = Circle(50, 47, 31);
        canvas.FillDown(face, Gold.Dark, Gold.Base);
        canvas.InnerEdge(face, Gold.Outline.Fade(0.6f), 1, 2.6f, 0.8f);
        var emblem = Star(50, 48.5f, 5, 19, 10).Grown(3);
        canvas.Fill(emblem.Moved(0.6f, 2.2f), Gold.Outline.Fade(0.6f));
        canvas.FillDown(emblem, White, Gold.Light, Gold.Light);
        canvas.Gloss(25, 21, 7, -45);
    }

    public static void PaintRays(SKCanvas canvas)
    {
        var rays = Union(Enumerable.Range(0, 12).Select(i => Svg("M50 50 L43.5 0 H56.5Z").Turned(i * 30)));
        canvas.Inside(rays, () => canvas.Glow(50, 50, 50, White));
        canvas.Glow(50, 50, 30, White.Fade(0.7f));
    }
}
