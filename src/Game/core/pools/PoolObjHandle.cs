using System.Runtime.CompilerServices;

namespace GameLogic.Pool;

/// <summary>
/// Refers to one use of a pooled object. Only the conversion to bool tells whether that use still lasts.
/// </summary>
public struct PoolObjHandle<T> : IEquatable<PoolObjHandle<T>>
    where T : PooledClassObject
{
    private uint _handleSeq;
    private T? _handleObj;

    public PoolObjHandle(T? obj)
    {
        _handleSeq = obj?.usingSeq ?? 0;
        _handleObj = _handleSeq == 0 ? null : obj;
    }

    public readonly T? handle => _handleObj;

    public static implicit operator bool(PoolObjHandle<T> value) => value._handleObj?.usingSeq == value._handleSeq;

    public static implicit operator T?(PoolObjHandle<T> value) => value._handleObj;

    public static bool operator ==(PoolObjHandle<T> left, PoolObjHandle<T> right) => left.Equals(right);

    public static bool operator !=(PoolObjHandle<T> left, PoolObjHandle<T> right) => !left.Equals(right);

    /// <summary>Makes the handle follow the object's current use.</summary>
    public void Validate() => _handleSeq = _handleObj?.usingSeq ?? 0;

    /// <summary>Empties this handle; the object stays in use.</summary>
    public void Release() => this = default;

    public readonly bool Equals(PoolObjHandle<T> other) =>
        ReferenceEquals(_handleObj, other._handleObj) && _handleSeq == other._handleSeq;

    public override readonly bool Equals(object? obj) => obj is PoolObjHandle<T> other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(_handleObj), _handleSeq);

    public override readonly string? ToString() => this ? _handleObj!.ToString() : "null";
}
