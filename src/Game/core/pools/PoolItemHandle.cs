using System.Runtime.CompilerServices;

namespace Common;

/// <summary>
/// Refers to one use of a pooled item: it turns invalid for good when the item goes back to its pool.
/// </summary>
public struct PoolItemHandle<T> : IEquatable<PoolItemHandle<T>>
    where T : class, IPoolItem
{
    private uint _handleSeq;
    private T? _handleObj;

    public PoolItemHandle(T? item)
    {
        _handleSeq = item?.GetUsingSeq() ?? 0;
        _handleObj = _handleSeq == 0 ? null : item;
    }

    /// <summary>The item while the use lasts, null afterwards.</summary>
    public readonly T? handle => Validate() ? _handleObj : null;

    public static implicit operator bool(PoolItemHandle<T> value) =>
        value._handleObj is not null && value._handleObj.GetUsingSeq() == value._handleSeq;

    public static bool operator ==(PoolItemHandle<T> left, PoolItemHandle<T> right) => left.Equals(right);

    public static bool operator !=(PoolItemHandle<T> left, PoolItemHandle<T> right) => !left.Equals(right);

    /// <summary>Never fails: an item that cannot tell its sequence counts as gone.</summary>
    public readonly bool Validate()
    {
        try
        {
            return this;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Empties this handle; the item stays in use.</summary>
    public void Release() => this = default;

    public readonly bool Equals(PoolItemHandle<T> other) =>
        ReferenceEquals(_handleObj, other._handleObj) && _handleSeq == other._handleSeq;

    public override readonly bool Equals(object? obj) => obj is PoolItemHandle<T> other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(_handleObj), _handleSeq);
}
