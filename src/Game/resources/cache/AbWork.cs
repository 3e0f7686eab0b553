namespace AB;

/// <summary>
/// A loading context: hands out one handle per asset type and path, and keeps it until a sweep finds it released.
/// </summary>
public class AbWork(string rootPath)
{
    private const string c_bundlePrefix = "assets/";

    public string rootPath { get; set; } = rootPath.EndsWith('/') ? rootPath : rootPath + "/";

    /// <summary>The bundle manifest; null until one has been downloaded.</summary>
    public AbResConfig? resConfig { get; set; }

    /// <summary>Bundle handles by their hashed file name.</summary>
    public Dictionary<string, CBundle> bundleCache { get; } = [];

    public Dictionary<string, CAsset> assetCache { get; } = [];

    /// <summary>Manifest entries whose bundles lost their last referencer since the previous sweep.</summary>
    internal List<AbResItem> removeBundleKeys { get; } = [];

    /// <summary>Keys whose handles lost their last referencer since the previous sweep.</summary>
    internal List<string> removeAssetKeys { get; } = [];

    /// <summary>
    /// Starts a load and calls back when it is done. A bundle path that is not found calls back with null at once
    /// and returns null. The path alone decides whether a bundle is meant; <paramref name="isAbRes"/> is ignored.
    /// </summary>
    public virtual CAsset? LoadAsync(
        string refTag, enResType resType, string strAssetName, Action<CAsset?>? finishFunc, bool isAbRes = false)
    {
        CAsset? asset = Acquire(refTag, resType, strAssetName, immediate: false);
        if (asset == null)
        {
            finishFunc?.Invoke(null);
        }
        else
        {
            asset.AddCall(finishFunc);
        }

        return asset;
    }

    /// <summary>
    /// Loads an asset now; a missing resource gives a handle without an object, a missing bundle path null.
    /// A handle that is already loading asynchronously is returned as it is, not yet done.
    /// </summary>
    public virtual CAsset? LoadImme(string refTag, enResType resType, string strAssetName, bool isAbRes = false) =>
        Acquire(refTag, resType, strAssetName, immediate: true);

    /// <summary>Returns the released handles that nobody has retained again to their pool.</summary>
    public void Sweep()
    {
        foreach (string key in removeAssetKeys)
        {
            if (assetCache.TryGetValue(key, out CAsset? asset))
            {
                Forget(asset);
            }
        }

        // What the closed forms showed goes back in the window's next tidy.
        if (removeAssetKeys.Count > 0)
        {
            Resources.NoteReleased();
        }

        removeAssetKeys.Clear();

        // A bundle that is still loading stays, or its transport would never give back its place.
        List<AbTask>? loading = ABMgr.Instance?.abAsyncLoadList;
        foreach (AbResItem item in removeBundleKeys)
        {
            if (bundleCache.TryGetValue(item.fileHashName, out CBundle? bundle) && bundle.retainCount == 0
                && loading?.Contains(bundle) != true)
            {
                bundleCache.Remove(item.fileHashName);
                bundle.Unload(unloadAllLoadedObjects: false);
                bundle.PushToPool();
            }
        }

        removeBundleKeys.Clear();
    }

    /// <summary>Returns a released handle to its pool when it is done and nobody has retained it again.</summary>
    private void Forget(CAsset asset)
    {
        if (asset.IsDone() && asset.retainCount == 0 && assetCache.GetValueOrDefault(asset.key) == asset)
        {
            asset.Dispose();
            asset.PushToPool();
        }
    }

    private CAsset? Acquire(string refTag, enResType resType, string path, bool immediate)
    {
        if (resType is <= enResType.eInvalid or >= enResType.eMax)
        {
            throw new ArgumentOutOfRangeException(nameof(resType), resType, "This type cannot be loaded.");
        }

        string assetName = path.ToLowerInvariant();
        string key = $"{resType}_{assetName}";
        CAsset? asset = assetCache.GetValueOrDefault(key) ?? CreateHandle(key, resType, assetName, immediate);
        if (asset != null)
        {
            ABMgr.Required.AddAssetTag(refTag, asset);
        }

        return asset;
    }

    private CAsset? CreateHandle(string key, enResType resType, string assetName, bool immediate)
    {
        bool isAbRes = assetName.StartsWith(c_bundlePrefix, StringComparison.Ordinal);
        AbResItem? item = null;
        if (ABMgr.Required.isUseAssetBundle && isAbRes)
        {
            if (immediate)
            {
                EngineLog.Info("AB:" + assetName);
            }

            item = resConfig == null ? NotPacked(assetName) : resConfig.GetConfigItemByAssetName(assetName);
            if (item == null)
            {
                return null;
            }
        }

        CAsset asset = ClassPool<CAsset>.Pop();
        asset.Begin(this, key, resType, assetName, isAbRes, immediate, item);
        assetCache.Add(key, asset);
        return asset;
    }

    private static AbResItem? NotPacked(string assetName)
    {
        EngineLog.Error("asset资源未打进包:" + assetName);
        return null;
    }
}
