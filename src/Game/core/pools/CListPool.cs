/// <summary>Lends empty lists for temporary use. Main thread only.</summary>
public static class CListPool<T>
{
    private static readonly CObjectPool<List<T>> s_ListPool = new(null, list => list.Clear());

    public static List<T> Get() => s_ListPool.Get();

    public static void Release(List<T> list) => s_ListPool.Release(list);
}
