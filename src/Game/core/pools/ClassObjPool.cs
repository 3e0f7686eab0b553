namespace GameLogic.Pool;

public abstract class ClassObjPoolBase : IObjPoolCtrl
{
    private const int InitialCapacity = 128;

    protected readonly List<PooledClassObject> pool = new(InitialCapacity);
    protected uint reqSeq;

    /// <summary>The room reserved for idle objects; not a bound.</summary>
    public int capacity
    {
        get => pool.Capacity;
        set => pool.Capacity = value;
    }

    public abstract void Release(PooledClassObject obj);
}

/// <summary>
/// The one pool of a type, made on first use. Reuses the latest released object first. Main thread only.
/// </summary>
public sealed class ClassObjPool<T> : ClassObjPoolBase
    where T : PooledClassObject, new()
{
    private static readonly ClassObjPool<T> instance = new();

    private ClassObjPool() { }

    public static uint NewSeq() => UseSequence.Next(ref instance.reqSeq);

    public static T Get()
    {
        T obj = instance.pool.Count == 0 ? new T() : instance.TakeLast();
        obj.usingSeq = NewSeq();
        obj.holder = instance;
        obj.OnUse();
        return obj;
    }

    public override void Release(PooledClassObject obj)
    {
        obj.usingSeq = 0;
        obj.holder = null;
        pool.Add(obj);
    }

    private T TakeLast()
    {
        var last = (T)pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return last;
    }
}
