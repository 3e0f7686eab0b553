public static partial class DevelopmentHooks
{
    static partial void StartPanels() =>
        Engine.EngineObject.KeepAcrossScenes(new GameObject(nameof(DeveloperPanels)).AddComponent<DeveloperPanels>());
}
