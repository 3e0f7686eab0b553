namespace AB;

/// <summary>A pooled, reference-counted load that the asset manager steps until it is done.</summary>
public abstract class AbTask : PoolItem
{
    public const int MAX_BUNDLE_ASYNC_NUM = 4;
    public const int MAX_ASSET_ASYNC_NUM = 8;

    /// <summary>Bundle transports now running, over all contexts.</summary>
    public static int cur_bundle_async_num { get; internal set; }

    /// <summary>Asynchronous resource requests now running, over all contexts.</summary>
    public static int cur_asset_async_num { get; internal set; }

    /// <summary>The loading context that owns this task; null while the task is idle.</summary>
    public AbWork? woker { get; protected set; }

    public string? strError { get; internal set; }

    protected bool mIsDone { get; set; }

    /// <summary>The manifest the task was made with; null for an engine resource.</summary>
    public AbResConfig? abConfig { get; protected set; }

    /// <summary>The manifest's entry of the bundle; null for an engine resource.</summary>
    public AbResItem? abConfigItem { get; protected set; }

    public override void OnActive()
    {
    }

    public override void OnDeactive() => Clear();

    /// <summary>Advances an asynchronous load; true while it is still busy.</summary>
    public abstract bool Step();

    public abstract bool IsDone(bool bRecursively = false);

    /// <summary>From 0 to 1.</summary>
    public abstract float Progress(bool bRecursively = false);

    /// <summary>Holds the task for a referencer: an object by its identity, a text by its value.</summary>
    public abstract void Retain(object referencer);

    public abstract void Release(object referencer, bool bRecursively = false);

    /// <summary>Runs the waiting completion callbacks, each once.</summary>
    public abstract void DoneInvoke();

    public virtual void Clear()
    {
        abConfigItem = null;
        woker = null;
        strError = null;
        mIsDone = false;
    }
}
