/*
 * Adds, scales, compares and measures pairs of fixed-point numbers for the shape code. Length,
 * distance and normalising all build on GetLengthSqr, while Angle takes the dot product of two
 * normalised vectors. Operators return new vectors; Normalize overwrites the one it is called on.
 */
using System.Globalization;

namespace GameLogic;

/// <summary>A two-dimensional vector of fixed-point numbers; every product is the fixed-point product.</summary>
public struct FixedVector : IEquatable<FixedVector>
{
    public static readonly FixedVector Zero = new(FixedNumber.Zero, FixedNumber.Zero);

    public FixedNumber x;
    public FixedNumber y;

    public FixedVector(FixedNumber x, FixedNumber y)
    {
        this.x = x;
        this.y = y;
    }

    public FixedVector(int x, int y)
        : this(new FixedNumber(x), new FixedNumber(y))
    {
    }

    public FixedVector(float x, float y)
        : this(new FixedNumber(x), new FixedNumber(y))
    {
    }

    public static FixedVector operator +(FixedVector a, FixedVector b) => new(a.x + b.x, a.y + b.y);

    public static FixedVector operator -(FixedVector a, FixedVector b) => new(a.x - b.x, a.y - b.y);

    public static FixedVector operator *(FixedVector a, FixedNumber n) => new(a.x * n, a.y * n);

    public static FixedVector operator *(FixedNumber n, FixedVector a) => new(n * a.x, n * a.y);

    public static FixedVector operator /(FixedVector a, FixedNumber n) => new(a.x / n, a.y / n);

    public static FixedVector operator -(FixedVector a) => new(-a.x, -a.y);

    /// <summary>
    /// Exact on both components, with no tolerance, so results that differ only by rounding are
    /// unequal.
    /// </summary>
    public static bool operator ==(FixedVector a, FixedVector b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(FixedVector a, FixedVector b) => !(a == b);

    /// <summary>
    /// Comparing this with a squared radius, as FixedCircle does, avoids the square root.
    /// </summary>
    public readonly FixedNumber GetLengthSqr() => (x * x) + (y * y);

    public readonly FixedNumber GetLength() => FixedNumber.Sqrt(GetLengthSqr());

    /// <summary>The vector divided by its length; <see cref="Zero"/> when the length is 0.</summary>
    public readonly FixedVector Normalized()
    {
        FixedNumber length = GetLength();
        // The zero check prevents a division by zero. A vector (3, 4) has length 5 and becomes
        // about (0.6, 0.8).
        return length == FixedNumber.Zero ? Zero : new FixedVector(x / length, y / length);
    }

    public void Normalize() => this = Normalized();

    /// <summary>
    /// With a unit axis as one argument this is the position along that axis, which FixedObb
    /// compares to find a gap between boxes.
    /// </summary>
    public static FixedNumber Dot(FixedVector a, FixedVector b) => (a.x * b.x) + (a.y * b.y);

    public readonly FixedNumber Distance(FixedVector pos) => (pos - this).GetLength();

    /// <summary>The facing direction of an angle in radians, measured from the y axis.</summary>
    public static FixedVector Forward(FixedNumber face) => new(FixedNumber.Sin(face), FixedNumber.Cos(face));

    /// <summary>
    /// A quarter turn clockwise from Forward: at face 0, Forward is (0, 1) and this is (1, 0).
    /// </summary>
    public static FixedVector Right(FixedNumber face) => new(FixedNumber.Cos(face), -FixedNumber.Sin(face));

    /// <summary>The angle between two directions in whole degrees, 0 to 180.</summary>
    public static FixedNumber Angle(FixedVector from, FixedVector to) =>
        FixedNumber.Acos_Angle(Dot(from.Normalized(), to.Normalized()));

    public readonly bool Equals(FixedVector other) => this == other;

    public override readonly bool Equals(object? obj) => obj is FixedVector other && Equals(other);

    /// <summary>
    /// Uses the same two components as equality; the two must stay in step for hashed collections
    /// to work.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "[x={0}, y={1}", x, y);
}
