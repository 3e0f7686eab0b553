using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>Particles, the blast beam and the selection line: all white, to be tinted where they are used.</summary>
internal static class Effects
{
    public static IEnumerable<Drawing> All =>
    [
        Drawing.Square("Spark", 64, PaintSpark),
        Drawing.Square("Star", 64, canvas => canvas.Fill(Star(50, 53, 5, 40, 20).Grown(6), White)),
        Drawing.Square("Shard", 64, PaintShard),
        Drawing.Cell("Ring", PaintRing),
        Drawing.Square("Dot", 64, canvas => canvas.Glow(50, 50, 49, White)),
        Drawing.Cell("Beam", PaintBeam),
        // Half a unit long from its foot: a segment scaled by twice its length spans exactly two tile centres.
        new("SelectionLine", 16, 50, canvas => canvas.Fill(Box(1, 0, 15, 50), White)) { Pivot = new SKPoint(0.5f, 0) },
    ];

    private static void PaintSpark(SKCanvas canvas)
    {
        canvas.Glow(50, 50, 34, White.Fade(0.7f));
        canvas.Fill(Glint(50, 50, 48), White);
    }

    private static void PaintShard(SKCanvas canvas)
    {
        var shard = Svg("M42 10 L84 36 L68 86 L18 66Z").Grown(4);
        canvas.Fill(shard, White);
        canvas.Fill(Svg("M100 28 L50 52 L70 100 H100Z").Within(shard), Ink.Fade(0.18f));
    }

    private static void PaintRing(SKCanvas canvas)
    {
        canvas.Stroke(Circle(50, 50, 40), White.Fade(0.6f), 8, blur: 2.4f);
        canvas.Stroke(Circle(50, 50, 41), White, 4);
    }

    private static void PaintBeam(SKCanvas canvas)
    {
        var (clear, haze) = (White.Fade(0), White.Fade(0.35f));
        canvas.FillDown(Box(0, 2, 100, 98), clear, haze, White, White, haze, clear);
    }
}
