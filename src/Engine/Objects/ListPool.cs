namespace Engine;

/// <summary>Scratch lists for main-thread walks that may nest and must not allocate.</summary>
internal static class ListPool<T>
{
    private static readonly Stack<List<T>> Spare = [];

    public static Lease Rent(out List<T> list)
    {
        list = Spare.TryPop(out List<T>? spare) ? spare : [];
        return new Lease(list);
    }

    public readonly struct Lease(List<T> list) : IDisposable
    {
        public void Dispose()
        {
            list.Clear();
            Spare.Push(list);
        }
    }
}
