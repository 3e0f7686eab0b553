/// <summary>
/// Where the development build starts its own tools. The work lies under devtools/development, which the player
/// build does not compile, so there the calls are gone.
/// </summary>
public static partial class DevelopmentHooks
{
    /// <summary>Called once, as the loading state starts the development build: its panels and its overlay.</summary>
    public static void Start() => StartPanels();

    static partial void StartPanels();
}
