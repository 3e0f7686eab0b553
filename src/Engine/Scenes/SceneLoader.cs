namespace Engine;

/// <summary>Swaps the scene of one run.</summary>
internal sealed class SceneLoader
{
    public event Action<string>? Loaded;

    public string ActiveName { get; private set; } = "";

    /// <summary>How many scenes have been loaded, so that a change of scene can be told from a frame.</summary>
    public int LoadCount { get; private set; }

    public static AssetFile FindFile(string name) =>
        Runtime.Current.Assets.FindFile($"Scenes/{name}.scene.json")
        ?? throw new ContentException($"There is no scene named '{name}'.");

    public void Load(AssetFile file)
    {
        GameObject[] roots = TreeReader.ReadScene(file);
        Runtime.Current.Graph.DestroyRoots(keepSurvivors: true);
        ActiveName = file.Name;
        LoadCount++;
        GameObject.EnterScene(roots);
        foreach (Action<string> listener in Delegate.EnumerateInvocationList(Loaded))
        {
            try
            {
                listener(ActiveName);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, listener.Target);
            }
        }
    }
}
