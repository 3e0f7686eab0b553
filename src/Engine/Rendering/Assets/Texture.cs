using System.Buffers.Binary;

namespace Engine;

/// <summary>A picture to draw with. A PNG file is decoded only where there is a window to show it.</summary>
public sealed class Texture : EngineObject
{
    /// <summary>All of a texture, in texture coordinates.</summary>
    public static readonly Rect WholeUv = new(0f, 0f, 1f, 1f);

    private const int GreyBytesPerPixel = 1;

    private readonly Func<Bitmap> _read;
    private byte[]? _grey;
    private int _changedTop = int.MaxValue;
    private int _changedBottom;
    private bool _editable;

    private Texture(int width, int height, Func<Bitmap> read) => (Width, Height, _read) = (width, height, read);

    /// <summary>What untextured quads are drawn with.</summary>
    public static Texture White { get; } = FromColor(Color.White);

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Whether the graphics card keeps smaller copies of it, which only a picture drawn at less than half its size
    /// needs and which make every pixel drawn from it dearer where the card is software. Atlases have them, as their
    /// sprites are drawn at any size; a picture file is drawn about as large as it is, and a downloaded one may not be.
    /// </summary>
    internal bool HasMipmaps { get; set; }

    /// <summary>
    /// The window size at which the picture is drawn pixel for pixel, as an atlas made for a layout of that size knows;
    /// zero where nobody knows. In a smaller window the graphics card keeps a smaller copy of it.
    /// </summary>
    internal Vector2 FullSizeAt { get; set; }

    /// <summary>
    /// Whether every pixel is opaque, as last read for the graphics card: a picture that nothing edits, such as a
    /// plain colour or a background. False until then.
    /// </summary>
    internal bool IsOpaque { get; private set; }

    /// <summary>Counts the edits of its pixels, so that a picture drawn from it earlier can tell it is out of date.</summary>
    internal int Edits { get; private set; }

    /// <summary>
    /// Whether every pixel is a shade of grey with that shade as its alpha, as glyph coverage is: kept as one byte,
    /// which the card shows as grey, grey, grey and grey, a quarter of the memory of four, here and on the card. Only
    /// an editable texture can be grey.
    /// </summary>
    internal bool IsGrey => _grey is not null;

    /// <summary>The bytes of a pixel as <see cref="EditRow"/> and <see cref="Rows"/> give them.</summary>
    internal int BytesPerPixel => IsGrey ? GreyBytesPerPixel : Bitmap.BytesPerPixel;

    /// <summary>Whether cameras draw into it; its pixels then live on the graphics card alone.</summary>
    public bool IsRenderTarget { get; private init; }

    private static ReadOnlySpan<byte> PngStart => [137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, 73, 72, 68, 82];

