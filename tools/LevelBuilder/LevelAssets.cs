namespace Quorvane.LevelBuilder;

/// <summary>The text of one level asset and the name of its file.</summary>
public sealed record LevelAsset(string FileName, string Json);

/// <summary>Turns designs into level assets.</summary>
public static class LevelAssets
{
    /// <summary>Builds every design under Designs/, which are compiled into this tool.</summary>
    public static IReadOnlyList<LevelAsset> BuildAll() =>
    [
        .. typeof(LevelAssets).Assembly.GetManifestResourceNames()
            .SelectMany(file => ReadFile(file).Split("\n\n", StringSplitOptions.RemoveEmptyEntries))
            .Select(Build),
    ];

    /// <exception cref="InvalidDataException">The design is malformed or breaks a rule; names the level.</exception>
    public static LevelAsset Build(string text)
    {
        try
        {
            var design = DesignReader.Read(text);
            if (DesignRules.Faults(design).ToList() is { Count: > 0 } faults)
            {
                throw new InvalidDataException(string.Join("; ", faults));
            }

            var dealt = design with { Layout = ColorDealer.Deal(design.Layout, seed: design.Number) };
            return new LevelAsset($"{design.Number}.asset.json", AssetWriter.Write(dealt));
        }
        catch (InvalidDataException fault)
        {
            throw new InvalidDataException($"{text.Split('\n')[0]}: {fault.Message}", fault);
        }
    }

    private static string ReadFile(string name)
    {
        using var reader = new StreamReader(typeof(LevelAssets).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
