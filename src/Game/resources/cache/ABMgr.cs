namespace AB;

/// <summary>The asset manager: steps the asynchronous loads and holds the asset tags. Main thread only.</summary>
public abstract class ABMgr : Behaviour
{
    private const string c_poolTag = "ABManager";
    private const int c_capacity = 512;
    private static readonly TimeSpan s_passBudget = TimeSpan.FromMilliseconds(1000);

    private readonly Dictionary<string, HashSet<CAsset>> assetTagMap = new(c_capacity);

    public static ABMgr? Instance { get; private set; }

    public bool isUseAssetBundle { get; set; }

    public Action<AbTask, Exception>? onAbLoadException { get; set; }

    /// <summary>The asynchronous tasks, in the order they are stepped.</summary>
    public List<AbTask> abAsyncLoadList { get; } = new(c_capacity);

    internal static ABMgr Required =>
        Instance ?? throw new InvalidOperationException("The scene needs an ABSystem before assets can be loaded.");

    /// <summary>Measures the budget of a stepping pass.</summary>
    internal TimeProvider Clock { get; set; } = TimeProvider.System;

    public static Shader? FindShader(string name) => Shader.Find(name);

    public abstract void Init();

    /// <summary>Frees everything that has been released, now.</summary>
    public abstract void GC();

    /// <exception cref="ArgumentException">The name contains a backslash.</exception>
    public virtual void EditorAssertLoadAb(string name)
    {
        if (name.Contains('\\'))
        {
            throw new ArgumentException("asset name路径分隔符必须为[/]");
        }
    }

    public virtual void AddAsyncList(string name)
    {
    }

    public virtual void RemoveAsyncList(string name)
    {
    }

    public abstract EngineObject? LoadAssetInEditor(string name, Type kind);

    /// <inheritdoc cref="AbWork.LoadAsync"/>
    public abstract CAsset? LoadAsync(
        string refTag, enResType resType, string strAssetName, Action<CAsset?>? finishFunc, bool isAbRes = false);

    /// <inheritdoc cref="AbWork.LoadImme"/>
    public abstract CAsset? LoadImme(string refTag, enResType resType, string strAssetName, bool isAbRes = false);

    /// <summary>Lets a tag hold an asset; a tag counts as one referencer however often it is applied.</summary>
    public void AddAssetTag(string tag, CAsset asset)
    {
        if (string.IsNullOrEmpty(tag))
        {
            return;
        }

        if (!assetTagMap.TryGetValue(tag, out HashSet<CAsset>? assets))
        {
            assetTagMap[tag] = assets = [];
        }

        if (assets.Add(asset))
        {
            asset.Retain(tag);
        }
    }

    public void RemoveAssetTag(string tag, CAsset asset)
    {
        if (assetTagMap.TryGetValue(tag, out HashSet<CAsset>? assets) && assets.Remove(asset))
        {
            asset.Release(tag);
        }
    }

    public void ClearAssetTag(string tag)
    {
        if (assetTagMap.Remove(tag, out HashSet<CAsset>? assets))
        {
            foreach (CAsset asset in assets)
            {
                asset.Release(tag);
            }
        }
    }

    protected override void Awake()
    {
        ClassPool<CBundle>.Retain(c_poolTag);
        ClassPool<CAsset>.Retain(c_poolTag);
        KeepAcrossScenes(Transform.Root);
        Instance = this;
        isUseAssetBundle = !GameUtility.isEditorMode;
        Init();
    }

    /// <summary>One stepping pass. Only the steps count against its budget, not the completion callbacks.</summary>
    protected override void Update()
    {
        TimeSpan spent = TimeSpan.Zero;
        int index = 0;
        while (index < abAsyncLoadList.Count && spent <= s_passBudget)
        {
            AbTask task = abAsyncLoadList[index];
            long start = Clock.GetTimestamp();
            bool busy = task.Step();
            spent += Clock.GetElapsedTime(start);
            if (busy)
            {
                index++;
            }
            else
            {
                abAsyncLoadList.RemoveAt(index);
                task.DoneInvoke();
            }
        }
    }
}
