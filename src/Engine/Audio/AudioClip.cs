/*
 * Measures a sound file's length from its headers, without decoding any samples. ReadWav and
 * ReadOgg each hand their own measuring method to Read, which opens the file, checks the result
 * and builds the clip. The measuring methods move through one seekable stream, so their reads and
 * skips must stay in order.
 */
using System.Text;

namespace Engine.Audio;

/// <summary>A WAV or OGG sound. Loading reads only its length; the device decodes it when it is first heard.</summary>
public sealed class AudioClip : EngineObject
{
    /// <summary>The most bytes an OGG page can take up.</summary>
    private const int LargestOggPage = 65307;

    private AudioClip(AssetFile file, float length) => (Name, File, Length) = (file.Name, file.FullPath, length);

    /// <summary>In seconds; known with or without a device.</summary>
    public float Length { get; }

    internal string File { get; }

    internal static AudioClip ReadWav(AssetFile file) => Read(file, WavLength);

    internal static AudioClip ReadOgg(AssetFile file) => Read(file, OggLength);

    private static AudioClip Read(AssetFile file, Func<BinaryReader, float> measure)
    {
        using var reader = new BinaryReader(System.IO.File.OpenRead(file.FullPath));
        try
        {
            float length = measure(reader);
            // Refuses the infinity or NaN that a zero rate gives, and a negative sample count; the
            // throw lands in the catch below, which names the file.
            return float.IsFinite(length) && length >= 0f
                ? new AudioClip(file, length)
                : throw new InvalidDataException();
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException)
        {
            throw file.Error("the sound file is damaged or of another format", exception);
        }
    }

    private static float WavLength(BinaryReader reader)
    {
        Expect(reader, "RIFF");
        reader.ReadUInt32();
        Expect(reader, "WAVE");
        uint bytesPerSecond = 0;
        while (true)
        {
            string chunk = Encoding.ASCII.GetString(reader.ReadBytes(4));
            long size = reader.ReadUInt32();
            long start = reader.BaseStream.Position;
            if (chunk == "data")
            {
                // A declared size beyond the end of the file is cut to the bytes present. At
                // 176400 bytes per second, 88200 bytes last 0.5 s.
                return (float)Math.Min(size, reader.BaseStream.Length - start) / bytesPerSecond;
            }

            if (chunk == "fmt ")
            {
                // Skips format, channel count and sample rate to reach the byte rate.
                reader.BaseStream.Position += 8;
                bytesPerSecond = reader.ReadUInt32();
            }

            // Chunks are padded to even length: one of 5 bytes takes up 6. Without a data chunk,
            // the size read hits the end and throws.
            reader.BaseStream.Position = start + size + size % 2;
        }
    }

    /// <summary>The first page holds the sample rate, and the header of the last the number of samples.</summary>
    private static float OggLength(BinaryReader reader)
    {
        Expect(reader, "OggS");
        reader.BaseStream.Position = 26;
        // Byte 26 counts the segment table's entries, which are skipped to reach the first packet.
        reader.ReadBytes(reader.ReadByte());
        Expect(reader, "\u0001vorbis");
        reader.BaseStream.Position += 5;
        uint samplesPerSecond = reader.ReadUInt32();

        long tail = reader.BaseStream.Position = Math.Max(0, reader.BaseStream.Length - LargestOggPage);
        int lastPage = reader.ReadBytes(LargestOggPage).AsSpan().LastIndexOf("OggS\0"u8);
        // The sample count follows the four-letter mark, version and flags, 6 bytes in.
        reader.BaseStream.Position = lastPage >= 0 ? tail + lastPage + 6 : throw new InvalidDataException();
        return (float)reader.ReadInt64() / samplesPerSecond;
    }

    private static void Expect(BinaryReader reader, string mark)
    {
        if (Encoding.ASCII.GetString(reader.ReadBytes(mark.Length)) != mark)
        {
            throw new InvalidDataException();
        }
    }
}
