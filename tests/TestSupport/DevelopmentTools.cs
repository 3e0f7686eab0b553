namespace Quorvane.Tests;

/// <summary>Whether the game under test has the development build's tools, which the player build leaves out.</summary>
public static class DevelopmentTools
{
    public static bool AreCompiled { get; } = typeof(DevelopmentOnlyAttribute).Assembly.GetTypes()
        .Any(type => type.IsDefined(typeof(DevelopmentOnlyAttribute), inherit: false));

    /// <summary>The forms and demos of the development build, whose components the player build does not compile.</summary>
    public static IReadOnlyList<string> Templates { get; } =
        ["Canvas_Debug", "Canvas_Test", "Dev/Maine", "Dev/OrcDemo", "Dev/TableViewDemo", "Form/Canvas_ServiceSelectForm"];

    /// <summary>Every shipped template that the game under test can bring to life.</summary>
    public static IEnumerable<string> LoadableTemplates(IEnumerable<string> templates) =>
        templates.Where(path => AreCompiled || !Templates.Contains(path));
}