    /// <summary>A texture of one pixel.</summary>
    public static Texture FromColor(Color color)
    {
        Vector4 bytes = Vector4.Round(new Vector4(color.R, color.G, color.B, color.A) * 255f);
        return FromBitmap(new Bitmap(1, 1, [(byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W]));
    }

    /// <summary>Decodes a PNG or JPEG file, such as a download; null when the bytes are not a picture.</summary>
    public static Texture? FromImageFile(byte[] file) =>
        Bitmap.Decode(file) is { } bitmap ? FromBitmap(bitmap) : null;

    public static Texture FromBitmap(Bitmap bitmap)
    {
        Bitmap copy = Premultiply(bitmap with { Pixels = [.. bitmap.Pixels] });
        return new Texture(copy.Width, copy.Height, () => copy) { HasMipmaps = true };
    }

    /// <summary>The texture coordinates (0 to 1, y up) of a rectangle given in pixels from the top left.</summary>
    public Rect UvOf(Rect pixels) =>
        new(pixels.X / Width, 1f - pixels.Max.Y / Height, pixels.Width / Width, pixels.Height / Height);

    /// <summary>Reads a PNG file's size; a worker decodes the rest while the frame that needs it is prepared.</summary>
    internal static Texture Read(AssetFile png)
    {
        Span<byte> header = stackalloc byte[PngStart.Length + 2 * sizeof(int)];
        using (FileStream file = File.OpenRead(png.FullPath))
        {
            if (file.ReadAtLeast(header, header.Length, false) < header.Length || !header.StartsWith(PngStart))
            {
                throw png.Error("not a PNG file");
            }
        }

        int width = BinaryPrimitives.ReadInt32BigEndian(header[^8..]);
        int height = BinaryPrimitives.ReadInt32BigEndian(header[^4..]);
        Task<Bitmap>? ahead = Runtime.Current.Backend.ShowsPictures ? Task.Run(() => Decode(png)) : null;

        // The pixels are handed over once and not kept, as the graphics card has them from then on.
        return new Texture(width, height, () => Interlocked.Exchange(ref ahead, null)?.Result ?? Decode(png))
        {
            Name = png.Name,
        };
    }

    /// <summary>A transparent texture to fill through <see cref="EditRow"/>, meant to be shown unscaled.</summary>
    /// <param name="grey">Whether every pixel filled in will be a shade of grey (see <see cref="IsGrey"/>).</param>
    internal static Texture CreateEditable(int width, int height, bool grey = false)
    {
        if (grey)
        {
            return new Texture(width, height, () => throw new InvalidOperationException("A grey texture has no bitmap."))
            {
                _grey = new byte[width * height * GreyBytesPerPixel],
            };
        }

        var bitmap = new Bitmap(width, height);
        return new Texture(width, height, () => bitmap) { _editable = true };
    }

    /// <summary>
    /// A texture that a camera draws into, through <see cref="Camera.TargetTexture"/>; transparent until then, and
    /// always without a window.
    /// </summary>
    public static Texture CreateRenderTarget(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var bitmap = new Bitmap(width, height);
        return new Texture(width, height, () => bitmap) { IsRenderTarget = true };
    }

    /// <summary>The pixels, premultiplied so that filtering leaves no dark fringe around transparent parts.</summary>
    internal Bitmap ReadPixels()
    {
        Bitmap pixels = _read();
        IsOpaque = !IsRenderTarget && !_editable && AllOpaque(pixels.Pixels);
        return pixels;
    }

    private static bool AllOpaque(ReadOnlySpan<byte> pixels)
    {
        for (int i = 3; i < pixels.Length; i += Bitmap.BytesPerPixel)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A row of an editable texture, <see cref="BytesPerPixel"/> bytes a pixel.</summary>
    internal Span<byte> EditRow(int y)
    {
        Edits++;
        _changedTop = Math.Min(_changedTop, y);
        _changedBottom = Math.Max(_changedBottom, y + 1);
        return Storage().AsSpan(y * Width * BytesPerPixel, Width * BytesPerPixel);
    }

    /// <summary>Rows of the pixels as they are kept, <see cref="BytesPerPixel"/> bytes a pixel.</summary>
    internal ReadOnlySpan<byte> Rows(int top, int count) =>
        Storage().AsSpan(top * Width * BytesPerPixel, count * Width * BytesPerPixel);

    private byte[] Storage() => _grey ?? ReadPixels().Pixels;

    /// <summary>The rows edited since the last call.</summary>
    internal (int Top, int Count) TakeChangedRows()
    {
        (int Top, int Count) rows = (_changedTop, Math.Max(0, _changedBottom - _changedTop));
        (_changedTop, _changedBottom) = (int.MaxValue, 0);
        return rows;
    }

    private static Bitmap Decode(AssetFile png)
    {
        if (Bitmap.Decode(png.ReadBytes()) is { } bitmap)
        {
            return Premultiply(bitmap);
        }

        EngineLog.Error($"The picture {png.RelativePath} is damaged.");
        return new Bitmap(1, 1);
    }

    private static Bitmap Premultiply(Bitmap bitmap)
    {
        byte[] pixels = bitmap.Pixels;
        for (int i = 0; i < pixels.Length; i += Bitmap.BytesPerPixel)
        {
            int alpha = pixels[i + 3];
            if (alpha < 255)
            {
                pixels[i] = (byte)((pixels[i] * alpha + 127) / 255);
                pixels[i + 1] = (byte)((pixels[i + 1] * alpha + 127) / 255);
                pixels[i + 2] = (byte)((pixels[i + 2] * alpha + 127) / 255);
            }
        }

        return bitmap;
    }
}
