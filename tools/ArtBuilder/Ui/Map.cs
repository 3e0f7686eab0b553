using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>The level map's buttons in their three looks, and the pin that marks the current level.</summary>
internal static class Map
{
    public static IEnumerable<Drawing> All =>
    [
        Drawing.Square("LevelCurrent", 180, canvas => PaintLevel(canvas, Gold, halo: true)),
        Drawing.Square("LevelPlayed", 180, canvas => PaintLevel(canvas, Blue, halo: false)),
        Drawing.Square("LevelLocked", 180, canvas => PaintLevel(canvas, Steel, halo: false)),
        Drawing.Square("MapPin", 160, PaintPin),
    ];

    private static void PaintLevel(SKCanvas canvas, Tone tone, bool halo)
    {
        if (halo)
        {
            canvas.Glow(50, 50, 50, White.Fade(0.85f));
        }

        canvas.Fill(Oval(50, 80, 34, 10), Ink.Fade(0.3f), 2);
        var rim = Circle(50, 50, 34);
        canvas.Stroke(rim, tone.Outline, 5);
        canvas.Fill(rim, tone.Dark);
        var face = Oval(50, 46.5f, 33, 31);
        canvas.FillDown(face, tone.Light, tone.Base, tone.Base);
        canvas.InnerEdge(face, tone.Light.Fade(0.6f), 0, -2.4f, 0.8f);
        canvas.Stroke(Circle(50, 47, 25), White.Fade(0.35f), 2.2f);
        canvas.Gloss(35, 28, 8, -40);
    }

    private static void PaintPin(SKCanvas canvas)
    {
        var pin = Svg("M50 96 C40 80 14 62 14 40 A36 36 0 0 1 86 40 C86 62 60 80 50 96Z");
        canvas.Shadow(pin, 3, 1.6f);
        canvas.Solid(pin, Red, 4, 2.4f);
        canvas.Fill(Circle(50, 40, 26), Cream.Outline);
        canvas.FillDown(Circle(50, 40, 24.5f), White, Cream.Base);
        canvas.Gloss(30, 20, 8, -40);
    }
}
