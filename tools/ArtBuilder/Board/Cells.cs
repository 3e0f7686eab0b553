/*
 * Draws the layer beneath the tiles: two floor colours, the rim, the hole with its four edges, ice
 * and jelly. Floor and hole clear their whole canvas so that adjoining cells meet without gaps,
 * while ice and jelly are rounded shapes that leave their corners open. The hole edges are one
 * strip turned to each side.
 */
using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>What lies under the tiles: the chequered floor, its rim, holes, and the ice and jelly slots.</summary>
internal static class Cells
{
    /// <summary>
    /// In pixels: centred on its cell, the rim stands out 14 pixels on each side.
    /// </summary>
    private const int RimSize = Drawing.CellSize + 28;

    public static IEnumerable<Drawing> All =>
    [
        Drawing.Cell("CellLight", canvas => PaintFloor(canvas, CellLight)),
        Drawing.Cell("CellDark", canvas => PaintFloor(canvas, CellDark)),
        // One flat colour, so that the overlapping rims of neighbouring cells merge into one frame of any shape.
        Drawing.Square("CellRim", RimSize, canvas => canvas.Fill(Box(0.6f, 0.6f, 99.4f, 99.4f, 8.5f), Plum.Dark)),
        Drawing.Cell("Hole", canvas => canvas.Clear(White.Fade(0.12f))),
        HoleEdge("HoleEdgeTop", 0),
        HoleEdge("HoleEdgeRight", 90),
        HoleEdge("HoleEdgeDown", 180),
        HoleEdge("HoleEdgeLeft", 270),
        Drawing.Cell("Ice", PaintIce),
        Drawing.Cell("Jelly", PaintJelly),
    ];

    private static void PaintFloor(SKCanvas canvas, SKColor color)
    {
        canvas.Clear(color);
        // Negative offsets put the edge on the opposite sides from positive ones; PaintIce uses
        // both signs to light one pair of sides and darken the other.
        canvas.InnerEdge(Box(0, 0, 100, 100), Cream.Outline.Fade(0.16f), -1.2f, -1.2f, 0.3f);
    }

    private static Drawing HoleEdge(string name, float angle) => Drawing.Cell(name, canvas =>
    {
        // Turning the canvas before painting carries the top strip, 10 units deep, to another
        // side: 90 degrees brings it to the right edge.
        canvas.RotateDegrees(angle, 50, 50);
        canvas.FillDown(Box(0, 0, 100, 10), White.Fade(0.14f), White.Fade(0));
    });

    private static void PaintIce(SKCanvas canvas)
    {
        var pane = Box(2, 2, 98, 98, 7);
        canvas.FillDown(pane, Frost.Base, Frost.Dark);
        // The diagonal bands run past the pane and are trimmed to it; the outline drawn later
        // covers their cut ends.
        canvas.Fill(Svg("M0 34 L34 0 H56 L0 56Z M0 64 L64 0 H70 L0 70Z M52 100 L100 52 V72 L72 100Z").Within(pane),
            White.Fade(0.45f));
        canvas.InnerEdge(pane, White.Fade(0.95f), 3.5f, 3.5f, 0.5f);
        canvas.InnerEdge(pane, Frost.Outline.Fade(0.6f), -3, -3, 0.5f);
        canvas.Stroke(pane, Frost.Outline, 1.8f);
        canvas.Fill(Union(Glint(86, 14, 8), Glint(13, 86, 6)), White);
    }

    private static void PaintJelly(SKCanvas canvas)
    {
        var blob = Box(2.5f, 2.5f, 97.5f, 97.5f, 19);
        canvas.Solid(blob, Pink with { Outline = Pink.Dark }, 5, 1.2f);
        // Blurred and inset by 9.5 units, it leaves the stronger pink showing as a rim.
        canvas.Fill(Box(12, 12, 88, 88, 16), Pink.Light.Fade(0.75f), 4);
        canvas.Stroke(Svg("M8.5 27 Q8.5 8.5 27 8.5"), White.Fade(0.9f), 3.4f);
        canvas.Fill(Union(Circle(86, 14, 3), Circle(87, 85, 3.6f), Circle(79, 91, 1.8f), Circle(13, 86, 2.4f)),
            White.Fade(0.7f));
    }
}
