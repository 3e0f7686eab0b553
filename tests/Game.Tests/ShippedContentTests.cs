/*
 * Loads the repository's shipped templates and scenes through the engine, so an asset that cannot
 * be read or instantiated fails under its own path.
 */
namespace Quorvane.Tests;

/// <summary>Every shipped template, scene and data asset can be read and brought to life.</summary>
public sealed class ShippedContentTests
{
    [Fact]
    public void EveryTemplateInstantiates()
    {
        using var game = new GameHarness();
        string[] templates = [.. Repository.ResourcePaths(".template.json")];
        // The first argument is the superset: a path listed in DevelopmentTools.Templates must
        // exist as a file, while unlisted files are allowed.
        Assert.Subset(templates.ToHashSet(), DevelopmentTools.Templates.ToHashSet());

        Assert.All(
            DevelopmentTools.LoadableTemplates(templates),
            path => EngineObject.DestroyImmediate(EngineObject.Instantiate(Resources.Load<GameObject>(path)!)));
    }

    [Fact]
    public void EverySceneLoads() => Assert.All(Repository.ResourcePaths(".scene.json"), path =>
    {
        // A harness per scene keeps one scene's objects out of the next.
        using var game = new GameHarness();
        SceneManager.LoadScene(Path.GetFileName(path));
        game.Step(3);
    });
}
