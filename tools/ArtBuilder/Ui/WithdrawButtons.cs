using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>
/// The two buttons of the withdrawal confirmation that are shown at their own size, for the "Withdraw" atlas: the
/// wide apply button of an account that cannot be edited, and the greyed apply button.
/// </summary>
internal static class WithdrawButtons
{
    public const int InformationWidth = 520;
    public const int GreyWidth = 250;
    public const int Height = 100;

    public static IEnumerable<Drawing> All =>
    [
        new("btn_information", InformationWidth, Height, canvas => PaintWide(canvas, InformationWidth, Green)),
        new("btn_confirm_grey", GreyWidth, Height, canvas => PaintWide(canvas, GreyWidth, Steel)),
    ];

    // The long buttons of the Ui atlas, drawn at their final width so that no slicing stretches the gloss.
    private static void PaintWide(SKCanvas canvas, float width, Tone tone)
    {
        var body = Box(5, 4, width - 5, Height - 9, 34);
        canvas.Shadow(body, 5, 1.8f);
        canvas.Stroke(body, tone.Outline, 6);
        canvas.Fill(body, tone.Dark);
        var face = Box(5, 4, width - 5, Height - 19, 34);
        canvas.FillDown(face, tone.Light, tone.Base, tone.Base, tone.Base);
        canvas.InnerEdge(face, tone.Light.Fade(0.6f), 0, -3, 1);
        canvas.FillDown(Box(14, 9, width - 14, 40, 22), White.Fade(0.4f), White.Fade(0));
        canvas.Gloss(26, 19, 9);
    }
}
