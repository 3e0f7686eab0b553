using Engine.UI;

namespace AB;

/// <summary>
/// The UI side of the asset layer: it owns the UI loading context, finds atlases, sprites, templates and textures
/// by name, and keeps a preload list with its progress. What it loads stays held by its tag and by this object.
/// </summary>
public sealed class AbUISystem
{
    private const string c_atlasFolder = "assets/bundle/atlas/";
    private const string c_atlasTextureFolder = "assets/bundle/tujiPrefeb/";
    private const string c_resourceAtlasFolder = "UI/Atlas/";
    private const string c_bookPreview = "assets/bundle/bookpreview.prefab";
    private const string c_manifestName = "e0868074?";

    private readonly Dictionary<string, AbAtlas> m_atlasDict = [];
    private readonly List<AbTask> m_preLoadData = [];
    private bool mCollectLoaded;

    /// <summary>The context through which every form and UI effect template is loaded.</summary>
    public AbResBundle bundle { get; } = new("ui/");

    /// <summary>The data bundle of the preload, for the table loader.</summary>
    public CBundle? confiDataBundle { get; private set; }

    /// <summary>Starts the preload. It reports done only once the book-banner preload has delivered too.</summary>
    public void PreLoad()
    {
        mCollectLoaded = false;
        m_preLoadData.Clear();
        PreLoadBundle("assets/bundle/resident.ab");
        PreLoadBundle("assets/bundle/Role.ab");
        PreLoadBundle("assets/bundle/Music.ab");
        PreLoadAtlas("LoadSprite");
        PreLoadAtlasTextur("datu");
        confiDataBundle = PreLoadBundle("assets/bundle/data.ab");
    }

    public CBundle? PreLoadBundle(string abName)
    {
        if (ABMgr.Required is not { isUseAssetBundle: true })
        {
            return null;
        }

        AbResItem? item = bundle.resConfig?.GetConfigItemByAbName(AbUtility.NormalizerAbName(abName));
        if (CBundle.Get(bundle, item, isLoadImme: false) is not { } loading)
        {
            EngineLog.Error("预加载失败:bundle=" + abName);
            return null;
        }

        loading.Retain(this);
        m_preLoadData.Add(loading);
        return loading;
    }

    public CAsset? PreLoadAtlas(string atlasName) => PreLoadAtlasAt(c_atlasFolder, atlasName);

    public CAsset? PreLoadAtlasTextur(string atlasName) => PreLoadAtlasAt(c_atlasTextureFolder, atlasName);

    public void PreLoadAsset(enResType type, string path, Action<CAsset?>? callback)
    {
        if (bundle.LoadAsync(AbTag.Global, type, path, callback) is not { } asset)
        {
            EngineLog.Error($"预加载失败:type={type},{path}");
            return;
        }

        asset.Retain(this);
        m_preLoadData.Add(asset);
    }

    /// <summary>Preloads what the book-preview template lists; that template is not itself in the list.</summary>
    public void PreLoadBookBanner() =>
        bundle.LoadAsync(AbTag.Global, enResType.ePrefab, c_bookPreview, preview =>
        {
            if (preview?.Get<AbBookRes>() is not { } resources)
            {
                return;
            }

            foreach (string path in resources.objs)
            {
                PreLoadAsset(enResType.eObject, path, callback: null);
            }

            mCollectLoaded = true;
        });

    /// <summary>The mean progress of the listed tasks; 0 for none.</summary>
    public float GetPreLoadProgress() =>
        m_preLoadData.Count == 0 ? 0f : m_preLoadData.Average(task => task.Progress(bRecursively: true));

    /// <summary>Runs the callbacks of the tasks found done, up to the first that is not.</summary>
    public bool IsPreLoadDone()
    {
        if (!mCollectLoaded || m_preLoadData.Count == 0)
        {
            return false;
        }

        foreach (AbTask task in m_preLoadData)
        {
            if (!task.IsDone(bRecursively: true))
            {
                return false;
            }

            task.DoneInvoke();
        }

        return true;
    }

    /// <summary>"atlas/sprite"; the atlas is loaded from "UI/Atlas/" when it is not yet known.</summary>
    public Sprite? GetAtlasSprite(string atlasAndSprite)
    {
        if (atlasAndSprite.Split('/') is not [string atlasName, string spriteName, ..])
        {
            return null;
        }

        if (m_atlasDict.GetValueOrDefault(atlasName) is { } known && known != null)
        {
            return known[spriteName];
        }

        LoadResourceAtlas(atlasName, onLoaded: null);
        return GetAtlasSprite(atlasName, spriteName);
    }

    /// <summary>Looks only at the atlases already known.</summary>
    public Sprite? GetAtlasSprite(string atlasName, string spriteName) =>
        m_atlasDict.GetValueOrDefault(atlasName) is { } atlas && atlas != null ? atlas[spriteName] : null;

    public void SetAtlasSprite(Image image, string atlasName, string spriteName)
    {
        if (m_atlasDict.TryGetValue(atlasName, out AbAtlas? atlas))
        {
            image.Sprite = atlas[spriteName];
            return;
        }

        LoadResourceAtlas(atlasName, loaded => image.Sprite = loaded[spriteName]);
    }

    public GameObject? GetGameObject(string tag, string path) =>
        bundle.LoadImme(tag, enResType.ePrefab, path)?.resPrefab;

    public Sprite? GetUITexture(string tag, string path) => bundle.LoadImme(tag, enResType.eSprite, path)?.resSprite;

    public void Sweep() => bundle.Sweep();

    /// <summary>Downloads the UI context's manifest; the time keeps caches from answering with an older one.</summary>
    public void LoadBundleConfig(Action<bool>? callback) =>
        bundle.LoadBundleConfig(c_manifestName + UtcSeconds(), callback);

    private static int UtcSeconds() => GameDataMgr.HasInstance()
        ? GameDataMgr.Instance.GetLocalUtcTimestamp()
        : (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    private CAsset? PreLoadAtlasAt(string folder, string atlasName)
    {
        CAsset? asset = bundle.LoadAsync(AbTag.Global, enResType.eAtlas, folder + atlasName + ".prefab", null);
        if (asset == null)
        {
            EngineLog.Error("预加载图集失败:" + atlasName);
            return null;
        }

        asset.Retain(this);
        asset.AddCall(loaded =>
        {
            if (loaded.Get<AbAtlas>() is { } atlas)
            {
                m_atlasDict[atlasName] = atlas;
            }
        });
        m_preLoadData.Add(asset);
        return asset;
    }

    private void LoadResourceAtlas(string atlasName, Action<AbAtlas>? onLoaded)
    {
        CAsset? asset = bundle.LoadImme(AbTag.Global, enResType.eAtlas, c_resourceAtlasFolder + atlasName);
        asset?.Retain(this);
        asset?.AddCall(loaded =>
        {
            if (loaded.Get<AbAtlas>() is { } atlas)
            {
                m_atlasDict[atlasName] = atlas;
                onLoaded?.Invoke(atlas);
            }
        });
    }
}
