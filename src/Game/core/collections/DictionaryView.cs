/*
 * Keeps the values as object in an inner dictionary and casts them to TValue on the way out. A
 * foreach over the view itself binds to the struct enumerator; going through the generic interface
 * boxes it, and the untyped interface throws.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

/// <summary>A dictionary that keeps its values as plain objects and is walked without allocating.</summary>
public sealed class DictionaryView<TKey, TValue>(int capacity) : IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
    where TValue : class?
{
    private readonly Dictionary<TKey, object?> Context = new(capacity);

    public DictionaryView()
        : this(0) { }

    public int Count => Context.Count;

    /// <summary>
    /// A live view of the inner keys, which follows later additions and removals.
    /// </summary>
    public Dictionary<TKey, object?>.KeyCollection Keys => Context.Keys;

    public TValue this[TKey key]
    {
        // A missing key throws KeyNotFoundException, while the setter adds or overwrites.
        get => (TValue)Context[key]!;
        set => Context[key] = value;
    }

    /// <summary>
    /// Throws on a key already present, unlike the indexer's setter.
    /// </summary>
    public void Add(TKey key, TValue value) => Context.Add(key, value);

    public void Clear() => Context.Clear();

    public bool ContainsKey(TKey key) => Context.ContainsKey(key);

    public bool Remove(TKey key) => Context.Remove(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        bool found = Context.TryGetValue(key, out object? stored);
        // When the key is missing, stored is null and so is the value; the class constraint is
        // what lets null pass this cast.
        value = (TValue)stored!;
        return found;
    }

    public Enumerator GetEnumerator() => new(Context);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => throw new NotImplementedException("A view is only walked typed.");

    public struct Enumerator(Dictionary<TKey, object?> entries) : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        private Dictionary<TKey, object?>? Reference = entries;
        private Dictionary<TKey, object?>.Enumerator Iter = entries.GetEnumerator();

        public KeyValuePair<TKey, TValue> Current => new(Iter.Current.Key, (TValue)Iter.Current.Value!);

        readonly object IEnumerator.Current => throw new NotImplementedException("A view is only walked typed.");

        public bool MoveNext() => Iter.MoveNext();

        /// <summary>
        /// Starts over by taking a new enumerator from the dictionary. After Dispose the reference
        /// is gone, and the position stays as it was.
        /// </summary>
        public void Reset() => Iter = Reference?.GetEnumerator() ?? Iter;

        public void Dispose() => Reference = null;
    }
}
