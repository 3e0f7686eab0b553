/*
 * Loads one bundle and keeps it open while something refers to it. Get returns the cached handle
 * or makes one through Begin, which either opens the bundle at once or queues it in
 * ABMgr.abAsyncLoadList. ABMgr.Update then calls Step, which takes one of the shared transport
 * slots, waits for its own transport and those of its direct dependencies, and opens the bundle;
 * the following call returns false and DoneInvoke runs. Release puts the entry on the context's
 * removal list, from which AbWork.Sweep unloads the handle and returns it to its pool.
 */
namespace AB;

/// <summary>
/// The pooled handle of one bundle of a manifest. It loads after its dependencies and counts its referencers as asset
/// handles do; a sweep unloads it once nothing holds it.
/// </summary>
public sealed class CBundle : AbTask
{
    private readonly HashSet<object> mReferenceSet = new(ReferencerComparer.Instance);
    private readonly DoneCallbacks<CBundle> onDoneCallback = new();
    private ABLoader? loader;
    /// <summary>
    /// True from a recursive release that left no referencer until the next new one, so that the
    /// dependencies are not released or retained twice.
    /// </summary>
    private bool m_dependenciesReleased;

    public bool IsLoadImme { get; private set; }

    public AssetBundle? assetbundle { get; private set; }

    /// <summary>In manifest order.</summary>
    public List<CBundle> dependencyList { get; } = [];

    /// <summary>The bundle's own transport has finished.</summary>
    public bool m_IsAsyncComplete { get; private set; }

    public int retainCount => mReferenceSet.Count;

    /// <summary>The cached handle of the entry, or a new one that starts loading; null for no entry.</summary>
    /// <exception cref="InvalidOperationException">
    /// An immediate load of a bundle that is not loaded yet, while bundles do not come from files.
    /// </exception>
    public static CBundle? Get(AbWork context, AbResItem? entry, bool isLoadImme)
    {
        if (entry == null)
        {
            return null;
        }

        // The cache is asked before the load type is checked, so an immediate request for a bundle
        // still loading asynchronously gets that handle back, not yet done.
        if (context.bundleCache.TryGetValue(entry.fileHashName, out CBundle? cached))
        {
            return cached;
        }

        if (isLoadImme && AbUtility.loadType != enLoadType.eFile)
        {
            throw new InvalidOperationException(
                "Web AssetBundle不支持即时加载,缺少预加载资源:" + entry.filename);
        }

        CBundle bundle = ClassPool<CBundle>.Pop();
        bundle.Begin(context, entry, isLoadImme);
        return bundle;
    }

    public override bool Step()
    {
        if (IsDone())
        {
            return false;
        }

        if (loader == null)
        {
            // With all slots taken the bundle stays queued and tries again on the next pass.
            if (cur_bundle_async_num >= MAX_BUNDLE_ASYNC_NUM)
            {
                return true;
            }

            if (!StartTransport())
            {
                return true;
            }
        }

        if (assetbundle != null || loader?.IsDone() != true)
        {
            return true;
        }

        // The wait below can bring Step here many times, so the flag gives the slot back just
        // once. It goes back before that wait; otherwise four bundles waiting for queued
        // dependencies would hold all four slots and no dependency could start.
        if (!m_IsAsyncComplete)
        {
            m_IsAsyncComplete = true;
            cur_bundle_async_num--;
        }

        if (dependencyList.Exists(dependency => !dependency.m_IsAsyncComplete))
        {
            return true;
        }

        assetbundle = loader!.GetAssetBundle(out string? error);
        if (assetbundle == null)
        {
            strError = error ?? ABLoader.EmptyBundleError;
            EngineLog.Error(strError);
        }

        loader = null;
        // Set even when the bundle did not open: strError, not IsDone, tells success from failure.
        // Returning true keeps the task queued for one more call, in which IsDone ends it.
        mIsDone = true;
        return true;
    }

    /// <summary>An asynchronous bundle follows its whole dependency tree, whatever the argument.</summary>
    public override bool IsDone(bool bRecursively = false)
    {
        if (IsLoadImme || mIsDone || !string.IsNullOrEmpty(strError))
        {
            return true;
        }

        return assetbundle != null && dependencyList.TrueForAll(dependency => dependency.IsDone());
    }

    public override float Progress(bool bRecursively = false)
    {
        if (IsLoadImme || IsDone())
        {
            return 1f;
        }

        if (loader == null)
        {
            return 0f;
        }

        // Dependencies count with their own transport alone: at 0.5 here and one finished
        // dependency, the recursive result is (0.5 + 1) / 2 = 0.75.
        float own = loader.GetProgress();
        return bRecursively
            ? (own + dependencyList.Sum(dependency => dependency.Progress())) / (dependencyList.Count + 1)
            : own;
    }

