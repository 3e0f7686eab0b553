/*
 * Wraps a DictionaryView whose keys are typed as object, and casts them back to TKey when the
 * entries are walked. Lookups and changes go straight to the inner view, so its rules on missing
 * and duplicate keys hold here too. The typed enumerator wraps the inner one in the same way.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

/// <summary>A <see cref="DictionaryView{TKey, TValue}"/> that keeps its keys as plain objects too.</summary>
public sealed class DictionaryObjectView<TKey, TValue>(int capacity) : IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
    where TValue : class?
{
    /// <summary>
    /// Keys are compared through their own Equals, so two separate boxes of the int 5 are the same
    /// key. A value-type key is boxed again on each call.
    /// </summary>
    private readonly DictionaryView<object, TValue> Context = new(capacity);

    public DictionaryObjectView()
        : this(0) { }

    public int Count => Context.Count;

    public TValue this[TKey key]
    {
        get => Context[key];
        set => Context[key] = value;
    }

    public void Add(TKey key, TValue value) => Context.Add(key, value);

    public void Clear() => Context.Clear();

    public bool ContainsKey(TKey key) => Context.ContainsKey(key);

    public bool Remove(TKey key) => Context.Remove(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => Context.TryGetValue(key, out value);

    public Enumerator GetEnumerator() => new(Context);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Ends in the inner view's untyped enumerator, which throws NotImplementedException.
    /// </summary>
    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable)Context).GetEnumerator();

    public struct Enumerator(DictionaryView<object, TValue> entries) : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        /// <summary>
        /// Must not become readonly: MoveNext would then advance a copy, and the walk would never
        /// move on.
        /// </summary>
        private DictionaryView<object, TValue>.Enumerator Iter = entries.GetEnumerator();

        /// <summary>
        /// The cast back holds because entries can only be added through members that take a TKey.
        /// </summary>
        public KeyValuePair<TKey, TValue> Current => new((TKey)Iter.Current.Key, Iter.Current.Value);

        readonly object IEnumerator.Current => ((IEnumerator)Iter).Current;

        public bool MoveNext() => Iter.MoveNext();

        public void Reset() => Iter.Reset();

        public void Dispose() => Iter.Dispose();
    }
}
