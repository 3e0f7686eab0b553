/*
 * Draws the burst that lies behind a booster tile and the four arrow pairs that lie over it. The
 * arrow sprites share one painter and differ only in angle: 0 is vertical, and positive angles
 * turn clockwise.
 */
using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>What marks a tile as a booster: a golden burst behind it and arrows over it along its blast.</summary>
internal static class Boosters
{
    public static IEnumerable<Drawing> All =>
    [
        Drawing.Cell("Booster", PaintBurst),
        Arrows("ArrowsHorizontal", 90),
        Arrows("ArrowsVertical", 0),
        Arrows("ArrowsDiagonalLeft", -45),
        Arrows("ArrowsDiagonalRight", 45),
    ];

    private static void PaintBurst(SKCanvas canvas)
    {
        var burst = Star(50, 50, 12, 46.5f, 39).Grown(1.5f);
        canvas.Stroke(burst, Gold.Dark, 2.5f);
        canvas.Fill(burst, Gold.Base);
        canvas.Glow(50, 50, 50, White);
        canvas.Fill(Circle(50, 50, 36), Gold.Light, 3);
    }

    private static Drawing Arrows(string name, float angle) => Drawing.Cell(name, canvas =>
    {
        var head = Svg("M50 4.5 L62 19.5 L50 17 L38 19.5Z").Grown(1.6f);
        // The head points up, so 90 gives one arrow to the right and, at 270, one to the left.
        var pair = Union(head.Turned(angle), head.Turned(angle + 180));
        canvas.Stroke(pair, Ink, 4.4f);
        canvas.Fill(pair, White);
    });
}
