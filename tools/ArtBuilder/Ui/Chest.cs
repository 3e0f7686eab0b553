/*
 * Paints the chest's base and lid as separate sprites of equal width, and a pile of coins under a
 * glow. Base and lid are drawn on a 100 by 100 grid stretched unevenly to fit their sprites, so a
 * circle there comes out as a wide oval. Their side edges and gold bands share the same x values,
 * which must change together for the halves to line up.
 */
using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>The treasure chest in two parts, so that its lid can open, and a sparkle of coins that spills out.</summary>
internal static class Chest
{
    public static IEnumerable<Drawing> All =>
    [
        new Drawing("ChestBase", 300, 200, canvas =>
        {
            canvas.Scale(3f, 2f);
            PaintBase(canvas);
        }),
        new Drawing("ChestLid", 300, 150, canvas =>
        {
            canvas.Scale(3f, 1.5f);
            PaintLid(canvas);
        }),
        Drawing.Square("CoinPile", 200, PaintPile),
    ];

    private static void PaintBase(SKCanvas canvas)
    {
        var body = Box(6, 4, 94, 94, 8);
        canvas.Shadow(body, 3, 1.5f);
        canvas.Solid(body, Timber, 4, 1.6f);
        foreach (float x in new[] { 22f, 78f })
        {
            var band = Box(x - 7, 4, x + 7, 94, 2);
            canvas.Solid(band, Gold, 2, 1.2f);
        }

        var plate = Box(38, 14, 62, 52, 4);
        canvas.Solid(plate, Gold, 3, 1.4f);
        // The keyhole's circle of radius 5 comes out 30 by 20 pixels, as the base is scaled by 3
        // across and 2 down.
        canvas.Fill(Union(Circle(50, 28, 5), Box(47.5f, 28, 52.5f, 42, 1.5f)), Gold.Outline);
        canvas.FillDown(Box(10, 8, 90, 22, 6), White.Fade(0.28f), White.Fade(0));
    }

    private static void PaintLid(SKCanvas canvas)
    {
        var lid = Svg("M6 96 V44 C6 14 24 6 50 6 C76 6 94 14 94 44 V96Z");
        canvas.Shadow(lid, 2, 1.2f);
        canvas.Solid(lid, Timber, 5, 1.6f);
        foreach (float x in new[] { 22f, 78f })
        {
            // The bands run the grid's full height, so the clip trims them to the domed top.
            canvas.Inside(lid, () => canvas.Solid(Box(x - 7, 0, x + 7, 100, 2), Gold, 2, 1.2f));
        }

        // Painted after the bands to cover their lower ends and the lid's bottom edge at y = 96.
        canvas.Solid(Box(6, 82, 94, 98, 3), Gold, 2, 1.2f);
        canvas.Gloss(30, 24, 10, -20);
    }

    private static void PaintPile(SKCanvas canvas)
    {
        canvas.Glow(50, 50, 48, Gold.Light.Fade(0.9f));
        // Coins stack in list order, the last one in front.
        foreach (var (x, y, size, turn) in new[] { (32f, 58f, 30f, -20f), (64, 56, 34, 15), (48, 42, 36, 0),
                     (24, 36, 22, -35), (76, 34, 24, 30), (50, 70, 28, 8) })
        {
            canvas.Place(Rewards.PaintCoin, x, y, size, turn);
        }

        canvas.Fill(Union(Glint(18, 20, 5), Glint(82, 16, 6), Glint(88, 62, 4), Glint(12, 66, 4)), White);
    }
}
