using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Backend;

/// <summary>
/// Uploads a texture with its smaller levels made on the CPU. A software driver makes them far more slowly: on the
/// first atlas it compiles its blitter too, which held the first frame up by more than a tenth of a second.
/// </summary>
internal static unsafe class MipmapChain
{
    /// <summary>
    /// The texture's name on the card, with every level down to one pixel, each half the one before, less the
    /// <paramref name="leftOut"/> largest.
    /// </summary>
    public static uint Upload(Bitmap bitmap, PixelFormat format, int leftOut = 0)
    {
        long bytes = Bytes(bitmap.Width, bitmap.Height, out int levels);

        // Outside the collected heap, so that it is given back as soon as the card has it.
        byte* chain = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            Fill(bitmap, new Span<byte>(chain, checked((int)bytes)));
            (long first, int width, int height, int kept) = Start(bitmap.Width, bitmap.Height, leftOut);
            return Rlgl.LoadTexture(chain + first, width, height, format, kept);
        }
        finally
        {
            NativeMemory.Free(chain);
        }
    }

    /// <summary>
    /// Where in the chain the first level kept begins, its size and how many levels are kept, when the
    /// <paramref name="leftOut"/> largest are left out; the one-pixel level always stays, as a picture that turned out
    /// smaller than its file said (a damaged one) has fewer levels than asked to leave out.
    /// </summary>
    public static (long Offset, int Width, int Height, int Levels) Start(int width, int height, int leftOut)
    {
        Bytes(width, height, out int levels);
        int skipped = Math.Min(leftOut, levels - 1);
        long offset = 0;
        for (int level = 0; level < skipped; level++)
        {
            offset += (long)width * height * Bitmap.BytesPerPixel;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }

        return (offset, width, height, levels - skipped);
    }

    /// <summary>The size of the picture and all its smaller levels, as the driver reads them one after another.</summary>
    public static long Bytes(int width, int height, out int levels)
    {
        levels = 1;
        long bytes = (long)width * height * Bitmap.BytesPerPixel;
        while (width > 1 || height > 1)
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            bytes += (long)width * height * Bitmap.BytesPerPixel;
            levels++;
        }

        return bytes;
    }

    /// <summary>Writes the picture, then each smaller level made from the one before it.</summary>
    public static void Fill(Bitmap bitmap, Span<byte> chain)
    {
        bitmap.Pixels.CopyTo(chain);
        (int width, int height) = (bitmap.Width, bitmap.Height);
        int at = 0;
        while (width > 1 || height > 1)
        {
            int size = width * height * Bitmap.BytesPerPixel;
            Halve(chain.Slice(at, size), width, height, chain[(at + size)..]);
            at += size;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
    }

    /// <summary>
    /// Each pixel of the smaller level is the mean of a square of four; the pixels are premultiplied, so the mean
    /// needs no weighting by alpha. A level of odd size drops its last row or column, as the driver does.
    /// </summary>
    // Run over megabytes a few times a screen, it is worth compiling fully at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target)
    {
        const int Pixel = Bitmap.BytesPerPixel;
        int targetWidth = Math.Max(1, width / 2);
        int targetHeight = Math.Max(1, height / 2);
        int stride = width * Pixel;
        int right = width > 1 ? Pixel : 0;
        int down = height > 1 ? stride : 0;
        for (int y = 0; y < targetHeight; y++)
        {
            ReadOnlySpan<byte> rows = source[(2 * y * stride)..];
            Span<byte> into = target.Slice(y * targetWidth * Pixel, targetWidth * Pixel);
            for (int x = 0, corner = 0; x < into.Length; x += Pixel, corner += 2 * Pixel)
            {
                for (int channel = corner; channel < corner + Pixel; channel++)
                {
                    into[x + channel - corner] = (byte)((rows[channel] + rows[channel + right] + rows[channel + down]
                        + rows[channel + down + right] + 2) >> 2);
                }
            }
        }
    }
}
