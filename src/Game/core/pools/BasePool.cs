/// <summary>The one pool of an item type, alive while at least one user's tag retains it. Main thread only.</summary>
public abstract class BasePool<T> : IPool
    where T : IPoolItem, new()
{
    protected static ClassPool<T>? s_instance;

    // Outlives the pool, so that a handle from an earlier pool never matches a later use.
    protected static uint reqSeq;

    protected readonly HashSet<string> mReferenceSet = new(StringComparer.Ordinal);

    protected BasePool() => OnCreate();

    public int retainCount => mReferenceSet.Count;

    protected abstract void OnCreate();

    protected abstract void OnDestroy();

    public abstract IPoolItem PopItem();

    public abstract void PushItem(IPoolItem item);
}
