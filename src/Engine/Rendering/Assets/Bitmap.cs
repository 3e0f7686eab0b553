using Engine.Backend;

namespace Engine;

/// <summary>A picture in memory: four bytes a pixel (red, green, blue, alpha), rows from the top.</summary>
public sealed record Bitmap(int Width, int Height, byte[] Pixels)
{
    public const int BytesPerPixel = 4;

    /// <summary>A fully transparent picture.</summary>
    public Bitmap(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel])
    {
    }

    /// <summary>The pixel in column <paramref name="x"/> of the row <paramref name="y"/> from the top.</summary>
    public Color this[int x, int y]
    {
        get
        {
            int at = (y * Width + x) * BytesPerPixel;
            return Color.FromBytes(Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]);
        }
    }

    /// <summary>The pixels of a PNG or JPEG file; null when the bytes are not a picture.</summary>
    public static Bitmap? Decode(byte[] file) => ImageCodec.Decode(file);

    /// <summary>The picture as a JPEG file at the encoder's default quality; alpha is dropped.</summary>
    public byte[] EncodeToJpeg() => ImageCodec.EncodeJpeg(this);
}
