/// <summary>An object that a <see cref="ClassPool{T}"/> hands out again and again.</summary>
public abstract class PoolItem : IPoolItem
{
    private uint m_UsingSeq;
    private IPool? m_pool;

    public virtual void SetPoolHolder(IPool? holder) => m_pool = holder;

    public virtual uint GetUsingSeq() => m_UsingSeq;

    public virtual void SetUsingSeq(uint seq) => m_UsingSeq = seq;

    public abstract void OnActive();

    public abstract void OnDeactive();

    /// <summary>Ends the current use. Does nothing to an item that is not in use.</summary>
    public void PushToPool() => m_pool?.PushItem(this);
}
