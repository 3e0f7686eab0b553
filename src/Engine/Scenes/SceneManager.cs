namespace Engine;

/// <summary>Loads the scenes under Resources/Scenes by name. One is loaded at a time, beside the survivors.</summary>
public static class SceneManager
{
    /// <summary>Raised with the scene's name after its creation hooks and before its start hooks.</summary>
    public static event Action<string> SceneLoaded
    {
        add => Runtime.Current.Scenes.Loaded += value;
        remove => Runtime.Current.Scenes.Loaded -= value;
    }

    public static string ActiveSceneName => Runtime.Current.Scenes.ActiveName;

    public static GameObject[] GetRootObjects() => [.. Runtime.Current.Graph.Roots];

    /// <summary>Replaces the scene: at once between frames, otherwise at the start of the next frame.</summary>
    /// <exception cref="ContentException">The scene is missing or malformed; the loaded one stays.</exception>
    public static void LoadScene(string name)
    {
        if (Runtime.Current.IsInFrame)
        {
            LoadSceneAsync(name);
        }
        else
        {
            Runtime.Current.Scenes.Load(SceneLoader.FindFile(name));
        }
    }

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static AsyncOperation LoadSceneAsync(string name)
    {
        AssetFile file = SceneLoader.FindFile(name);
        var operation = new AsyncOperation();
        operation.Schedule(() => Runtime.Current.Scenes.Load(file));
        return operation;
    }
}
