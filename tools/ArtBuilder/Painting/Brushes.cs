namespace Quorvane.ArtBuilder;

/// <summary>The strokes that every drawing is made of. Light always falls from the top left.</summary>
internal static class Brushes
{
    public static SKPaint Pen(float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static void Fill(this SKCanvas canvas, SKPath shape, SKColor color, float blur = 0)
    {
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Draw(shape, paint, color, blur);
    }

    public static void Stroke(this SKCanvas canvas, SKPath line, SKColor color, float width, float blur = 0)
    {
        using var pen = Pen(width);
        canvas.Draw(line, pen, color, blur);
    }

    /// <summary>Fills with colours spread evenly from the shape's top to its bottom.</summary>
    public static void FillDown(this SKCanvas canvas, SKPath shape, params SKColor[] colors)
    {
        var bounds = shape.TightBounds;
        canvas.Shade(shape, SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), colors, SKShaderTileMode.Clamp));
    }

    /// <summary>A disc of light that fades to nothing at its radius.</summary>
    public static void Glow(this SKCanvas canvas, float x, float y, float radius, SKColor color) =>
        canvas.Shade(Shapes.Circle(x, y, radius), SKShader.CreateRadialGradient(
            new SKPoint(x, y), radius, [color, color.Fade(0.7f), color.Fade(0.22f), color.Fade(0)],
            SKShaderTileMode.Clamp));

    /// <summary>Paints only inside the shape.</summary>
    public static void Inside(this SKCanvas canvas, SKPath shape, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape, antialias: true);
        paint();
    }

    /// <summary>Paints a drawing made on the 100 grid with its centre at (x, y), scaled and turned.</summary>
    public static void Place(this SKCanvas canvas, Action<SKCanvas> paint, float x, float y, float size, float turn = 0)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        canvas.Scale(size / 100);
        canvas.Translate(-50, -50);
        paint(canvas);
    }

    /// <summary>Colours the inner edge that the shape uncovers when it is shifted by (x, y).</summary>
    public static void InnerEdge(this SKCanvas canvas, SKPath shape, SKColor color, float x, float y, float blur)
    {
        var around = SKRect.Inflate(shape.Bounds, 50, 50);
        var outside = Shapes.Box(around.Left, around.Top, around.Right, around.Bottom).Minus(shape.Moved(x, y));
        canvas.Inside(shape, () => canvas.Fill(outside, color, blur));
    }

    public static void Shadow(this SKCanvas canvas, SKPath shape, float drop = 3.5f, float blur = 1.8f) =>
        canvas.Fill(shape.Moved(0, drop), Palette.Ink.Fade(0.36f), blur);

    /// <summary>An outlined, rounded body; <paramref name="depth"/> is how far its edges curve away.</summary>
    public static void Solid(this SKCanvas canvas, SKPath shape, Tone tone, float depth = 5, float outline = 1.8f)
    {
        var bounds = shape.TightBounds;
        var lit = new SKPoint(bounds.Left + bounds.Width * 0.36f, bounds.Top + bounds.Height * 0.2f);
        canvas.Stroke(shape, tone.Outline, outline * 2);
        canvas.Shade(shape, SKShader.CreateRadialGradient(
            lit, Math.Max(bounds.Width, bounds.Height), [tone.Light, tone.Base, tone.Base, tone.Dark],
            [0, 0.42f, 0.56f, 1], SKShaderTileMode.Clamp));
        canvas.InnerEdge(shape, tone.Dark, -depth * 0.4f, -depth * 1.2f, depth * 0.6f);
        canvas.InnerEdge(shape, tone.Light.Fade(0.55f), -depth * 0.1f, -depth * 0.3f, depth * 0.14f);
        canvas.InnerEdge(shape, Palette.White.Fade(0.6f), depth * 0.15f, depth * 0.36f, depth * 0.14f);
    }

    /// <summary>A <see cref="Solid"/> standing on its shadow.</summary>
    public static void Raised(this SKCanvas canvas, SKPath shape, Tone tone, float depth = 5)
    {
        canvas.Shadow(shape);
        canvas.Solid(shape, tone, depth);
    }

    /// <summary>The wet highlight that makes a body read as glossy.</summary>
    public static void Gloss(this SKCanvas canvas, float x, float y, float length, float angle = -35)
    {
        var streak = Shapes.Oval(x, y, length, length * 0.48f).Turned(angle, x, y);
        canvas.FillDown(streak, Palette.White.Fade(0.95f), Palette.White.Fade(0.55f));
    }

    private static void Shade(this SKCanvas canvas, SKPath shape, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(shape, paint);
    }

    private static void Draw(this SKCanvas canvas, SKPath path, SKPaint paint, SKColor color, float blur)
    {
        paint.Color = color;
        paint.MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        canvas.DrawPath(path, paint);
    }
}
