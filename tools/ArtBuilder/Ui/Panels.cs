using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>Nine-sliced surfaces that text and controls sit on.</summary>
internal static class Panels
{
    public static IEnumerable<Drawing> All =>
    [
        new("Panel", 192, 192, PaintPanel) { Border = Border.All(76) },
        new("Card", 112, 112, PaintCard) { Border = Border.All(44) },
        new("CardDark", 112, 112, PaintDarkCard) { Border = Border.All(44) },
        new("Inset", 80, 80, PaintInset) { Border = Border.All(32) },
        new("Ribbon", 320, 120, PaintRibbon) { Border = new Border(120, 0, 120, 0) },
        Pill("Pill", Cream with { Outline = Plum.Dark }),
        Pill("PillDark", Plum with { Light = Plum.Dark, Base = Plum.Dark }),
        new("Toast", 96, 80, PaintToast) { Border = Border.All(36) },
        new("Rounded", 64, 64, canvas => canvas.Fill(Box(0, 0, 64, 64, 24), White)) { Border = Border.All(28) },
        Drawing.Square("Circle", 128, canvas => canvas.Fill(Circle(50, 50, 49.5f), White)),
        new("White", 4, 4, canvas => canvas.Clear(White)),
    ];

    private static void PaintPanel(SKCanvas canvas)
    {
        var frame = Box(10, 6, 182, 176, 52);
        canvas.Shadow(frame, 7, 3.5f);
        PaintSlab(canvas, frame, Plum, lip: 7);
        var paper = Box(24, 20, 168, 156, 38);
        canvas.Stroke(paper, Plum.Dark, 5);
        canvas.Fill(paper, Cream.Base);
        canvas.InnerEdge(paper, Cream.Outline.Fade(0.5f), 0, 5, 3);
    }

    private static void PaintCard(SKCanvas canvas)
    {
        var card = Box(6, 4, 106, 103, 26);
        canvas.Shadow(card, 4, 2);
        PaintSlab(canvas, card, Cream with { Outline = Plum.Dark }, lip: 7);
    }

    private static void PaintDarkCard(SKCanvas canvas)
    {
        var card = Box(6, 4, 106, 103, 26);
        canvas.Shadow(card, 4, 2);
        PaintSlab(canvas, card, Plum, lip: 7);
    }

    private static void PaintInset(SKCanvas canvas)
    {
        var well = Box(1, 1, 79, 79, 24);
        canvas.Fill(well, CellDark);
        canvas.InnerEdge(well, Cream.Outline.Fade(0.5f), 0, 4, 2);
    }

    private static void PaintRibbon(SKCanvas canvas)
    {
        var tails = Svg("M8 34 H84 V108 H8 L28 71Z M312 34 H236 V108 H312 L292 71Z").Grown(3);
        canvas.Shadow(tails, 4, 2);
        canvas.Stroke(tails, Red.Outline, 6);
        canvas.Fill(tails, Red.Dark);
        canvas.Fill(Svg("M50 90 H87 V111Z M270 90 H233 V111Z"), Red.Outline);
        var band = Box(48, 5, 272, 95, 16);
        canvas.Shadow(band, 5, 3);
        PaintSlab(canvas, band, Red, lip: 7);
        canvas.FillDown(Box(56, 11, 264, 48, 11), White.Fade(0.28f), White.Fade(0.04f));
    }

    private static Drawing Pill(string name, Tone tone) =>
        new(name, 96, 64, canvas => PaintSlab(canvas, Box(4, 4, 92, 60, 28), tone, lip: 4))
        {
            Border = new Border(34, 31, 34, 31),
        };

    private static void PaintToast(SKCanvas canvas)
    {
        var backing = Box(2, 2, 94, 78, 30);
        canvas.Fill(backing, Ink.Fade(0.94f));
        canvas.Stroke(backing, Plum.Light, 2.5f);
    }

    /// <summary>A flat plate with a lit top edge and a darker lip; even in its middle, so it stretches.</summary>
    public static void PaintSlab(SKCanvas canvas, SKPath shape, Tone tone, float lip)
    {
        canvas.Stroke(shape, tone.Outline, 6);
        canvas.Fill(shape, tone.Base);
        canvas.InnerEdge(shape, tone.Dark, 0, -lip, 0.6f);
        canvas.InnerEdge(shape, tone.Light, 0, 3.5f, 0.8f);
    }
}
