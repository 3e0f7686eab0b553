namespace Quorvane.Tests;

/// <summary>Folders of the working copy the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Assets => Path.Combine(Root, "assets");

    public static string Resources => Path.Combine(Assets, "Resources");

    /// <summary>The resource paths of the shipped files that end in the suffix.</summary>
    public static IEnumerable<string> ResourcePaths(string suffix) =>
        Directory.EnumerateFiles(Resources, "*" + suffix, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Resources, file)[..^suffix.Length].Replace('\\', '/'))
            .Order();

    private static string FindRoot(DirectoryInfo folder) => File.Exists(Path.Combine(folder.FullName, "Quorvane.slnx"))
        ? folder.FullName
        : FindRoot(folder.Parent ?? throw new DirectoryNotFoundException("This must run inside the repository."));
}
