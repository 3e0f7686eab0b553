using System.Buffers.Binary;

/// <summary>The pixel size that a PNG or JPEG file declares, read before anything is decoded.</summary>
public static class PictureSize
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Null when the file is neither, or its header cannot be read.</summary>
    public static (int Width, int Height)? Of(ReadOnlySpan<byte> file)
    {
        if (file.Length >= 24 && file[..8].SequenceEqual(PngSignature) && file.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return Positive(
                BinaryPrimitives.ReadInt32BigEndian(file.Slice(16, 4)), BinaryPrimitives.ReadInt32BigEndian(file.Slice(20, 4)));
        }

        return file.Length >= 4 && file[0] == 0xFF && file[1] == 0xD8 ? OfJpeg(file) : null;
    }

    // Walks the segments to the first frame header; its height and width follow the sample precision.
    private static (int Width, int Height)? OfJpeg(ReadOnlySpan<byte> file)
    {
        int at = 2;
        while (at + 9 <= file.Length)
        {
            if (file[at] != 0xFF)
            {
                return null;
            }

            byte marker = file[at + 1];
            int length = BinaryPrimitives.ReadUInt16BigEndian(file.Slice(at + 2, 2));
            bool isFrame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (isFrame)
            {
                return Positive(
                    BinaryPrimitives.ReadUInt16BigEndian(file.Slice(at + 7, 2)),
                    BinaryPrimitives.ReadUInt16BigEndian(file.Slice(at + 5, 2)));
            }

            if (length < 2)
            {
                return null;
            }

            at += 2 + length;
        }

        return null;
    }

    private static (int Width, int Height)? Positive(int width, int height) =>
        width > 0 && height > 0 ? (width, height) : null;
}
