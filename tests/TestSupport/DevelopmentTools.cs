namespace Quorvane.Tests;

/// <summary>Whether the game under test has the development build's tools, which the player build leaves out.</summary>
public static class DevelopmentTools
{
    public static bool AreCompiled { get; } = typeof(DevelopmentOnlyAttribute).Assembly.GetTypes()
        .Any(type => type.IsDefined(typeof(DevelopmentOnlyAttribute), inherit: false));
}
