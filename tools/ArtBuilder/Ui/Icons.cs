using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>White symbols for buttons; a tint gives them any other colour.</summary>
internal static class Icons
{
    public static readonly SKPath Close = Svg("M24 24 L76 76 M76 24 L24 76").Thick(21);
    public static readonly SKPath Plus = Svg("M50 18 V82 M18 50 H82").Thick(22);
    public static readonly SKPath Tick = Svg("M18 53 L40 74 L82 28").Thick(21);

    public static IEnumerable<Drawing> All =>
    [
        Icon("IconClose", Close),
        Icon("IconPlus", Plus),
        Icon("IconTick", Tick),
        Icon("IconLock", Union(Shackle, Box(18, 42, 82, 88, 11)).Minus(Keyhole)),
        Icon("IconPlay", Svg("M32 20 L82 50 L32 80Z").Grown(8)),
        Icon("IconPause", Union(Box(22, 16, 43, 84, 8), Box(57, 16, 78, 84, 8))),
        Icon("IconBack", Svg("M62 18 L30 50 L62 82").Thick(20)),
        Icon("IconRestart", Union(
            Svg("M78 62 A30 30 0 1 1 70 29").Thick(16), Svg("M84 15 V43 H56Z").Grown(4))),
        Drawing.Square("Spinner", 128, PaintSpinner),
        Icon("IconMusic", Union(
            Svg("M38 70 V22 L80 14 V62").Thick(9), Circle(30, 72, 12), Circle(72, 64, 12))),
        Icon("IconSound", Union(
            Svg("M16 38 H32 L54 18 V82 L32 62 H16Z").Grown(3), Svg("M66 34 A22 22 0 0 1 66 66").Thick(9),
            Svg("M76 22 A38 38 0 0 1 76 78").Thick(9))),
        Icon("IconHand", Union(
            Box(40, 8, 56, 62, 8), Box(56, 34, 70, 66, 7), Box(70, 40, 83, 70, 6), Box(26, 44, 40, 74, 7),
            Box(30, 56, 83, 92, 14))),
    ];

    public static SKPath Shackle => Svg("M33 48 V33 A17 17 0 0 1 67 33 V48").Thick(12);

    public static SKPath Keyhole => Union(Circle(50, 60, 7), Box(46.5f, 60, 53.5f, 77, 3));

    public static void Paint(SKCanvas canvas, SKPath symbol)
    {
        canvas.Shadow(symbol, 4, 1.2f);
        canvas.Fill(symbol, White);
    }

    private static Drawing Icon(string name, SKPath symbol) =>
        Drawing.Square(name, 72, canvas => Paint(canvas, symbol));

    /// <summary>Dots that swell clockwise, the way the spinner is meant to turn.</summary>
    private static void PaintSpinner(SKCanvas canvas)
    {
        const int dots = 10;
        for (int dot = 1; dot <= dots; dot++)
        {
            float share = (float)dot / dots;
            canvas.Fill(Circle(50, 12, 4 + 5.5f * share).Turned(360 * share), White.Fade(0.2f + 0.8f * share));
        }
    }
}
