/*
 * Builds the six colour tiles, in an idle and a pressed version, from one table of sweets. Each
 * Sweet holds a tone, an outline and the places of its face and gloss, and its two painters share
 * PaintBody and add their own eyes and mouth. All names the sprites for the atlas, while Painter
 * hands out the same painters for use in other pictures.
 */
using static Quorvane.ArtBuilder.Palette;
using static Quorvane.ArtBuilder.Shapes;

namespace Quorvane.ArtBuilder;

/// <summary>The six colour tiles: sweets with faces, each told apart by its silhouette as well as its colour.</summary>
internal static class Tiles
{
    /// <summary>
    /// The position in this table is the colour number, so reordering it changes which sweet a
    /// colour shows. Sprite names count from 1: Painter(0) paints the same tile as Color1.
    /// </summary>
    private static readonly Sweet[] Sweets =
    [
        new(Indigo, Circle(50, 49, 36), FaceY: 51, new SKPoint(35, 27)),
        new(Teal, Svg("M50 21 L78 49 L50 77 L22 49Z").Grown(11.5f), FaceY: 48, new SKPoint(39, 27)),
        new(Orange, Svg("M50 24 L77 70 L23 70Z").Grown(12.5f), FaceY: 55, new SKPoint(43, 29), GlossAngle: -58),
        new(Violet, Blossom(), FaceY: 50, new SKPoint(45, 20)),
        new(Red, Heart(), FaceY: 46, new SKPoint(27, 26)),
        new(Lime, Box(17, 16, 83, 82, 16), FaceY: 50, new SKPoint(32, 27), GlossAngle: -22),
    ];

    public static IEnumerable<Drawing> All => Sweets.SelectMany((sweet, index) => new[]
    {
        Drawing.Cell($"Color{index + 1}", sweet.PaintIdle),
        Drawing.Cell($"Color{index + 1}Pressed", sweet.PaintPressed),
    });

    /// <summary>Paints the tile of a colour number (0 to 5) as part of another picture.</summary>
    public static Action<SKCanvas> Painter(int color, bool pressed = false) =>
        pressed ? Sweets[color].PaintPressed : Sweets[color].PaintIdle;

    public static SKPath Heart() =>
        Svg("M50 30 C43 14 15 16 15 41 C15 58 35 73 50 81 C65 73 85 58 85 41 C85 16 57 14 50 30Z").Grown(3.5f);

    /// <summary>
    /// Five petals are turned about (50, 51) in steps of 72 degrees, and the central circle fills
    /// the space between them.
    /// </summary>
    private static SKPath Blossom() =>
        Union(Enumerable.Range(0, 5).Select(i => Circle(50, 28, 17.5f).Turned(i * 72, 50, 51)).Append(
            Circle(50, 51, 20)));

    /// <summary>
    /// FaceY is the height of the eyes; mouths and cheeks are placed relative to it, so one value
    /// moves the whole face.
    /// </summary>
    private sealed record Sweet(Tone Tone, SKPath Body, float FaceY, SKPoint GlossAt, float GlossAngle = -35)
    {
        public void PaintIdle(SKCanvas canvas)
        {
            canvas.Shadow(Body, 4.5f);
            PaintBody(canvas, Tone);
            foreach (float x in new[] { 39f, 61f })
            {
                canvas.Fill(Oval(x, FaceY, 6.6f, 7.4f), White);
                // Each pupil moves 7% of the way to the middle, from 39 to 39.77 and from 61 to
                // 60.23, which turns the gaze slightly inwards.
                canvas.Fill(Oval(x + (50 - x) * 0.07f, FaceY + 0.5f, 4.3f, 5.1f), Ink);
                canvas.Fill(Circle(x - 1.2f, FaceY - 1.6f, 1.7f), White);
            }

            canvas.Stroke(Svg("M44.5 10.5 Q50 16 55.5 10.5").Moved(0, FaceY), Ink, 2.5f);
        }

        public void PaintPressed(SKCanvas canvas)
        {
            // The blurred coloured stroke is 2 units wider than the white one above it, leaving a
            // soft coloured fringe outside the white halo.
            canvas.Stroke(Body, Tone.Base, 12, blur: 1.8f);
            canvas.Stroke(Body, White, 10);
            PaintBody(canvas, Tone with { Dark = Tone.Base });
            canvas.Stroke(Svg("M33 1 Q38.5 -7.5 44 1 M56 1 Q61.5 -7.5 67 1").Moved(0, FaceY), Ink, 3.2f);
            var mouth = Svg("M42 7 Q50 8.5 58 7 C58 21 42 21 42 7Z").Moved(0, FaceY).Grown(0.8f);
            canvas.Fill(mouth, Ink);
            // The tongue reaches down to 22 below FaceY but the mouth only to about 18, so it is
            // trimmed to the mouth.
            canvas.Fill(Oval(50, FaceY + 17.5f, 5.5f, 4.5f).Within(mouth), Pink.Base);
        }

        /// <summary>
        /// Paints what both versions share; the face has to follow, or the body would cover it.
        /// </summary>
        private void PaintBody(SKCanvas canvas, Tone tone)
        {
            canvas.Solid(Body, tone, depth: 6);
            canvas.Gloss(GlossAt.X, GlossAt.Y, 8.5f, GlossAngle);
            canvas.Fill(Union(Oval(31, FaceY + 10, 5, 3), Oval(69, FaceY + 10, 5, 3)), White.Fade(0.32f), 1);
        }
    }
}
