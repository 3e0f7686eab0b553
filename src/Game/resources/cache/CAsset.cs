using Engine.Audio;

namespace AB;

/// <summary>
/// The pooled handle of one asset. It stays in its context's cache while a referencer holds it; keep it through a
/// <see cref="Common.PoolItemHandle{T}"/>, which turns invalid once the handle has been swept.
/// </summary>
public sealed class CAsset : AbTask, IDisposable
{
    private readonly HashSet<object> mReferenceSet = new(ReferencerComparer.Instance);
    private readonly DoneCallbacks<CAsset> onDoneCallback = new();
    private AssetLoader? loader;
    private bool mIsDisposed;
    private bool m_bundleReleased;

    public enResType m_resType { get; private set; }

    /// <summary>The loaded object; null while loading and when nothing was found.</summary>
    public EngineObject? resObject { get; private set; }

    public bool IsLoadImme { get; private set; }

    public bool isAbRes { get; private set; }

    /// <summary>The lower-cased path.</summary>
    public string assetName { get; private set; } = "";

    public string key { get; private set; } = "";

    /// <summary>The bundle the asset comes from; null for an engine resource.</summary>
    public CBundle? bundle { get; private set; }

    public int retainCount => mReferenceSet.Count;

    public GameObject? resPrefab => resObject as GameObject;

    public AudioClip? resAudioClip => resObject as AudioClip;

    public Shader? resShader => resObject as Shader;

    public Font? resFont => resObject as Font;

    public Material? resMaterial => resObject as Material;

    public TextAsset? resTextAsset => resObject as TextAsset;

    public Texture? resTexture2D => resObject as Texture;

    public Sprite? resSprite => resObject as Sprite;

    public DataAsset? resScriptableObject => resObject as DataAsset;

    /// <summary>Stores the value in the target when it is a <typeparamref name="T"/>.</summary>
    public static bool Set<T>(out T? target, object? value)
        where T : class
    {
        target = value as T;
        return target != null;
    }

    /// <summary>The component on the loaded template, or null.</summary>
    public T? Get<T>()
        where T : Component => resPrefab?.GetComponent<T>();

    /// <exception cref="InvalidOperationException">The handle holds no template.</exception>
    public GameObject Instantiate() => EngineObject.Instantiate(RequireTemplate());

    /// <inheritdoc cref="Instantiate()"/>
    public GameObject Instantiate(Vector3 position, Quaternion rotation) =>
        EngineObject.Instantiate(RequireTemplate(), position, rotation);

    public override bool Step()
    {
        if (!IsDone())
        {
            Load();
        }

        return !IsDone();
    }

    public override bool IsDone(bool bRecursively = false) => mIsDone || HasOutcome;

    public override float Progress(bool bRecursively = false)
    {
        if (IsLoadImme)
        {
            return HasOutcome ? 1f : 0f;
        }

        if (IsDone())
        {
            return 1f;
        }

        if (loader == null)
        {
            return 0f;
        }

        return bundle == null ? loader.GetProgress() : (loader.GetProgress() + bundle.Progress(true)) / 2f;
    }

    /// <summary>A handle held again after it lost its last referencer holds its bundle again.</summary>
    public override void Retain(object referencer)
    {
        if (mReferenceSet.Add(referencer) && m_bundleReleased)
        {
            m_bundleReleased = false;
            bundle?.Retain(key);
        }
    }

    /// <summary>
    /// Lets go; a release that leaves no referencer queues the handle for the next sweep and lets go of its bundle.
    /// </summary>
    public override void Release(object referencer, bool bRecursively = false)
    {
        mReferenceSet.Remove(referencer);
        if (woker == null || retainCount > 0)
        {
            return;
        }

        woker.removeAssetKeys.Add(key);
        if (bundle != null && !m_bundleReleased)
        {
            m_bundleReleased = true;
            bundle.Release(key, bRecursively: true);
        }
    }

    public object[] GetReferenceSet() => [.. mReferenceSet];

    /// <exception cref="InvalidOperationException">The referencer is this handle.</exception>
    public void CheckRefObj(object referencer)
    {
        if (ReferenceEquals(referencer, this))
        {
            throw new InvalidOperationException($"不允许引用自己:{referencer}");
        }
    }

    /// <summary>Calls back when the load is done: at once when it already is.</summary>
    public void AddCall(Action<CAsset>? callback) => onDoneCallback.Add(this, callback);

    public override void DoneInvoke() => onDoneCallback.Invoke(this);

    /// <summary>Takes the handle out of its context's cache, once.</summary>
    public void Dispose()
    {
        if (!mIsDisposed)
        {
            mIsDisposed = true;
            woker?.assetCache.Remove(key);
        }
    }

    public override void Clear()
    {
        base.Clear();
        mIsDisposed = false;
        isAbRes = false;
        assetName = "";
        key = "";
        bundle = null;
        m_bundleReleased = false;
        abConfig = null;
        loader = null;
        resObject = null;
        mReferenceSet.Clear();
        onDoneCallback.Clear();
    }

    public override string ToString() => $"[{GetType().FullName}]{key},IsLoadImme = {IsLoadImme}";

    /// <summary>Loads the asset now, or joins the manager's task list.</summary>
    /// <param name="entry">The manifest's entry of the asset's bundle; null when no bundle is used.</param>
    internal void Begin(
        AbWork context, string cacheKey, enResType type, string name, bool fromBundle, bool immediate, AbResItem? entry)
    {
        woker = context;
        key = cacheKey;
        m_resType = type;
        assetName = name;
        isAbRes = fromBundle;
        IsLoadImme = immediate;
        abConfig = entry == null ? null : context.resConfig;
        abConfigItem = entry;
        loader = !fromBundle ? new AssetLoader_Resources()
            : entry != null ? new AssetLoader_AB { asset = this }
            : new AssetLoader_Editor();
        if (!immediate)
        {
            ABMgr.Required.abAsyncLoadList.Add(this);
        }

        bundle = CBundle.Get(context, entry, immediate);
        bundle?.Retain(key);
        if (immediate)
        {
            Load();
        }
    }

    private bool HasOutcome => !string.IsNullOrEmpty(strError) || resObject != null;

    private void Load()
    {
        if (loader != null && loader.Load(m_resType, assetName, !IsLoadImme, out EngineObject? loaded))
        {
            loader = null;
            resObject = loaded;
            mIsDone = true;
        }
    }

    private GameObject RequireTemplate() =>
        resPrefab ?? throw new InvalidOperationException($"There is no template at \"{assetName}\".");
}
