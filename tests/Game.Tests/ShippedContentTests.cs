namespace Quorvane.Tests;

/// <summary>Every shipped template, scene and data asset can be read and brought to life.</summary>
public sealed class ShippedContentTests
{
    // The forms and demos of the development build, whose components the player build does not compile.
    private static readonly string[] DevelopmentTemplates =
    [
        "Canvas_Debug", "Canvas_Test", "Dev/Maine", "Dev/OrcDemo", "Dev/TableViewDemo", "Form/Canvas_ServiceSelectForm",
    ];

    [Fact]
    public void EveryTemplateInstantiates()
    {
        using var game = new GameHarness();
        string[] templates = [.. Repository.ResourcePaths(".template.json")];
        Assert.Subset(templates.ToHashSet(), DevelopmentTemplates.ToHashSet());

        Assert.All(
            templates.Where(path => DevelopmentTools.AreCompiled || !DevelopmentTemplates.Contains(path)),
            path => EngineObject.DestroyImmediate(EngineObject.Instantiate(Resources.Load<GameObject>(path)!)));
    }

    [Fact]
    public void EverySceneLoads() => Assert.All(Repository.ResourcePaths(".scene.json"), path =>
    {
        using var game = new GameHarness();
        SceneManager.LoadScene(Path.GetFileName(path));
        game.Step(3);
    });
}
