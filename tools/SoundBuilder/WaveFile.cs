/*
 * The order of the writes is the file format, and both sizes are worked out from the sample count
 * before the first sample is written.
 */
namespace Quorvane.SoundBuilder;

/// <summary>Writes samples from -1 to 1 as a mono, 16-bit WAV file.</summary>
internal static class WaveFile
{
    /// <summary>
    /// What follows the size field besides the samples: 4 bytes for "WAVE", 8 + 16 for the format
    /// chunk and 8 for the data chunk's heading.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;
    private const int FormatBytes = 16;
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short BytesPerSample = sizeof(short);

    public static void Save(string path, double[] samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + samples.Length * BytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Sound.SampleRate);
        writer.Write(Sound.SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(samples.Length * BytesPerSample);
        foreach (double sample in samples)
        {
            // Full scale is 32767 either way; a sample beyond 1 would not fit a short.
            writer.Write((short)Math.Round(sample * short.MaxValue));
        }
    }
}
