/*
 * Holds a pair of ints in fixed-point form and does its geometry in integers. Lengths come from a
 * 64-bit sum of squares through IntMath.Sqrt, and IntMath.Divide then rescales the components to
 * the wanted length. Normalize and the one-argument Min and Max overwrite the instance, while the
 * operators and static methods return new values. FromInt3XZ and ToInt3XZ link it to the ground
 * plane of VInt3, where y here is z there.
 */
using System.Globalization;

/// <summary>A 2D point or vector in thousandths. Products named 32-bit wrap; the Long forms widen.</summary>
public struct VInt2 : IEquatable<VInt2>
{
    public static readonly VInt2 zero = new(0, 0);

    public int x;
    public int y;

    public VInt2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>Quarter turns 0 to 3 as 2x2 matrices, row by row.</summary>
    public static ReadOnlySpan<int> Rotations => [1, 0, 0, 1, 0, 1, -1, 0, -1, 0, 0, -1, 0, -1, 1, 0];

    /// <summary>
    /// In millionths, as two thousandths are multiplied; a single component is enough to wrap it
    /// from 46,341 on.
    /// </summary>
    public readonly int sqrMagnitude => (x * x) + (y * y);

    public readonly long sqrMagnitudeLong => ((long)x * x) + ((long)y * y);

    public readonly int magnitude => IntMath.Sqrt(sqrMagnitudeLong);

    public readonly VInt2 normalized
    {
        get
        {
            VInt2 copy = this;
            copy.Normalize();
            return copy;
        }
    }

    /// <summary>Scales the vector to a length of 1000; a zero vector stays as it is.</summary>
    public void Normalize()
    {
        // The factor 100 gives the whole-number root two more digits and cancels in the division:
        // (1, 1) becomes (100, 100) with length 141, hence (709, 709). These int products hold for
        // components up to 21,474,836 in size.
        int bigX = x * 100;
        int bigY = y * 100;
        long square = ((long)bigX * bigX) + ((long)bigY * bigY);
        if (square == 0)
        {
            return;
        }

        int length = IntMath.Sqrt(square);
        x = (int)IntMath.Divide(bigX * 1000L, length);
        y = (int)IntMath.Divide(bigY * 1000L, length);
    }

    public static int Dot(VInt2 a, VInt2 b) => (a.x * b.x) + (a.y * b.y);

    public static long DotLong(VInt2 a, VInt2 b) => ((long)a.x * b.x) + ((long)a.y * b.y);

    public static long DetLong(VInt2 a, VInt2 b) => DetLong(ref a, ref b);

    /// <summary>
    /// Positive when b lies counterclockwise of a with y pointing up, zero when they are parallel
    /// or one has no length.
    /// </summary>
    public static long DetLong(ref VInt2 a, ref VInt2 b) => ((long)a.x * b.y) - ((long)a.y * b.x);

    /// <summary>
    /// Turns by r quarter turns: r = 1 maps (x, y) to (y, -x). A negative r turns the other way (-1 acts as 3).
    /// </summary>
    public static VInt2 Rotate(VInt2 v, int r)
    {
        // The remainder keeps the sign of r, so 4 is added before the second one: -1 gives 3 and k
        // = 12, the matrix 0, -1, 1, 0, which maps (x, y) to (-y, x).
        int k = (((r % 4) + 4) % 4) * 4;
        ReadOnlySpan<int> m = Rotations;
        return new VInt2((m[k] * v.x) + (m[k + 1] * v.y), (m[k + 2] * v.x) + (m[k + 3] * v.y));
    }

    public static VInt2 Min(VInt2 a, VInt2 b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));

    public static VInt2 Max(VInt2 a, VInt2 b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));

    public void Min(VInt2 r) => this = Min(this, r);

    public void Max(VInt2 r) => this = Max(this, r);

    public static VInt2 FromInt3XZ(VInt3 o) => new(o.x, o.z);

    public readonly VInt3 ToInt3XZ() => new(x, 0, y);

    public static VInt2 ClampMagnitude(VInt2 v, int maxLength)
    {
        long square = v.sqrMagnitudeLong;
        if (square <= (long)maxLength * maxLength)
        {
            return v;
        }

        // (3000, 4000) with a limit of 1000 has length 5000 and becomes (600, 800).
        int length = IntMath.Sqrt(square);
        return new VInt2(IntMath.Divide(v.x * maxLength, length), IntMath.Divide(v.y * maxLength, length));
    }

    public static explicit operator Vector2(VInt2 ob) =>
        new(ob.x * VInt3.PrecisionFactor, ob.y * VInt3.PrecisionFactor);

    public static explicit operator VInt2(Vector2 ob) => new(Thousandths.FromFloat(ob.X), Thousandths.FromFloat(ob.Y));

    public static VInt2 operator +(VInt2 a, VInt2 b) => new(a.x + b.x, a.y + b.y);

    public static VInt2 operator -(VInt2 a, VInt2 b) => new(a.x - b.x, a.y - b.y);

    public static VInt2 operator -(VInt2 a) => new(-a.x, -a.y);

    public static VInt2 operator *(VInt2 a, int b) => new(a.x * b, a.y * b);

    public static bool operator ==(VInt2 a, VInt2 b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(VInt2 a, VInt2 b) => !(a == b);

    public readonly bool Equals(VInt2 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is VInt2 other && Equals(other);

    public override readonly int GetHashCode() => (x * 49157) + (y * 98317);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");
}
