/*
 * Builds buttons from layers: a shadow, an outline, a dark body, then a shorter bright face that
 * leaves the body showing below as a thick lip. PaintLong works in pixels, because its sprite is
 * nine-sliced; the others use the 100 grid. PaintRound is also the base of the close button and of
 * the cream socket, so changing its face moves what sits on them. Badges are plain discs with a
 * white ring.
 */
using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>Blank buttons, long and round, in each colour; and the small discs that sit on their corners.</summary>
internal static class Buttons
{
    private static readonly (string Name, Tone Tone)[] Colors =
        [("Green", Green), ("Blue", Blue), ("Orange", Orange), ("Red", Red), ("Purple", Plum), ("Gray", Steel)];

    /// <summary>
    /// The long button's margins leave a middle of 32 by 16 pixels to stretch.
    /// </summary>
    public static IEnumerable<Drawing> All =>
    [
        .. Colors.Select(color => new Drawing("Button" + color.Name, 128, 104, canvas => PaintLong(canvas, color.Tone))
        {
            Border = new Border(48, 46, 48, 42),
        }),
        .. Colors.Select(color => Drawing.Square("Round" + color.Name, 128, canvas => PaintRound(canvas, color.Tone))),
        Drawing.Square("RoundCream", 128, PaintSocket),
        Drawing.Square("Badge", 56, canvas => PaintBadge(canvas, Red)),
        BadgeWith("BadgePlus", Green, Icons.Plus),
        BadgeWith("BadgeTick", Green, Icons.Tick),
        Drawing.Square("CloseButton", 96, canvas =>
        {
            PaintRound(canvas, Red);
            canvas.Place(icon => Icons.Paint(icon, Icons.Close), 50, 45, 54);
        }),
    ];

    private static void PaintLong(SKCanvas canvas, Tone tone)
    {
        var body = Box(5, 4, 123, 95, 34);
        canvas.Shadow(body, 5, 1.8f);
        canvas.Stroke(body, tone.Outline, 6);
        canvas.Fill(body, tone.Dark);
        // Ends 10 pixels above the body, and that strip of tone.Dark is the lip.
        var face = Box(5, 4, 123, 85, 34);
        canvas.FillDown(face, tone.Light, tone.Base, tone.Base, tone.Base);
        // The negative y shifts the shape up, so the light line falls along the face's lower rim.
        canvas.InnerEdge(face, tone.Light.Fade(0.6f), 0, -3, 1);
        // Stops at y = 42, exactly the top margin, so that slicing does not stretch this fade
        // vertically.
        canvas.FillDown(Box(14, 9, 114, 42, 22), White.Fade(0.4f), White.Fade(0));
        canvas.Gloss(26, 19, 9);
    }

    private static void PaintRound(SKCanvas canvas, Tone tone)
    {
        var body = Circle(50, 48, 44);
        canvas.Shadow(body, 4, 1.4f);
        canvas.Stroke(body, tone.Outline, 5);
        canvas.Fill(body, tone.Dark);
        var face = Oval(50, 44.5f, 43, 40.5f);
        canvas.FillDown(face, tone.Light, tone.Base, tone.Base);
        canvas.InnerEdge(face, tone.Light.Fade(0.6f), 0, -2.4f, 0.8f);
        canvas.Gloss(29, 20, 9, -40);
    }

    private static void PaintSocket(SKCanvas canvas)
    {
        PaintRound(canvas, Plum);
        var well = Circle(50, 46, 36.5f);
        canvas.Stroke(well, Plum.Dark, 3);
        canvas.Fill(well, Cream.Base);
        // The positive y darkens the top rim instead, which makes the well look sunken where the
        // face looks raised.
        canvas.InnerEdge(well, Cream.Outline.Fade(0.6f), 0, 3, 2);
    }

    private static Drawing BadgeWith(string name, Tone tone, SKPath icon) => Drawing.Square(name, 56, canvas =>
    {
        PaintBadge(canvas, tone);
        // Shrinks about (50, 50), then lifts by 2 to meet the disc's centre at (50, 48).
        canvas.Fill(icon.Scaled(0.56f).Moved(0, -2), White);
    });

    private static void PaintBadge(SKCanvas canvas, Tone tone)
    {
        canvas.Shadow(Circle(50, 48, 45), 3);
        // With Light set to Base the disc loses its pale centre, so a white icon stands out. The
        // ring reaches radius 46, from 39 + 7.
        canvas.Solid(Circle(50, 48, 39), tone with { Light = tone.Base, Outline = White }, 5, outline: 7);
    }
}
