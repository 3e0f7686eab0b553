using System.Text.Json;

namespace Quorvane.BundlePacker;

/// <summary>Which shipped folders go into which bundle, and what each bundle needs.</summary>
/// <param name="Manifest">The name of the manifest's own bundle.</param>
public sealed record PackPlan(string Manifest, IReadOnlyList<BundlePlan> Bundles)
{
    public const string PlanFile = "assets/bundle/bundles.json";

    /// <summary>Where the bundle host serves from, below it the platform and the loading context's root path.</summary>
    public const string OutputFolder = "assets/AssetBundles";

    public const string Platform = "ZarnAndroid";

    public const string RootPath = "ui";

    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <exception cref="InvalidDataException">The plan cannot be read.</exception>
    public static PackPlan Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<PackPlan>(File.ReadAllText(path), s_options)
                ?? throw new InvalidDataException($"{path}: the plan is empty");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }
}

/// <param name="Filename">The bundle's name, beginning "assets/", as the manifest and the preload name it.</param>
/// <param name="Folders">Files or folders of the repository, beginning "assets/", that the bundle holds.</param>
/// <param name="Dependencies">The file names of the bundles it needs.</param>
public sealed record BundlePlan(string Filename, IReadOnlyList<string> Folders, IReadOnlyList<string>? Dependencies);
