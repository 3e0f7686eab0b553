/// <summary>Reuses the latest released element first. Release each element once per <see cref="Get"/>.</summary>
public sealed class CObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease)
    where T : new()
{
    private readonly Stack<T> m_Stack = [];

    /// <summary>The number of elements this pool has ever created.</summary>
    public int countAll { get; private set; }

    public int countInactive => m_Stack.Count;

    public int countActive => countAll - countInactive;

    public T Get()
    {
        if (!m_Stack.TryPop(out T? element))
        {
            element = new T();
            countAll++;
        }

        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        actionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
