using System.Runtime.InteropServices;

namespace Quorvane.ArtBuilder;

/// <summary>An image with straight alpha, prepared so that texture filtering shows no seams or dark fringes.</summary>
internal sealed class Sheet(int width, int height)
{
    private const int BleedDistance = 8;

    private readonly SKColor[] _pixels = new SKColor[width * height];

    /// <summary>Saves a drawing as an image of its own.</summary>
    public static void Save(Drawing drawing, string folder)
    {
        var sheet = new Sheet(drawing.Width, drawing.Height);
        sheet.Stamp(drawing, SKPointI.Empty, 0);
        sheet.Save(Path.Combine(folder, drawing.Name + ".png"));
    }

    /// <summary>Paints the drawing at a corner and repeats its outermost pixels across the padding.</summary>
    public void Stamp(Drawing drawing, SKPointI corner, int padding)
    {
        using var bitmap = drawing.Render();
        var source = bitmap.Pixels;
        for (int y = -padding; y < drawing.Height + padding; y++)
        {
            int row = Math.Clamp(y, 0, drawing.Height - 1) * drawing.Width;
            for (int x = -padding; x < drawing.Width + padding; x++)
            {
                _pixels[(corner.Y + y) * width + corner.X + x] = source[row + Math.Clamp(x, 0, drawing.Width - 1)];
            }
        }
    }

    public void Save(string path)
    {
        for (int step = 0; step < BleedDistance; step++)
        {
            Bleed();
        }

        var alpha = _pixels.All(pixel => pixel.Alpha == byte.MaxValue) ? SKAlphaType.Opaque : SKAlphaType.Unpremul;
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, alpha);
        using var image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(_pixels.AsSpan()));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>Gives each blank pixel a neighbour's colour, still invisible: filtering mixes that colour in.</summary>
    private void Bleed()
    {
        SKColor[] before = [.. _pixels];
        int[] neighbours = [-1, 1, -width, width];
        for (int i = 0; i < before.Length; i++)
        {
            foreach (int offset in neighbours)
            {
                if (_pixels[i] == SKColor.Empty && (uint)(i + offset) < before.Length)
                {
                    _pixels[i] = before[i + offset].WithAlpha(0);
                }
            }
        }
    }
}
