namespace Quorvane.ArtBuilder;

/// <summary>The fixed margins of a nine-sliced sprite, in pixels.</summary>
internal sealed record Border(int Left, int Bottom, int Right, int Top)
{
    public static Border All(int size) => new(size, size, size, size);
}

/// <summary>A named picture: its size in pixels and how to paint it, with y running down.</summary>
internal sealed record Drawing(string Name, int Width, int Height, Action<SKCanvas> Paint)
{
    /// <summary>148 pixels at 100 per unit: boards 7, 8 and 9 cells wide all just fit their camera sizes.</summary>
    public const int CellSize = 148;

    public Border? Border { get; init; }

    /// <summary>From 0 to 1 with y up; the centre when absent.</summary>
    public SKPoint? Pivot { get; init; }

    /// <summary>A square picture painted on a grid of 100 by 100, whatever its size in pixels.</summary>
    public static Drawing Square(string name, int size, Action<SKCanvas> paint) => new(name, size, size, canvas =>
    {
        canvas.Scale(size / 100f);
        paint(canvas);
    });

    /// <summary>A <see cref="Square"/> that covers one board cell.</summary>
    public static Drawing Cell(string name, Action<SKCanvas> paint) => Square(name, CellSize, paint);

    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Paint(canvas);
        return bitmap;
    }
}
