namespace GameLogic.Pool;

public interface IObjPoolCtrl
{
    void Release(PooledClassObject obj);
}

/// <summary>An object that a <see cref="ClassObjPool{T}"/> hands out again and again.</summary>
public class PooledClassObject
{
    /// <summary>The number of the current use; 0 while the object is not in use.</summary>
    public uint usingSeq;

    public IObjPoolCtrl? holder;

    public virtual void OnUse() => Reset();

    public virtual void OnRelease() => Reset();

    public virtual void Reset() { }

    /// <summary>Ends the current use. Does nothing to an object that is not in use.</summary>
    public void Release()
    {
        if (holder is { } pool)
        {
            OnRelease();
            pool.Release(this);
        }
    }
}
