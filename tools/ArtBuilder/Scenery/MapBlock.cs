using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>
/// One block of the level map: a meadow with a road through ten level spots. Its top and bottom edges match, so
/// blocks stack into one long road. Drawn at half size for a block of 1080 x 3900 on the map's canvas.
/// </summary>
internal static class MapBlock
{
    private const int Width = 540;
    private const int Height = 1950;

    /// <summary>The road crosses both edges here, on the map's canvas, from the block's centre.</summary>
    private const float EdgeX = -260;

    /// <summary>
    /// The level spots from the bottom up, on the map's canvas from the block's centre, y up. The map block template
    /// places its buttons at the same points.
    /// </summary>
    public static readonly (float X, float Y)[] Spots =
    [
        (-180, -1450), (170, -1105), (330, -760), (90, -415), (-250, -70),
        (-330, 275), (-60, 620), (260, 965), (320, 1310), (40, 1655),
    ];

    public static IEnumerable<Drawing> All => [new Drawing("MapBlock", Width, Height, Paint)];

    private static SKPoint Pixel(float x, float y) => new(Width / 2f + x / 2, Height / 2f - y / 2);

    private static void Paint(SKCanvas canvas)
    {
        canvas.Fill(Box(0, 0, Width, Height), Meadow);
        foreach (var (x, y, w, h) in new[] { (60f, 240f, 160f, 90f), (470, 700, 190, 110), (90, 1180, 170, 100),
                     (450, 1560, 200, 120), (300, 980, 120, 60) })
        {
            canvas.Fill(Oval(x, y, w, h), Lime.Light.Fade(0.35f), 18);
        }

        var road = Road();
        canvas.Stroke(road.Moved(0, 5), Hedge.Dark.Fade(0.3f), 62, 4);
        canvas.Stroke(road, Sponge.Dark, 60);
        canvas.Stroke(road, Sponge.Light, 48);
        using (var dots = Brushes.Pen(8))
        {
            dots.PathEffect = SKPathEffect.CreateDash([0.1f, 26], 0);
            dots.Color = White.Fade(0.9f);
            canvas.DrawPath(road, dots);
        }

        foreach (var (x, y, size, tone) in new[]
                 {
                     (60f, 150f, 70f, Pink), (480, 420, 60, Violet), (470, 1010, 76, Orange), (70, 860, 58, Gold),
                     (500, 1420, 64, Pink), (70, 1560, 72, Violet), (250, 1860, 56, Orange), (200, 560, 50, Gold),
                 })
        {
            canvas.Place(tree => Backgrounds.PaintLollipopTree(tree, tone), x, y - size * 0.45f, size);
        }

        PaintFlowers(canvas);
    }

    /// <summary>A smooth line through the spots, entering and leaving at the edge points.</summary>
    private static SKPath Road()
    {
        SKPoint[] points =
        [
            Pixel(EdgeX, -2150), Pixel(EdgeX, -1950), .. Spots.Select(spot => Pixel(spot.X, spot.Y)),
            Pixel(EdgeX, 1950), Pixel(EdgeX, 2150),
        ];
        using var path = new SKPathBuilder();
        path.MoveTo(points[1]);
        for (int i = 1; i < points.Length - 2; i++)
        {
            SKPoint before = points[i - 1], from = points[i], to = points[i + 1], after = points[i + 2];
            path.CubicTo(
                from + new SKPoint((to.X - before.X) / 6, (to.Y - before.Y) / 6),
                to - new SKPoint((after.X - from.X) / 6, (after.Y - from.Y) / 6),
                to);
        }

        return path.Detach();
    }

    private static void PaintFlowers(SKCanvas canvas)
    {
        var petals = Union(Enumerable.Range(0, 5).Select(i => Circle(50, 26, 20).Turned(i * 72)));
        for (int i = 0; i < 60; i++)
        {
            // Modular strides scatter the flowers without a random generator; none touches an edge.
            float x = 20 + i * 97 % 500, y = 30 + i * 389 % 1890;
            canvas.Place(flower =>
            {
                flower.Fill(petals, White.Fade(0.8f));
                flower.Fill(Circle(50, 50, 15), i % 3 == 0 ? Pink.Base : Gold.Base);
            }, x, y, 10 + i % 4 * 2, i * 23);
        }
    }
}