    /// <summary>A bundle held again after it lost its last referencer holds its dependencies again.</summary>
    public override void Retain(object referencer)
    {
        if (mReferenceSet.Add(referencer) && m_dependenciesReleased)
        {
            m_dependenciesReleased = false;
            dependencyList.ForEach(dependency => dependency.Retain(abConfigItem!.filename));
        }
    }

    public override void Release(object referencer, bool bRecursively = false)
    {
        mReferenceSet.Remove(referencer);
        // A null woker means that the handle has been cleared and has no context to notify.
        if (woker == null || retainCount > 0)
        {
            return;
        }

        if (bRecursively && !m_dependenciesReleased)
        {
            m_dependenciesReleased = true;
            dependencyList.ForEach(dependency => dependency.Release(abConfigItem!.filename));
        }

        if (abConfigItem != null)
        {
            // This only proposes removal: Sweep checks retainCount again, so a bundle retained in
            // the meantime stays, and a repeated entry finds nothing in the cache.
            woker.removeBundleKeys.Add(abConfigItem);
        }
    }

    public void AddCall(Action<CBundle>? callback) => onDoneCallback.Add(this, callback);

    public override void DoneInvoke() => onDoneCallback.Invoke(this);

    public void Unload(bool unloadAllLoadedObjects)
    {
        assetbundle?.Unload(unloadAllLoadedObjects);
        assetbundle = null;
    }

    /// <summary>Adds the bundle and, the first time, its dependencies.</summary>
    public void AddToMap(HashSet<CBundle> bundles)
    {
        // Add is false for a bundle already in the set, which ends the walk at shared or circular
        // dependencies.
        if (bundles.Add(this))
        {
            dependencyList.ForEach(dependency => dependency.AddToMap(bundles));
        }
    }

    public object[] GetReferenceSet() => [.. mReferenceSet];

    /// <exception cref="InvalidOperationException">The referencer is this handle.</exception>
    public void CheckRefObj(object referencer)
    {
        if (ReferenceEquals(referencer, this))
        {
            throw new InvalidOperationException($"{abConfigItem?.filename}不允许引用自己:{referencer}");
        }
    }

    /// <summary>
    /// Reached through OnDeactive; state left out here would carry over to the next bundle that
    /// uses the pooled handle.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        onDoneCallback.Clear();
        IsLoadImme = false;
        loader = null;
        assetbundle = null;
        dependencyList.Clear();
        mReferenceSet.Clear();
        m_IsAsyncComplete = false;
        m_dependenciesReleased = false;
        abConfig = null;
    }

    public override string ToString() => $"[{GetType().FullName}]{abConfigItem?.filename}";

    /// <summary>False when the bundle's address cannot be built: the bundle is then done with the reason.</summary>
    private bool StartTransport()
    {
        ABLoader transport = ABLoader.Create(AbUtility.loadType);
        try
        {
            transport.Load(abConfigItem!);
        }
        catch (ContentException exception)
        {
            strError = $"{ABLoader.EmptyBundleError}: {exception.Message}";
            EngineLog.Error(strError);
            mIsDone = true;
            return false;
        }

        // Counted only once Load has returned, so a bundle without an address takes no slot and
        // has none to give back.
        cur_bundle_async_num++;
        loader = transport;
        return true;
    }

    private void Begin(AbWork context, AbResItem entry, bool isLoadImme)
    {
        woker = context;
        IsLoadImme = isLoadImme;
        abConfig = context.resConfig;
        abConfigItem = entry;
        // Registered before the dependencies are fetched, so a circular dependency finds this
        // handle in Get instead of recursing without end.
        context.bundleCache[entry.fileHashName] = this;
        if (isLoadImme)
        {
            m_IsAsyncComplete = true;
            GetDependencies(isLoadImme);
            assetbundle = ABLoader_File.LoadNow(entry, out string? error);
            strError = error;
            mIsDone = true;
        }
        else
        {
            // Inserting at the front before fetching dependencies puts new ones ahead of this
            // bundle: A needing B and C gives [A], [B, A], then [C, B, A].
            ABMgr.Required.abAsyncLoadList.Insert(0, this);
            GetDependencies(isLoadImme);
        }
    }

    private void GetDependencies(bool isLoadImme)
    {
        foreach (string name in abConfigItem!.dependencyList)
        {
            // Names that the manifest does not know are skipped. A name listed twice is held once
            // but stands twice in dependencyList.
            if (abConfig?.GetConfigItemByAbName(name) is { } item && Get(woker!, item, isLoadImme) is { } dependency)
            {
                dependency.Retain(abConfigItem.filename);
                dependencyList.Add(dependency);
            }
        }
    }
}
