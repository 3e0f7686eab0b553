/*
 * Paints its scenes back to front on the 100 grid, so that nearer things cover what lies behind
 * them. PaintLandscape lays down sky, clouds, then hills with the trees that stand on them, and
 * flowers last. PaintParade starts from that same landscape, so a change to it shows in both
 * pictures. Clouds, trees and flowers are painted on grids of their own, which Place shrinks into
 * position. The map block plants the same lollipop trees.
 */
using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>
/// Square landscapes, to be scaled until they cover the window. What matters is in the middle 9:16 strip.
/// </summary>
internal static class Backgrounds
{
    /// <summary>
    /// Gives 12 pixels per grid unit. The middle 9:16 strip is 56.25 units wide, from about x = 22
    /// to x = 78.
    /// </summary>
    private const int Size = 1200;

    public static IEnumerable<Drawing> All =>
    [
        Drawing.Square("GameBackground", Size, PaintLandscape),
        Drawing.Square("LoadingBackground", Size, PaintParade),
    ];

    private static void PaintLandscape(SKCanvas canvas)
    {
        // Reaches well below the far crest, so that no gap opens between sky and hills.
        canvas.FillDown(Box(0, 0, 100, 80), Sky);
        foreach (var (x, y, size) in new[] { (27, 9, 20), (74, 19, 24), (6, 30, 22), (95, 42, 18), (22, 52, 16) })
        {
            canvas.Place(PaintCloud, x, y, size);
        }

        PaintHill(canvas, "M0 66 Q10 54 21 63 T42 66 Q54 56 66 65 T86 61 Q94 56 100 62", FarHill, Pink.Light);
        PaintHill(canvas, "M0 74 Q16 66 34 73 T68 74 T100 70", Teal.Light, MiddleHill);
        PaintTrees(canvas, [(8, 72, 9, Pink), (16, 72, 7, Violet), (85, 72, 8, Orange), (94, 71, 10, Pink)]);
        PaintHill(canvas, "M0 84 Q22 76 48 82 T100 79", Lime.Light, Meadow);
        PaintTrees(canvas, [(24.5f, 82, 11, Pink), (30, 82, 7, Gold), (76, 85, 12, Violet), (4, 86, 14, Orange)]);
        PaintHill(canvas, "M0 91 Q26 95 52 91 T100 92", Meadow, Hedge.Base);
        PaintFlowers(canvas);
    }

    private static void PaintParade(SKCanvas canvas)
    {
        PaintLandscape(canvas);
        canvas.Place(Rewards.PaintRays, 50, 50, 84);
        canvas.Place(Collectibles.PaintDonut, 29, 45, 9, -15);
        canvas.Place(Collectibles.PaintCupcake, 71.5f, 44, 10, 14);
        canvas.Place(Rewards.PaintEarnedStar, 37, 40.5f, 4.5f, -18);
        canvas.Place(Rewards.PaintCoin, 62.5f, 39.5f, 4.5f, 12);
        (int Color, float X, float Y, float Size, float Turn)[] parade =
        [
            (3, 41.5f, 50, 15, -12), (1, 58.5f, 49.5f, 15, 12), (0, 32, 60, 15, -14), (2, 68, 59, 16, 14),
            (5, 61, 69, 12, 8), (4, 48.5f, 62, 23, -5),
        ];
        // List order is stacking order: tile 4, the largest, comes last and lies over its
        // neighbours.
        foreach (var (color, x, y, size, turn) in parade)
        {
            canvas.Place(Tiles.Painter(color, pressed: color is 1 or 4), x, y, size, turn);
        }

        canvas.Fill(Union(Glint(26, 53, 1.4f), Glint(50, 41, 1.8f), Glint(75, 51, 1.3f), Glint(37, 70, 1.6f)), White);
    }

    private static void PaintCloud(SKCanvas canvas)
    {
        // Joined into one outline first, because the fill is translucent and overlapping puffs
        // would show as denser patches.
        var cloud = Union(Box(4, 48, 96, 70, 11), Circle(30, 48, 15), Circle(52, 42, 21), Circle(74, 51, 13));
        canvas.FillDown(cloud, White.Fade(0.85f), White.Fade(0.35f));
    }

    private static void PaintHill(SKCanvas canvas, string crest, SKColor top, SKColor foot)
    {
        // The crest must run from x = 0 to x = 100, as the suffix drops down the right edge and
        // closes along the bottom. Naming foot twice ends the blend halfway down.
        var hill = Svg(crest + " V100 H0Z");
        canvas.FillDown(hill, top, foot, foot);
        // Strokes the crest alone, not the sides, and the clip keeps just the half of the line
        // that lies on the hill.
        canvas.Inside(hill, () => canvas.Stroke(Svg(crest), White.Fade(0.35f), 0.9f));
    }

    private static void PaintTrees(SKCanvas canvas, (float X, float Foot, float Size, Tone Tone)[] trees)
    {
        foreach (var (x, foot, size, tone) in trees)
        {
            // Puts y = 95 of the tree's own grid, near the trunk's end, on foot: foot 72 and size
            // 9 give a centre at 67.95.
            canvas.Place(tree => PaintLollipopTree(tree, tone), x, foot - size * 0.45f, size);
        }
    }

    public static void PaintLollipopTree(SKCanvas canvas, Tone tone)
    {
        canvas.Fill(Oval(52, 98, 20, 4), Hedge.Dark.Fade(0.22f));
        canvas.FillDown(Box(46.5f, 50, 53.5f, 99, 3), Cream.Outline, Cream.Base, Cream.Base);
        canvas.Solid(Circle(50, 33, 30), tone with { Outline = tone.Base }, 4, 0.5f);
        // Half circles of radius 4, 9, 14 and 20, joined end to end, wind outwards into a spiral.
        canvas.Stroke(Svg("M50 33 A4 4 0 0 1 58 33 A9 9 0 0 1 40 33 A14 14 0 0 1 68 33 A20 20 0 0 1 28 33"),
            White.Fade(0.6f), 4);
    }

    private static void PaintFlowers(SKCanvas canvas)
    {
        var petals = Union(Enumerable.Range(0, 5).Select(i => Circle(50, 26, 20).Turned(i * 72)));
        // For i = 3, x is 2 + 111 % 97 = 16, y is 85.5 + 63 % 13 = 96.5 and the size is 1. The
        // remainders keep x within 2 to 98 and y within 85.5 to 97.5.
        for (int i = 0; i < 26; i++)
        {
            // Modular strides scatter the flowers without a random generator.
            canvas.Place(PaintFlower, 2 + i * 37 % 97, 85.5f + i * i * 7 % 13, 1 + i % 3 * 0.3f, i * 23);
        }

        void PaintFlower(SKCanvas flower)
        {
            flower.Fill(petals, White.Fade(0.85f));
            flower.Fill(Circle(50, 50, 15), Gold.Base);
        }
    }
}
