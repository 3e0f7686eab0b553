using Engine.Audio;

namespace AB;

/// <summary>Fetches the object behind one asset handle.</summary>
public abstract class AssetLoader
{
    /// <summary>The handle it works for.</summary>
    public CAsset? asset { get; init; }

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

/// <summary>
/// Takes an asset from its bundle once the bundle is done. Inside the archive the asset is its path without the
/// extension, so "assets/ui/icon.png" and "assets/ui/form.prefab" are found as the loose resources would be.
/// </summary>
public sealed class AssetLoader_AB : AssetLoader
{
    public const string LoadingError = "ab异步加载中，不支持即时加载asset";
    public const string FailedError = "加载bundle失败";

    public override bool Load(enResType type, string name, bool isAsync, out EngineObject? loaded)
    {
        loaded = null;
        CBundle bundle = asset!.bundle!;
        if (!bundle.IsDone(bRecursively: true))
        {
            if (isAsync)
            {
                return false;
            }

            asset.strError = LoadingError;
            return true;
        }

        if (bundle.assetbundle == null)
        {
            asset.strError = FailedError;
            return true;
        }

        loaded = bundle.assetbundle.LoadAsset(PathInBundle(name), KindOf(type));
        return true;
    }

    private static string PathInBundle(string name)
    {
        int dot = name.LastIndexOf('.');
        return dot > name.LastIndexOf('/') ? name[..dot] : name;
    }
}
