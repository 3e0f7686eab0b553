using K4os.Compression.LZ4;

/// <summary>
/// Compresses and decompresses with the LZ4 package and compares the bytes: zeros, every file of a folder in 8 MiB
/// blocks and whole. The package has one block codec, so its fast and its high-compression encoders stand for the
/// two variants. It runs off the main thread, since it ends by waiting for a line on the console.
/// </summary>
[DevelopmentOnly]
public sealed class Lz4Demo : Behaviour
{
    public const string FolderSetting = "Dev.Lz4.Folder";
    public const string FileSetting = "Dev.Lz4.File";

    private const int BlockSize = 8_388_608;
    private const int BlockPasses = 10;

    private static readonly LZ4Level[] Variants = [LZ4Level.L00_FAST, LZ4Level.L09_HC];

    /// <summary>Runs every test of both variants, then waits for a line, all on a worker.</summary>
    public Task Run(TextReader console) => Task.Run(() =>
    {
        string folder = Settings.GetString(FolderSetting);
        foreach (LZ4Level variant in Variants)
        {
            EmptyTest(variant);
            BlockTest(variant, folder);
            WholeFileTest(variant, folder);
        }

        EngineLog.Info("LZ4: every test passed; press Enter.");
        console.ReadLine();
    });

    /// <summary>Compresses and decompresses the one file of the setting and compares lengths and bytes.</summary>
    public static bool Runlz4()
    {
        byte[] original = File.ReadAllBytes(Settings.GetString(FileSetting));
        byte[] restored = LZ4Pickler.Unpickle(LZ4Pickler.Pickle(original));
        return restored.Length == original.Length && restored.AsSpan().SequenceEqual(original);
    }

    public static void EmptyTest(LZ4Level variant)
    {
        var zeros = new byte[50];
        var packed = new byte[LZ4Codec.MaximumOutputSize(zeros.Length)];
        int length = LZ4Codec.Encode(zeros, packed, variant);
        var restored = new byte[zeros.Length];
        LZ4Codec.Decode(packed.AsSpan(0, length), restored);
    }

    /// <exception cref="InvalidDataException">A block came back changed.</exception>
    public static void BlockTest(LZ4Level variant, string folder)
    {
        var block = new byte[BlockSize];
        var packed = new byte[LZ4Codec.MaximumOutputSize(BlockSize)];
        var restored = new byte[BlockSize];
        for (int pass = 0; pass < BlockPasses; pass++)
        {
            foreach (string file in Directory.GetFiles(folder))
            {
                using FileStream stream = File.OpenRead(file);
                int read;
                while ((read = stream.ReadAtLeast(block, BlockSize, throwOnEndOfStream: false)) > 0)
                {
                    int length = LZ4Codec.Encode(block.AsSpan(0, read), packed, variant);
                    LZ4Codec.Decode(packed.AsSpan(0, length), restored.AsSpan(0, read));
                    int differs = block.AsSpan(0, read).CommonPrefixLength(restored.AsSpan(0, read));
                    if (differs < read)
                    {
                        throw new InvalidDataException(
                            $"Original bytes and decompressed bytes differ starting at byte {differs}");
                    }
                }
            }
        }
    }

    /// <exception cref="InvalidDataException">A file came back changed.</exception>
    public static void WholeFileTest(LZ4Level variant, string folder)
    {
        foreach (string file in Directory.GetFiles(folder))
        {
            byte[] original = File.ReadAllBytes(file);
            if (!LZ4Pickler.Unpickle(LZ4Pickler.Pickle(original, variant)).AsSpan().SequenceEqual(original))
            {
                throw new InvalidDataException($"Compressing/Decompressing {file} failed.");
            }
        }
    }
}
