/*
 * Draws interface parts in pixels, without the 100 grid, so coordinates must stay within the width
 * and height given beside them. Parts with a Border are nine-sliced, and their corner radii fit
 * inside its left and right margins so that the round ends keep their shape. PaintWell serves both
 * the input field and the checkbox, and PaintToggle draws both states from a tone and a knob
 * position.
 */
using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>The parts of progress bars, input fields, scrollbars and toggles.</summary>
internal static class Controls
{
    /// <summary>
    /// The knob positions lie 22 to either side of the track's centre at x = 52, which leaves a gap
    /// of 6 at the near end.
    /// </summary>
    public static IEnumerable<Drawing> All =>
    [
        new("BarTrack", 80, 48, PaintTrack) { Border = new Border(26, 23, 26, 23) },
        BarFill("BarFill", Gold),
        BarFill("BarFillGreen", Green),
        new("InputField", 80, 72, PaintField) { Border = Border.All(28) },
        ScrollPart("ScrollTrack", Plum.Outline.Fade(0.18f)),
        ScrollPart("ScrollHandle", Plum.Base),
        new("ToggleOn", 104, 60, canvas => PaintToggle(canvas, Green, knobX: 74)),
        new("ToggleOff", 104, 60, canvas => PaintToggle(canvas, Steel, knobX: 30)),
        new("Checkbox", 56, 56, canvas => PaintWell(canvas, Box(3, 3, 53, 53, 14))),
    ];

    private static void PaintTrack(SKCanvas canvas)
    {
        var track = Box(2, 2, 78, 46, 22);
        canvas.Fill(track, Plum.Outline);
        canvas.InnerEdge(track, Coal.Outline.Fade(0.7f), 0, 6, 2);
        // Stroked last, so that the rim keeps its full width and covers the edge of the inner
        // shadow.
        canvas.Stroke(track, Cream.Base, 3.5f);
    }

    /// <summary>Drawn at a bar's full length, so that it serves a filled image as well as a sliced one.</summary>
    private static Drawing BarFill(string name, Tone tone) => new(name, 400, 36, canvas =>
    {
        canvas.FillDown(Box(0, 0, 400, 36, 18), tone.Light, tone.Base, tone.Base, tone.Dark);
        canvas.FillDown(Box(11, 4, 389, 14, 5), White.Fade(0.7f), White.Fade(0.15f));
    })
    {
        // Matches the corner radius of 18 at the sides; 17 above and below leaves 2 of the 36 rows
        // to stretch.
        Border = new Border(18, 17, 18, 17),
    };

    private static void PaintField(SKCanvas canvas) => PaintWell(canvas, Box(2, 2, 78, 70, 20));

    private static void PaintWell(SKCanvas canvas, SKPath well)
    {
        canvas.Fill(well, White);
        canvas.InnerEdge(well, Plum.Dark.Fade(0.2f), 0, 5, 2);
        // Reaches 1.5 pixels outside the well, so callers must inset the shape by at least that
        // much.
        canvas.Stroke(well, Plum.Light, 3);
    }

    private static Drawing ScrollPart(string name, SKColor color) =>
        new(name, 18, 18, canvas => canvas.Fill(Box(0, 0, 18, 18, 8), color)) { Border = Border.All(8) };

    private static void PaintToggle(SKCanvas canvas, Tone tone, float knobX)
    {
        var track = Box(3, 3, 101, 57, 27);
        // Half of this stroke, 2.5 pixels, shows around the track and just fits the inset of 3.
        canvas.Stroke(track, tone.Outline, 5);
        canvas.FillDown(track, tone.Dark, tone.Base, tone.Base);
        canvas.Raised(Circle(knobX, 29, 21), Cream with { Outline = tone.Outline }, 4);
    }
}
