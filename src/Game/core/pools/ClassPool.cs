/// <summary>Reuses the longest-idle item first and stamps every use with a new sequence number.</summary>
public sealed class ClassPool<T> : BasePool<T>
    where T : IPoolItem, new()
{
    private const int InitialCapacity = 128;

    private readonly Queue<T> m_objPool = new(InitialCapacity);

    private ClassPool() { }

    private static ClassPool<T> Retained =>
        s_instance ?? throw new InvalidOperationException($"Nothing retains the pool of {typeof(T).Name}.");

    public static void Retain(string tag) => (s_instance ?? new ClassPool<T>()).mReferenceSet.Add(tag);

    public static void Release(string tag)
    {
        if (s_instance is { } pool && pool.mReferenceSet.Remove(tag) && pool.retainCount == 0)
        {
            pool.OnDestroy();
        }
    }

    public static T Pop() => (T)Retained.PopItem();

    public static void Push(T item) => Retained.PushItem(item);

    /// <summary>The number of idle items.</summary>
    public static int GetPoolCount() => s_instance?.m_objPool.Count ?? 0;

    public override IPoolItem PopItem()
    {
        ClassPool<T> pool = Retained;
        T item = pool.m_objPool.TryDequeue(out T? idle) ? idle : new T();
        item.SetUsingSeq(UseSequence.Next(ref reqSeq));
        item.SetPoolHolder(pool);
        item.OnActive();
        return item;
    }

    public override void PushItem(IPoolItem item)
    {
        if (item.GetUsingSeq() == 0)
        {
            return;
        }

        // An item that outlived its pool still ends its use; it is just not kept.
        s_instance?.m_objPool.Enqueue((T)item);
        item.OnDeactive();
        item.SetUsingSeq(0);
        item.SetPoolHolder(null);
    }

    protected override void OnCreate() => s_instance = this;

    protected override void OnDestroy()
    {
        s_instance = null;
        m_objPool.Clear();
    }
}
