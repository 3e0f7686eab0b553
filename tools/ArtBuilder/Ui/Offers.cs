using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>The survey and app walls: entrances, order icons by status, the red dot and the claimed mark.</summary>
internal static class Offers
{
    public static IEnumerable<Drawing> All =>
    [
        Drawing.Square("ic_survey_1", 112, canvas => PaintOrder(canvas, Blue, Hourglass)),
        Drawing.Square("ic_survey_2", 112, canvas => PaintOrder(canvas, Red, Icons.Close.Scaled(0.72f))),
        Drawing.Square("ic_survey_3", 112, canvas => PaintOrder(canvas, Orange, Icons.Close.Scaled(0.72f))),
        Drawing.Square("ic_survey_4", 112, canvas => PaintOrder(canvas, Gold, Star(50, 50, 5, 24, 11).Grown(2))),
        Drawing.Square("ic_survey_5", 112, canvas => PaintOrder(canvas, Green, Icons.Tick.Scaled(0.62f))),
        Drawing.Square("RedDot", 48, PaintRedDot),
        Drawing.Square("SurveyEntrance", 128, PaintSurveyEntrance),
        Drawing.Square("AppsEntrance", 128, PaintAppsEntrance),
        Drawing.Square("CoinGot", 96, PaintCoinGot),
    ];

    /// <summary>The icons that the cash-out service serves for its recommended apps.</summary>
    public static IEnumerable<Drawing> AppIcons =>
    [
        Drawing.Square("lantern-words", 128, PaintLanternWords),
        Drawing.Square("pebble-drift", 128, PaintPebbleDrift),
        Drawing.Square("star-orchard", 128, PaintStarOrchard),
    ];

    private static SKPath Hourglass => Svg("M34 26 H66 L52 50 L66 74 H34 L48 50Z").Grown(4);

    private static SKPath Sheet => Box(20, 12, 80, 90, 12);

    private static void PaintOrder(SKCanvas canvas, Tone tone, SKPath symbol)
    {
        canvas.Raised(Box(8, 8, 92, 92, 24), tone);
        canvas.Shadow(symbol, 3, 1.2f);
        canvas.Fill(symbol, White);
    }

    private static void PaintRedDot(SKCanvas canvas)
    {
        canvas.Fill(Circle(50, 50, 46), White);
        canvas.Solid(Circle(50, 50, 36), Red, 4, 1);
        canvas.Gloss(40, 34, 12, -40);
    }

    private static void PaintSurveyEntrance(SKCanvas canvas)
    {
        canvas.Raised(Sheet, Teal);
        canvas.Fill(Box(28, 22, 72, 82, 8), Cream.Base);
        canvas.Solid(Box(36, 6, 64, 20, 6), Plum, 2, 1);
        foreach (float y in new[] { 38f, 52f, 66f })
        {
            canvas.Fill(Circle(37, y, 4.5f), Teal.Dark);
            canvas.Fill(Box(46, y - 3, 66, y + 3, 3), Steel.Dark);
        }
    }

    private static void PaintAppsEntrance(SKCanvas canvas)
    {
        Tone[] tones = [Violet, Orange, Green, Blue];
        for (int i = 0; i < tones.Length; i++)
        {
            float x = 10 + (i % 2 * 42), y = 10 + (i / 2 * 42);
            canvas.Raised(Box(x, y, x + 38, y + 38, 11), tones[i], 4);
        }

        canvas.Fill(Star(70, 70, 4, 12, 4), White);
    }

    private static void PaintCoinGot(SKCanvas canvas)
    {
        Rewards.PaintCoin(canvas);
        canvas.Fill(Circle(74, 74, 20), White);
        canvas.Fill(Circle(74, 74, 16), Green.Base);
        canvas.Fill(Icons.Tick.Scaled(0.3f).Moved(24, 24), White);
    }

    private static void PaintLanternWords(SKCanvas canvas)
    {
        canvas.Fill(Box(0, 0, 100, 100, 22), Rgb(0x23245C));
        canvas.Glow(50, 56, 40, Gold.Light.Fade(0.6f));
        canvas.Solid(Box(44, 14, 56, 24, 3), Coal, 2, 1);
        canvas.Solid(Box(30, 24, 70, 82, 14), Gold, 5, 2);
        canvas.Fill(Box(38, 34, 62, 72, 10), Gold.Light);
        canvas.Fill(Svg("M43 62 L50 42 L57 62 M46 55 H54").Thick(4), Ink);
    }

    private static void PaintPebbleDrift(SKCanvas canvas)
    {
        canvas.Fill(Box(0, 0, 100, 100, 22), Rgb(0x7CC8FA));
        canvas.Fill(Box(0, 66, 100, 100, 0).Op(Box(0, 0, 100, 100, 22), SKPathOp.Intersect), Rgb(0x35C4C4));
        canvas.Raised(Oval(50, 72, 28, 12), Steel);
        canvas.Raised(Oval(50, 52, 20, 10), Cocoa);
        canvas.Raised(Oval(50, 35, 12, 7), Frost);
    }

    private static void PaintStarOrchard(SKCanvas canvas)
    {
        canvas.Fill(Box(0, 0, 100, 100, 22), Rgb(0x53389F));
        canvas.Solid(Box(45, 56, 55, 88, 4), Timber, 3, 1);
        canvas.Raised(Circle(50, 42, 28), Hedge);
        foreach ((float x, float y) in new[] { (38f, 36f), (60f, 32f), (52f, 54f) })
        {
            canvas.Fill(Star(x, y, 5, 8, 3.5f), Gold.Light);
        }
    }
}
