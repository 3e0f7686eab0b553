using Engine.Audio;

namespace AB;

/// <summary>Fetches the object behind one asset handle.</summary>
public abstract class AssetLoader
{
    /// <summary>The engine type asked for by each loadable <see cref="enResType"/>, at its value minus 1.</summary>
    public static IReadOnlyList<Type> resType { get; } =
    [
        typeof(EngineObject), typeof(GameObject), typeof(AudioClip), typeof(TextAsset),
        typeof(Texture), typeof(Sprite), typeof(Font), typeof(DataAsset),
        typeof(EngineObject), typeof(EngineObject), typeof(Shader), typeof(Material),
    ];

    /// <summary>From 0 to 1.</summary>
    public virtual float GetProgress() => 0f;

    /// <summary>True once it has delivered, be it null; false while an asynchronous load is under way.</summary>
    public abstract bool Load(enResType type, string name, bool isAsync, out EngineObject? loaded);

    protected static Type KindOf(enResType type) => resType[(int)type - 1];
}

/// <summary>Loads from the engine's resources.</summary>
public sealed class AssetLoader_Resources : AssetLoader
{
    private ResourceRequest? loadRequest;

    public override float GetProgress() => loadRequest?.Progress ?? 0f;

    public override bool Load(enResType type, string name, bool isAsync, out EngineObject? loaded)
    {
        loaded = null;
        if (!isAsync)
        {
            loaded = Resources.Load(name, KindOf(type));
            return true;
        }

        if (loadRequest is { IsDone: true })
        {
            AbTask.cur_asset_async_num--;
            loaded = loadRequest.Asset;
            return true;
        }

        if (loadRequest == null && AbTask.cur_asset_async_num < AbTask.MAX_ASSET_ASYNC_NUM)
        {
            loadRequest = Resources.LoadAsync(name, KindOf(type));
            AbTask.cur_asset_async_num++;
        }

        return false;
    }
}

/// <summary>Asks the manager for a bundle path while asset bundles are switched off.</summary>
public sealed class AssetLoader_Editor : AssetLoader
{
    public override bool Load(enResType type, string name, bool isAsync, out EngineObject? loaded)
    {
        loaded = ABMgr.Required.LoadAssetInEditor(name, KindOf(type));
        return true;
    }
}
