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
