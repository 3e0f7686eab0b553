public interface IPool
{
    IPoolItem PopItem();

    void PushItem(IPoolItem item);
}

public interface IPoolItem
{
    void SetPoolHolder(IPool? holder);

    /// <summary>The number of the current use; 0 while the item is not in use.</summary>
    uint GetUsingSeq();

    void SetUsingSeq(uint seq);

    void OnActive();

    void OnDeactive();
}
