using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>
/// The cash-out screens: tier cards in their three states, the condition buttons, the selection frame, the pointing
/// hand, the balance's coin, and one plain badge per payment method that carries the method's name as text and nothing
/// of its own brand.
/// </summary>
internal static class Withdraw
{
    public const int TierWidth = 224;
    public const int TierHeight = 180;
    public const int BadgeWidth = 200;
    public const int BadgeHeight = 84;

    // The names of the payment methods, as the game's PayType spells them.
    private static readonly string[] Methods =
    [
        "DANA", "SHOPEE", "GOPAY", "OVO", "PAGBANK", "YOOMONEY", "QIWI", "TRUEMONEY", "PAYBY", "LAZADA", "EASYPAISA",
        "JAZZCASH", "BKASH", "PAPARA", "TOUCHNGO", "PAYPAL", "LINEPAY", "PAYTM",
    ];

    private static readonly Tone[] BadgeTones = [Blue, Teal, Plum, Orange, Green, Pink, Indigo, Red];

    public static IEnumerable<Drawing> All(string fontFile)
    {
        var typeface = SKTypeface.FromFile(fontFile)
            ?? throw new FileNotFoundException("The badge font cannot be read.", fontFile);
        return
        [
            Tier("bg_bracket1", Cream with { Outline = Plum.Dark }, Gold),
            Tier("bg_bracket2", Steel, Steel),
            Tier("bg_bracket3", Pink, Gold),
            Pill("btn_bracket_active", Orange),
            Pill("btn_bracket_inactive", Steel),
            new("frame_selected", 96, 96, PaintSelection) { Border = Border.All(40) },
            new("pointer", 48, 28, PaintPointer),
            .. Methods.Select((name, index) => Badge(name, BadgeTones[index % BadgeTones.Length], typeface)),
        ];
    }

    /// <summary>
    /// The balance's coin and the guide's hand, which the game screens' top bar shows: they go in the Ui atlas, so that
    /// the board and the map do not keep this atlas on the graphics card for two small sprites.
    /// </summary>
    public static IEnumerable<Drawing> TopBar =>
        [Drawing.Square("hand", 96, PaintHand), Drawing.Square("cash", 96, PaintCash)];

    private static Drawing Tier(string name, Tone face, Tone trim) => new(name, TierWidth, TierHeight, canvas =>
    {
        var card = Box(6, 4, TierWidth - 6, TierHeight - 8, 26);
        canvas.Shadow(card, 5, 2);
        canvas.Stroke(card, face.Outline, 6);
        canvas.FillDown(card, face.Light, face.Base, face.Dark);
        canvas.InnerEdge(card, White.Fade(0.7f), 0, 4, 2);
        var band = Box(14, TierHeight - 62, TierWidth - 14, TierHeight - 18, 16);
        canvas.Fill(band, trim.Dark.Fade(0.35f));
        canvas.Gloss(40, 22, 14);
    })
    {
        Border = Border.All(44),
    };

    private static Drawing Pill(string name, Tone tone) => new(name, 150, 64, canvas =>
    {
        var body = Box(4, 3, 146, 58, 27);
        canvas.Shadow(body, 4, 1.5f);
        canvas.Stroke(body, tone.Outline, 5);
        canvas.Fill(body, tone.Dark);
        var face = Box(4, 3, 146, 51, 25);
        canvas.FillDown(face, tone.Light, tone.Base, tone.Base);
        canvas.Gloss(30, 15, 10);
    })
    {
        Border = new Border(30, 28, 30, 28),
    };

    private static void PaintSelection(SKCanvas canvas)
    {
        var ring = Box(5, 5, 91, 91, 28);
        canvas.Stroke(ring, Gold.Outline, 10, blur: 2);
        canvas.Stroke(ring, Gold.Base, 7);
        canvas.Stroke(ring, Gold.Light, 2.5f);
    }

    // A banknote with a coin on it: money that leaves the game, unlike the game's own coins.
    private static void PaintCash(SKCanvas canvas)
    {
        var note = Box(8, 24, 92, 76, 10).Turned(-12);
        canvas.Shadow(note, 4, 1.5f);
        canvas.Stroke(note, Hedge.Outline, 5);
        canvas.FillDown(note, Green.Light, Green.Base, Green.Dark);
        canvas.Stroke(Box(16, 32, 84, 68, 6).Turned(-12), Green.Light.Fade(0.8f), 2.5f);
        var coin = Circle(50, 50, 15);
        canvas.Stroke(coin, Gold.Outline, 4);
        canvas.FillDown(coin, Gold.Light, Gold.Base, Gold.Dark);
        canvas.Gloss(32, 34, 7);
    }

    // Points up from the top edge of a cream card, whose outline it continues.
    private static void PaintPointer(SKCanvas canvas)
    {
        var tip = Svg("M2 28 L24 3 L46 28Z");
        canvas.Stroke(tip, Plum.Dark, 5);
        canvas.Fill(tip, Cream.Base);
        canvas.Fill(Box(0, 24, 48, 28), Cream.Base);
    }

    private static void PaintHand(SKCanvas canvas)
    {
        // A finger pointing up, with the fist below it.
        var hand = Union(Box(40, 8, 60, 60, 10), Box(26, 44, 78, 90, 18), Box(20, 50, 34, 74, 7));
        canvas.Shadow(hand, 3, 1.5f);
        canvas.Stroke(hand, Cocoa.Outline, 5);
        canvas.FillDown(hand, Sponge.Light, Sponge.Base, Sponge.Dark);
        canvas.Stroke(Svg("M40 62 H78 M44 74 H78"), Sponge.Dark, 3);
        canvas.Gloss(48, 22, 6, -80);
    }

    private static Drawing Badge(string name, Tone tone, SKTypeface typeface) =>
        new(name, BadgeWidth, BadgeHeight, canvas =>
        {
            var body = Box(5, 4, BadgeWidth - 5, BadgeHeight - 8, 22);
            canvas.Shadow(body, 4, 1.5f);
            canvas.Stroke(body, tone.Outline, 5);
            canvas.FillDown(body, tone.Light, tone.Base, tone.Dark);
            canvas.InnerEdge(body, White.Fade(0.5f), 0, 3, 1.5f);
            Label(canvas, name, typeface, BadgeWidth / 2f, BadgeHeight / 2f - 2, BadgeWidth - 34, tone.Outline);
        });

    /// <summary>Writes one line centred on (x, y), as large as fits the width, white with a dark rim.</summary>
    private static void Label(SKCanvas canvas, string text, SKTypeface typeface, float x, float y, float width, SKColor rim)
    {
        using var font = new SKFont(typeface, 34);
        float measured = font.MeasureText(text);
        if (measured > width)
        {
            font.Size *= width / measured;
        }

        float baseline = y - (font.Metrics.Ascent + font.Metrics.Descent) / 2;
        using var outline = new SKPaint { IsAntialias = true, Color = rim, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
        using var fill = new SKPaint { IsAntialias = true, Color = White };
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, outline);
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, fill);
    }
}
