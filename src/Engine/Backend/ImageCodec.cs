using Raylib_cs;

namespace Engine.Backend;

/// <summary>Reads picture files. It needs no window.</summary>
internal static unsafe class ImageCodec
{
    static ImageCodec() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    public static Bitmap? Decode(byte[] file)
    {
        // The decoder behind this extension tells the formats apart by their content.
        Image image = Raylib.LoadImageFromMemory(".png", file);
        if (image.Data is null)
        {
            return null;
        }

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        byte[] pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * Bitmap.BytesPerPixel).ToArray();
        Raylib.UnloadImage(image);
        return new Bitmap(image.Width, image.Height, pixels);
    }

    /// <summary>The picture as a JPEG file, without its alpha.</summary>
    /// <remarks>Raylib encodes JPEG only into a file, so the picture passes through a temporary one.</remarks>
    public static byte[] EncodeJpeg(Bitmap bitmap)
    {
        string file = Path.Join(Path.GetTempPath(), $"quorvane-{Guid.NewGuid():N}.jpg");
        try
        {
            fixed (byte* pixels = bitmap.Pixels)
            {
                var image = new Image
                {
                    Data = pixels,
                    Width = bitmap.Width,
                    Height = bitmap.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                if (!Raylib.ExportImage(image, file))
                {
                    throw new InvalidOperationException("The picture could not be encoded as JPEG.");
                }
            }

            return File.ReadAllBytes(file);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
