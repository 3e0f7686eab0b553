/*
 * Paints the three blockers, each as a stack of vector shapes on a grid of 100 by 100 units with y
 * growing downwards. All pairs a sprite name with its painter, and the painter runs when the
 * drawing is rendered. Later strokes cover earlier ones, so the order of calls in a painter
 * decides what lies in front.
 */
using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>Blockers fill their cell and have no face, so nobody takes them for tiles.</summary>
internal static class Blockers
{
    public static IEnumerable<Drawing> All =>
    [
        Drawing.Cell("Grass", PaintGrass),
        Drawing.Cell("Stone", PaintStone),
        Drawing.Cell("Wood", PaintWood),
    ];

    private static void PaintGrass(SKCanvas canvas)
    {
        var soil = Box(7, 30, 93, 91, 11);
        canvas.Raised(soil, Cocoa, 4);
        canvas.Fill(Union(Oval(22, 81, 4, 2.6f), Oval(52, 83, 3, 2), Oval(77, 80, 4.5f, 2.8f)), Cocoa.Light);
        var turf = Svg("M7 30 Q5 18 9 11 Q17 14 21 20 Q22 11 29 6 Q36 11 38 18 Q42 9 50 5 Q58 9 61 18 Q64 10 71 6 "
            + "Q78 11 79 20 Q84 13 91 11 Q95 18 93 30 V62 Q90 75 80 66 Q72 80 62 67 Q51 80 40 67 Q29 80 20 66 "
            + "Q10 75 7 62Z");
        // The turf comes after the soil because its ragged lower edge, hanging to about y 75, has
        // to overlap it.
        canvas.Solid(turf, Hedge, 4);
        var tuft = Svg("M-5 0 Q-5 -5 -8 -8 M0 0 V-11 M5 0 Q5 -5 8 -8");
        foreach (var (x, y) in new[] { (25, 42), (53, 35), (44, 59), (76, 58) })
        {
            // The dark copy goes first and one unit lower, so it shows as a thin shadow under the
            // light blades.
            canvas.Stroke(tuft.Moved(x, y + 1), Hedge.Dark, 2.6f);
            canvas.Stroke(tuft.Moved(x, y), Hedge.Light, 2.2f);
        }

        // Five petals: a circle 5 units above the flower's centre (75, 34) is turned about it in
        // steps of 72 degrees. The golden disc then covers the place where they meet.
        canvas.Fill(Union(Enumerable.Range(0, 5).Select(i => Circle(75, 29, 3.4f).Turned(i * 72, 75, 34))), White);
        canvas.Fill(Circle(75, 34, 3.2f), Gold.Base);
    }

    private static void PaintStone(SKCanvas canvas)
    {
        var rock = Svg("M26 11 L70 10 L88 27 L90 70 L76 87 L24 87 L10 72 L11 28Z").Grown(3.5f);
        canvas.Raised(rock, Steel);
        // The shaded band reaches beyond the rock on purpose; Within trims it to the rock's
        // outline, so the two edges agree.
        canvas.Fill(Svg("M78 33 L91 26 L93 71 L77 90 L23 90 L8 73 L22 64 L31 74 L69 73 L79 62Z").Within(rock),
            Steel.Outline.Fade(0.3f));
        var face = Svg("M32 21 L66 20 L77 33 L78 61 L68 72 L31 73 L22 63 L22 33Z").Grown(1.5f);
        canvas.FillDown(face, Steel.Light, Steel.Base);
        canvas.InnerEdge(face, White.Fade(0.9f), 1, 1.6f, 0.4f);
        var cracks = Svg("M62 20 L56 33 L63 41 L59 49 M56 33 L47 36 M22 55 L33 53 L39 61");
        // A pale copy, shifted right and down, lies under the dark cracks and makes them look
        // carved.
        canvas.Stroke(cracks.Moved(0.6f, 1.2f), White.Fade(0.7f), 2);
        canvas.Stroke(cracks, Steel.Outline.Fade(0.8f), 2);
        canvas.Fill(Union(Circle(34, 35, 2.2f), Circle(66, 62, 2.6f), Circle(57, 65, 1.5f)), Steel.Dark.Fade(0.6f));
    }

    private static void PaintWood(SKCanvas canvas)
    {
        var crate = Box(7, 6, 93, 91, 9);
        var opening = Box(20, 19, 80, 78, 2);
        // Works from back to front: boards in the opening, then the brace, then the frame. The
        // frame must follow the brace, as it hides the brace's ends.
        canvas.Shadow(crate);
        canvas.FillDown(opening, Timber.Dark, Timber.Base);
        canvas.Stroke(Svg("M20 34 H80 M20 49 H80 M20 64 H80"), Timber.Outline.Fade(0.7f), 1.6f);
        canvas.InnerEdge(opening, Timber.Outline.Fade(0.7f), 2, 5, 2);
        var brace = Svg("M19 79 L81 18").Thick(14);
        // Trimmed to the opening, so that the brace's shadow falls on the boards alone.
        canvas.Shadow(brace.Within(opening), 3);
        canvas.Solid(brace, Timber, 2.5f, 1.3f);
        canvas.Solid(crate.Minus(opening), Timber, 2.5f);
        canvas.Stroke(Svg("M28 12.5 H50 M58 13.5 H70 M34 85 H66 M13.5 34 V56 M86.5 42 V66"), Timber.Dark, 1.1f);
        // The frame is 13 units wide, from 7 to 20 on the left, so a nail at 14 sits near its
        // middle.
        foreach (var (x, y) in new[] { (14, 13), (86, 13), (14, 84), (86, 84) })
        {
            canvas.Solid(Circle(x, y, 2.4f), Steel, 1, 0.8f);
        }
    }
}
