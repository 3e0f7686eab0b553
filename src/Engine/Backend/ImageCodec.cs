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
}
