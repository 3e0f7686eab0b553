namespace Engine;

/// <summary>
/// Loads assets by their path under assets/Resources, in any case and without the extension. An asset is loaded once
/// and shared. A missing one gives null; a malformed one throws <see cref="ContentException"/>.
/// </summary>
public static class Resources
{
    /// <summary>A template loads as a game object, or as a component of its root.</summary>
    public static T? Load<T>(string path)
        where T : EngineObject => (T?)Load(path, typeof(T));

    public static EngineObject? Load(string path, Type type) => AssetStore.Resolve(path, type);

    /// <summary>
    /// Says that assets were let go of, as a closed form's: once a quiet second has passed, the window then gives back
    /// the pictures and card copies that nothing holds any more.
    /// </summary>
    public static void NoteReleased() => Runtime.Current.Assets.NoteRelease();

    /// <summary>
    /// Every loaded object of the type: the built-in shaders, the assets still held in the order they were loaded,
    /// then the scene's objects and their components depth first, inactive ones and those kept across scenes included.
    /// </summary>
    public static EngineObject[] FindObjectsOfTypeAll(Type type)
    {
        Runtime runtime = Runtime.Current;
        runtime.LoadedAssets.RemoveAll(reference => !reference.TryGetTarget(out EngineObject? asset) || asset == null);
        IEnumerable<EngineObject> assets = runtime.LoadedAssets
            .Select(reference => reference.TryGetTarget(out EngineObject? asset) ? asset : null)
            .OfType<EngineObject>();
        IEnumerable<EngineObject> scene = runtime.Graph.Roots
            .SelectMany(root => root.GetComponentsInChildren<Transform>(includeInactive: true))
            .SelectMany(transform =>
                transform.GameObject.GetComponents<Component>().Prepend<EngineObject>(transform.GameObject));
        return [.. Shader.BuiltInShaders.Concat(assets).Concat(scene).Where(type.IsInstanceOfType).Distinct()];
    }

    public static ResourceRequest LoadAsync<T>(string path)
        where T : EngineObject => LoadAsync(path, typeof(T));

    /// <summary>The request is done at the start of the next frame.</summary>
    public static ResourceRequest LoadAsync(string path, Type type)
    {
        var request = new ResourceRequest();
        request.Schedule(() => request.Asset = Load(path, type));
        return request;
    }
}

/// <summary>An asset on its way.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    /// <summary>Null until the request is done, and after that when nothing could be loaded.</summary>
    public EngineObject? Asset { get; internal set; }
}
