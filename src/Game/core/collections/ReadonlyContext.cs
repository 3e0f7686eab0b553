/*
 * Wraps a list without copying it, so later changes by the owner show through the view. Reads and
 * enumeration pass through Items, which throws when there is no list.
 */
using System.Collections;

/// <summary>Lends read-only access to a list, which stays its owner's.</summary>
public readonly struct ReadonlyContext<T>(List<T>? list)
{
    private readonly List<T>? Reference = list;

    /// <summary>
    /// Also false for a default view; ask this before Count, the indexer or foreach, which throw
    /// InvalidOperationException without a list.
    /// </summary>
    public bool isValidReference => Reference is not null;

    public int Count => Items.Count;

    private List<T> Items => Reference ?? throw new InvalidOperationException("The view holds no list.");

    public T this[int index] => Items[index];

    public Enumerator GetEnumerator() => new(Items);

    public struct Enumerator(List<T> items) : IEnumerator<T>
    {
        private List<T>? Reference = items;
        /// <summary>
        /// Adding to the list during a walk makes the next MoveNext throw.
        /// </summary>
        private List<T>.Enumerator IterReference = items.GetEnumerator();

        public T Current => IterReference.Current;

        readonly object IEnumerator.Current => throw new NotImplementedException("A view is only walked typed.");

        public bool MoveNext() => IterReference.MoveNext();

        public void Reset() => IterReference = Reference?.GetEnumerator() ?? IterReference;

        public void Dispose() => Reference = null;
    }
}

public static class ReadonlyContextExtension
{
    /// <summary>
    /// A list of 1, 2 appended to itself ends as 1, 2, 1, 2.
    /// </summary>
    public static void AddRange<T>(this List<T> target, ReadonlyContext<T> view)
    {
        // Counted first, so that a list can be appended to itself.
        for (int i = 0, count = view.Count; i < count; i++)
        {
            target.Add(view[i]);
        }
    }
}
