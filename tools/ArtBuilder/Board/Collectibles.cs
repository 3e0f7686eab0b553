/*
 * Paints the three bakes from back to front and lists them as cell sprites. Cake and cupcake share
 * the cherry, cupcake and donut share the sprinkles, and both helpers take positions in the same
 * units as the cell. The painters are also public, so another picture can draw a bake on its own
 * canvas.
 */
using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>The bakes that the player brings down to the bottom of the board.</summary>
internal static class Collectibles
{
    private static readonly Tone[] SprinkleTones = [Gold, Blue, Cream, Pink, Green];

    public static IEnumerable<Drawing> All =>
    [
        Drawing.Cell("Cake", PaintCake),
        Drawing.Cell("Cupcake", PaintCupcake),
        Drawing.Cell("Donut", PaintDonut),
    ];

    public static void PaintCake(SKCanvas canvas)
    {
        canvas.Raised(Oval(50, 78, 44, 12), Frost, 2);
        var sponge = Svg("M15 40 V72 C15 88 85 88 85 72 V40Z");
        canvas.Solid(sponge, Sponge, 4);
        // The jam line starts and ends 2 units outside the sponge; clipping lets it run right up
        // to both sides.
        canvas.Inside(sponge, () => canvas.Stroke(Svg("M13 61 C15 77 85 77 87 61"), Red.Base, 5));
        var icing = Svg("M13 39 C13 21 87 21 87 39 V50 Q83 60 77 53 Q70 67 62 56 Q52 68 44 57 Q34 67 27 54 "
            + "Q17 61 13 50Z");
        canvas.Solid(icing, Pink, 3);
        canvas.FillDown(Oval(50, 38, 32, 9.5f), White, Pink.Light);
        foreach (var (x, y) in new[] { (26, 35), (74, 35), (39, 41), (61, 41) })
        {
            canvas.Solid(Circle(x, y, 4.6f), Cream, 2, 0.8f);
        }

        PaintCherry(canvas, 50, 25);
    }

    public static void PaintCupcake(SKCanvas canvas)
    {
        var cup = Svg("M22 56 H78 L70 88 H30Z").Grown(2.5f);
        canvas.Raised(cup, Blue, 3);
        canvas.Stroke(Svg("M33 60 L38 87 M44.5 60 L46 87 M55.5 60 L54 87 M67 60 L62 87"), Blue.Light.Fade(0.8f), 2.6f);
        var cream = Cream with { Outline = Sponge.Outline };
        // The cream tiers go from the bottom up, and each overlaps the one below: the second ends
        // at y 50, the first begins at 43.
        canvas.Solid(Box(14, 43, 86, 64, 11), cream, 4);
        canvas.Solid(Box(22, 31, 78, 50, 10), cream, 4);
        canvas.Solid(Box(32, 22, 68, 38, 9), cream, 3);
        PaintSprinkles(canvas, [(24, 55), (38, 57), (31, 42), (52, 57), (66, 57), (77, 53), (47, 44), (42, 32),
            (58, 32), (66, 43)]);
        PaintCherry(canvas, 50, 18);
    }

    public static void PaintDonut(SKCanvas canvas)
    {
        canvas.Raised(Oval(50, 50, 41, 39).Minus(Oval(50, 48, 10, 9)), Sponge);
        // Nine drips, 40 degrees apart, close the circle. Their centres lie 25 units from (50, 47)
        // and their radius is 10.5, so they reach 35.5 and bulge 3.5 beyond the glaze's disc of
        // 32.
        var drips = Enumerable.Range(0, 9).Select(i => Circle(50, 22, 10.5f).Turned(i * 40 + 8, 50, 47));
        // The glaze's hole is wider than the one in the dough, so a ring of dough stays visible
        // around the middle.
        var glaze = Union(drips.Append(Circle(50, 47, 32))).Minus(Oval(50, 47.5f, 14, 13));
        canvas.Solid(glaze, Cocoa, 3, 0.9f);
        canvas.Stroke(Svg("M24 38 Q28 25 41 20"), White.Fade(0.65f), 3.6f);
        PaintSprinkles(canvas, [(52, 22), (65, 27), (75, 40), (73, 55), (64, 67), (50, 72), (36, 68), (26, 56),
            (31, 44), (41, 29)]);
    }

    private static void PaintCherry(SKCanvas canvas, float x, float y)
    {
        // The stem's foot lies within the cherry's radius of 8, so the fruit must be painted after
        // it.
        canvas.Stroke(Svg("M0 -6 Q2 -13 9 -14").Moved(x, y), Hedge.Dark, 2.4f);
        canvas.Solid(Circle(x, y, 8), Red, 2.5f, 1.4f);
        canvas.Gloss(x - 2.6f, y - 3.2f, 2.8f);
    }

    private static void PaintSprinkles(SKCanvas canvas, (int X, int Y)[] spots)
    {
        foreach (var (index, (x, y)) in spots.Index())
        {
            // Turned about its own middle before it is moved, so the angle never shifts its place.
            // Spot 6 gets 402 degrees, which equals 42, and the second tone.
            var sprinkle = Svg("M-2 0 H2").Turned(index * 67, 0, 0).Moved(x, y);
            canvas.Stroke(sprinkle, SprinkleTones[index % SprinkleTones.Length].Base, 3);
        }
    }
}
