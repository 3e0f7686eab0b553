/*
 * Builds the title's letters as outlines, without a font, and paints them over a plate grown from
 * their joined shapes. PaintTitle works in pixels on 700 by 260, while PaintIcon uses the 100
 * grid. SetOnArch places the letters and the patch for the first one's hole alike, so plate and
 * lettering stay together when the arch changes.
 */
using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>The title, lettered with a round pen, and the window icon.</summary>
internal static class Logo
{
    private const float PenWidth = 25;
    /// <summary>
    /// Plugs the plate behind the first letter, whose hole reaches 29.5 to either side, more than
    /// the 14 that Grown closes. The smaller rings' holes reach 12.5 at most and close by
    /// themselves.
    /// </summary>
    private const string CounterOfQ = "M0 -70 V-34";

    // Each letter is drawn from its own origin on the baseline, then set along a gentle arch.
    private static readonly (string Strokes, float X, Tone Tone)[] Letters =
    [
        ("M0 -104 A42 52 0 0 1 0 0 A42 52 0 0 1 0 -104Z M10 -26 Q24 6 46 14", 86, Gold),
        ("M-21 -56 V-22 C-21 7 21 7 21 -22 V-56", 182, Red),
        ("M0 -57 A25 28.5 0 0 1 0 0 A25 28.5 0 0 1 0 -57Z", 258, Orange),
        ("M-14 0 V-56 M-14 -28 Q-10 -58 16 -56", 327, Lime),
        ("M-21 -56 L0 0 L21 -56", 393, Teal),
        ("M-2 -57 A24 28.5 0 0 1 -2 0 A24 28.5 0 0 1 -2 -57Z M24 -56 V0", 463, Blue),
        ("M-21 0 V-56 M-21 -30 C-21 -64 22 -66 22 -32 V0", 538, Violet),
        ("M-22 -28 H25 C25 -68 -25 -68 -25 -28 C-25 2 4 6 20 -3", 614, Pink),
    ];

    public static IEnumerable<Drawing> All =>
    [
        new("Logo", 700, 260, PaintTitle),
        Drawing.Square("Icon", 128, PaintIcon),
    ];

    private static void PaintTitle(SKCanvas canvas)
    {
        var shapes = Letters.Select(letter => SetOnArch(letter.Strokes, letter.X)).ToList();
        var word = Union(shapes);
        var plate = Union(word, word.Moved(0, 9), SetOnArch(CounterOfQ, Letters[0].X)).Grown(14);
        // Grown by 6 to match the half of the 12 wide white stroke that stays visible outside the
        // plate.
        canvas.Shadow(plate.Grown(6), 8, 5);
        canvas.Stroke(plate, White, 12);
        canvas.FillDown(plate, Plum.Base, Plum.Dark, Plum.Outline);
        foreach (var (shape, letter) in shapes.Zip(Letters))
        {
            // Grown by 2, as far as Solid's outline reaches, so that the letter's dark side is as
            // wide as its face.
            canvas.Fill(shape.Moved(0, 7).Grown(2), Ink);
            canvas.Solid(shape, letter.Tone, 6, 2);
        }

        canvas.Fill(Union(Glint(42, 100, 18), Glint(640, 128, 14)), White);
    }

    private static SKPath SetOnArch(string strokes, float x)
    {
        // Runs from -1 to 1 across the picture: x = 86 gives about -0.75, a turn of -7.5 degrees
        // and a baseline near 177, against 158 in the middle.
        float fromMiddle = (x - 350) / 350;
        var letter = Svg(strokes).Thick(PenWidth);
        return letter.Turned(fromMiddle * 10, 0, 0).Moved(x, 158 + 34 * fromMiddle * fromMiddle);
    }

    private static void PaintIcon(SKCanvas canvas)
    {
        var plate = Box(3, 3, 97, 97, 22);
        canvas.Solid(plate, Plum);
        canvas.Glow(50, 50, 46, Gold.Light.Fade(0.7f));
        canvas.Place(Tiles.Painter(4, pressed: true), 50, 52, 88);
    }
}
