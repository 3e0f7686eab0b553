/*
 * Wraps one int as a fixed-point length: floats are scaled and rounded on the way in and scaled
 * back through scalar on the way out, while addition, comparison and hashing work on the raw int.
 */
using System.Globalization;

/// <summary>A length in thousandths (1000 is 1.0).</summary>
public struct VInt : IEquatable<VInt>
{
    public int i;

    public VInt(int i)
    {
        this.i = i;
    }

    /// <summary>The single-precision product with 1000, rounded to the nearest whole number, halves to even.</summary>
    public VInt(float f)
    {
        i = Thousandths.FromFloat(f);
    }

    public readonly float scalar => i * VInt3.PrecisionFactor;

    public static VInt Min(VInt a, VInt b) => a.i <= b.i ? a : b;

    public static VInt Max(VInt a, VInt b) => a.i >= b.i ? a : b;

    /// <summary>
    /// 5f becomes 5000 here, whereas the int 5 converts implicitly to a raw 5, so the type of the
    /// literal decides the scale.
    /// </summary>
    public static explicit operator VInt(float f) => new(f);

    /// <summary>Raw thousandths: the int 5 is 0.005.</summary>
    public static implicit operator VInt(int i) => new(i);

    public static explicit operator float(VInt ob) => ob.scalar;

    /// <summary>
    /// Yields raw thousandths, unlike the float conversion: 1500 stays 1500 here and becomes 1.5
    /// there.
    /// </summary>
    public static explicit operator long(VInt ob) => ob.i;

    public static VInt operator +(VInt a, VInt b) => new(a.i + b.i);

    public static VInt operator -(VInt a, VInt b) => new(a.i - b.i);

    public static bool operator ==(VInt a, VInt b) => a.i == b.i;

    public static bool operator !=(VInt a, VInt b) => a.i != b.i;

    public readonly bool Equals(VInt other) => i == other.i;

    public override readonly bool Equals(object? obj) => obj is VInt other && Equals(other);

    public override readonly int GetHashCode() => i;

    public override readonly string ToString() => scalar.ToString(CultureInfo.InvariantCulture);
}
