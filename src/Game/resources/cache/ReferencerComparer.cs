using System.Runtime.CompilerServices;

namespace AB;

/// <summary>Texts are one referencer when equal; anything else only when it is the same object.</summary>
internal sealed class ReferencerComparer : IEqualityComparer<object>
{
    public static readonly ReferencerComparer Instance = new();

    bool IEqualityComparer<object>.Equals(object? x, object? y) =>
        x is string text ? text.Equals(y) : ReferenceEquals(x, y);

    public int GetHashCode(object referencer) =>
        referencer is string text ? text.GetHashCode() : RuntimeHelpers.GetHashCode(referencer);
}
