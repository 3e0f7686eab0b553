/*
 * Holds three ints in fixed-point form and supplies the vector geometry: lengths, products,
 * angles, turns, steps and blends. Squares and dot products come out in millionths; a root, or a
 * division by 1000 as in Cross, brings them back to thousandths. Rescaling runs through
 * IntMath.Sqrt and IntMath.Divide, and float results are rounded by Thousandths. DivBy2,
 * NormalizeTo, Normalize and the index setter change the instance, so call them on a copy when the
 * old value is still needed; MoveTowards and RotateY do so on temporaries.
 */
using System.Globalization;

/// <summary>A 3D point or vector in thousandths. Products named 32-bit wrap; the Long forms widen.</summary>
public struct VInt3 : IEquatable<VInt3>
{
    public const int Precision = 1000;
    public const float FloatPrecision = 1000f;
    public const float PrecisionFactor = 0.001f;

    public static readonly VInt3 zero = new(0, 0, 0);
    /// <summary>
    /// Each component is 1.0, so its length is about 1732, not 1000.
    /// </summary>
    public static readonly VInt3 one = new(1000, 1000, 1000);
    public static readonly VInt3 half = new(500, 500, 500);
    public static readonly VInt3 forward = new(0, 0, 1000);
    public static readonly VInt3 up = new(0, 1000, 0);
    public static readonly VInt3 right = new(1000, 0, 0);

    public int x;
    public int y;
    public int z;

    public VInt3(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>Each component times 1000 in single precision, rounded half to even.</summary>
    public VInt3(Vector3 position)
        : this(Thousandths.FromFloat(position.X), Thousandths.FromFloat(position.Y), Thousandths.FromFloat(position.Z))
    {
    }

    /// <summary>0 is x, 1 is y and any other index z.</summary>
    public int this[int i]
    {
        readonly get => i switch
        {
            0 => x,
            1 => y,
            _ => z,
        };
        set
        {
            switch (i)
            {
                case 0:
                    x = value;
                    break;
                case 1:
                    y = value;
                    break;
                default:
                    z = value;
                    break;
            }
        }
    }

    public readonly Vector3 vec3 => new(x * PrecisionFactor, y * PrecisionFactor, z * PrecisionFactor);

    public readonly VInt2 xz => new(x, z);

    public readonly int magnitude => IntMath.Sqrt(sqrMagnitudeLong);

    public readonly int costMagnitude => magnitude;

    public readonly int magnitude2D => IntMath.Sqrt(sqrMagnitudeLong2D);

    /// <summary>
    /// In whole units: (3000, 4000, 0) gives 5, where magnitude and safeMagnitude give 5000.
    /// </summary>
    public readonly float worldMagnitude => (float)Math.Sqrt(sqrMagnitude) * PrecisionFactor;

    public readonly double sqrMagnitude => ((double)x * x) + ((double)y * y) + ((double)z * z);

    public readonly long sqrMagnitudeLong => ((long)x * x) + ((long)y * y) + ((long)z * z);

    public readonly long sqrMagnitudeLong2D => ((long)x * x) + ((long)z * z);

    /// <summary>
    /// Summed in 32 bits, so it matches sqrMagnitudeLong as long as the sum stays within
    /// 2,147,483,647, a length of about 46,340.
    /// </summary>
    public readonly int unsafeSqrMagnitude => (x * x) + (y * y) + (z * z);

    /// <summary>The length in thousandths, unscaled, as a float.</summary>
    public readonly float safeMagnitude => (float)Math.Sqrt(sqrMagnitude);

    public readonly float safeSqrMagnitude
    {
        get
        {
            // Scaling before squaring gives square units instead of millionths: (3000, 4000, 0)
            // yields about 25.
            float fx = x * PrecisionFactor;
            float fy = y * PrecisionFactor;
            float fz = z * PrecisionFactor;
            return (fx * fx) + (fy * fy) + (fz * fz);
        }
    }

    /// <summary>Component-wise; the most negative int stays as it is, as negation wraps.</summary>
    public readonly VInt3 abs => new(x < 0 ? -x : x, y < 0 ? -y : y, z < 0 ? -z : z);

    /// <summary>Perpendicular in the horizontal plane: (z, y, -x).</summary>
    public readonly VInt3 Normal2D => new(z, y, -x);

    /// <summary>Halves each component in place, rounding down, and returns the result.</summary>
    public VInt3 DivBy2()
    {
        // The shift rounds toward negative infinity where / 2 would round toward zero: -3 becomes
        // -2, and -1 stays -1 however often it is halved.
        x >>= 1;
        y >>= 1;
        z >>= 1;
        return this;
    }

    /// <summary>Radians; pi when either vector has no length.</summary>
    public static float Angle(VInt3 lhs, VInt3 rhs)
    {
        // Dot is a 32-bit sum, which holds while the product of the two lengths stays within the
        // int range. The divisor is a double, so a zero length gives NaN here instead of an
        // exception.
        double cosine = Dot(lhs, rhs) / ((double)lhs.magnitude * rhs.magnitude);
        // Whole-number lengths can push the ratio past 1, and Acos would then return NaN: (1, 1,
        // 0) with itself has dot 2 over lengths of 1, so 2 is cut to 1 and the angle is 0.
        if (double.IsNaN(cosine) || cosine < -1)
        {
            cosine = -1;
        }
        else if (cosine > 1)
        {
            cosine = 1;
        }

        return (float)Math.Acos(cosine);
    }

    /// <summary>Ten-thousandths of a radian; 15708 when either vector has no length.</summary>
    public static VFactor AngleInt(VInt3 lhs, VInt3 rhs) =>
        IntMath.acos(Dot(lhs, rhs), (long)lhs.magnitude * rhs.magnitude);

    public static int Dot(VInt3 lhs, VInt3 rhs) => Dot(ref lhs, ref rhs);

    /// <summary>
    /// In millionths: two parallel vectors of length 1000 give 1,000,000. Use DotLong where the sum
    /// can leave the int range.
    /// </summary>
    public static int Dot(ref VInt3 lhs, ref VInt3 rhs) => (lhs.x * rhs.x) + (lhs.y * rhs.y) + (lhs.z * rhs.z);

    public static long DotLong(VInt3 lhs, VInt3 rhs) => DotLong(ref lhs, ref rhs);

    public static long DotLong(ref VInt3 lhs, ref VInt3 rhs) =>
        ((long)lhs.x * rhs.x) + ((long)lhs.y * rhs.y) + ((long)lhs.z * rhs.z);

    public static long DotXZLong(VInt3 lhs, VInt3 rhs) => DotXZLong(ref lhs, ref rhs);

    public static long DotXZLong(ref VInt3 lhs, ref VInt3 rhs) => ((long)lhs.x * rhs.x) + ((long)lhs.z * rhs.z);

    /// <summary>Divided by 1000 so that the result stays in thousandths.</summary>
    public static VInt3 Cross(VInt3 lhs, VInt3 rhs) => Cross(ref lhs, ref rhs);

    /// <summary>
    /// Right-handed in its formula: right cross up gives z = 1000 * 1000 / 1000 = 1000, which is
    /// forward. The differences of products are ints, so they must fit 32 bits before the division.
    /// </summary>
    public static VInt3 Cross(ref VInt3 lhs, ref VInt3 rhs) => new(
        IntMath.Divide((lhs.y * rhs.z) - (lhs.z * rhs.y), 1000),
        IntMath.Divide((lhs.z * rhs.x) - (lhs.x * rhs.z), 1000),
        IntMath.Divide((lhs.x * rhs.y) - (lhs.y * rhs.x), 1000));

    /// <summary>A step of length dt from one point toward another, or the other point when it is nearer.</summary>
    public static VInt3 MoveTowards(VInt3 from, VInt3 to, int dt)
    {
        VInt3 step = to - from;
        // Comparing squares avoids a root, and a distance equal to dt already returns the target,
        // so repeated steps end exactly on it. From zero toward (3000, 4000, 0) with dt 1000,
        // 25,000,000 exceeds 1,000,000 and the step is (600, 800, 0). The int product dt * dt
        // holds for dt up to 46,340.
        if (step.sqrMagnitudeLong > dt * dt)
        {
            return from + step.NormalizeTo(dt);
        }

        return to;
    }

    /// <summary>Scales the vector to the given length in place and returns it; a zero vector stays as it is.</summary>
    public VInt3 NormalizeTo(int newMagn)
    {
        // Enlarging by 100 keeps short vectors accurate, since the root is a whole number: (1, 1,
        // 1) scaled to 1000 has length 173 and gives 578 per component. The int products hold for
        // components up to 21,474,836 in size.
        int bigX = x * 100;
        int bigY = y * 100;
        int bigZ = z * 100;
        long square = ((long)bigX * bigX) + ((long)bigY * bigY) + ((long)bigZ * bigZ);
        if (square == 0)
        {
            return this;
        }

        int length = IntMath.Sqrt(square);
        // The factor 100 sits in both bigX and length and cancels out; the cast widens the product
        // to 64 bits. A negative newMagn reverses the direction.
        x = (int)IntMath.Divide((long)bigX * newMagn, length);
        y = (int)IntMath.Divide((long)bigY * newMagn, length);
        z = (int)IntMath.Divide((long)bigZ * newMagn, length);
        return this;
    }

    /// <summary>Scales the vector to a length of 1000 in place and returns the old length; 0 for none.</summary>
    public long Normalize()
    {
        // Widened before the shift, which multiplies by 128 to give the root seven more binary
        // digits.
        long bigX = (long)x << 7;
        long bigY = (long)y << 7;
        long bigZ = (long)z << 7;
        long square = (bigX * bigX) + (bigY * bigY) + (bigZ * bigZ);
        if (square == 0)
        {
            return 0;
        }

        long length = IntMath.Sqrt(square);
        // 128000 is the shift's 128 times the target length 1000. For (3000, 4000, 0) length is
        // 640,000, so x becomes 600 and y 800.
        x = (int)IntMath.Divide(x * 128000L, length);
        y = (int)IntMath.Divide(y * 128000L, length);
        z = (int)IntMath.Divide(z * 128000L, length);
        // Undoes the shift and drops the fraction, so the caller gets the old length in
        // thousandths, 5000 in that example.
        return length >> 7;
    }

    /// <summary>The horizontal direction, of length 1000, turned by the angle about the y axis.</summary>
    public readonly VInt3 RotateY(VFactor radians)
    {
        IntMath.sincos(out VFactor s, out VFactor c, radians);
        long both = s.den * c.den;
        // Computes cos * x + sin * z over the common denominator, so rounding happens once, at the
        // end. With sine 1 and cosine 0, (0, 0, 1000) turns to (1000, 0, 0).
        long nx = IntMath.Divide((c.nom * s.den * x) + (s.nom * c.den * z), both);
        long nz = IntMath.Divide((c.nom * s.den * z) - (s.nom * c.den * x), both);
        // The height is dropped, and a vector with no horizontal part comes out as zero, since
        // NormalizeTo leaves zero alone.
        return new VInt3((int)nx, 0, (int)nz).NormalizeTo(1000);
    }

    /// <summary>
    /// Degrees times 3.1416 / 180 as a whole-number ratio: 90 gives 2,827,440 / 1,800,000, or
    /// 1.5708. The int product holds for degrees within 68,356 either way.
    /// </summary>
    public readonly VInt3 RotateY(int degree) => RotateY(new VFactor(degree * 31416, 1800000));

    /// <summary>Each component RoundToInt((1 - f) a) + RoundToInt(f b), single precision, halves to even.</summary>
    public static VInt3 Lerp(VInt3 a, VInt3 b, float f) => new(
        Thousandths.Round((1 - f) * a.x) + Thousandths.Round(f * b.x),
        Thousandths.Round((1 - f) * a.y) + Thousandths.Round(f * b.y),
        Thousandths.Round((1 - f) * a.z) + Thousandths.Round(f * b.z));

    /// <summary>
    /// Rounds just the offset from a, so a ratio of 0 gives a and 1 gives b exactly. The ratio is
    /// not clamped: 3/2 goes past b, and a zero denominator returns a.
    /// </summary>
    public static VInt3 Lerp(VInt3 a, VInt3 b, VFactor f) => new(
        a.x + (int)IntMath.Divide((long)(b.x - a.x) * f.nom, f.den),
        a.y + (int)IntMath.Divide((long)(b.y - a.y) * f.nom, f.den),
        a.z + (int)IntMath.Divide((long)(b.z - a.z) * f.nom, f.den));

    /// <summary>
    /// Multiplies before dividing, as 1/4 alone would be lost in integers: a difference of 1000
    /// gives an offset of 250. The product is an int, so difference times factorNom must fit 32
    /// bits.
    /// </summary>
    public static VInt3 Lerp(VInt3 a, VInt3 b, int factorNom, int factorDen) => new(
        a.x + IntMath.Divide((b.x - a.x) * factorNom, factorDen),
        a.y + IntMath.Divide((b.y - a.y) * factorNom, factorDen),
        a.z + IntMath.Divide((b.z - a.z) * factorNom, factorDen));

    public readonly long XZSqrMagnitude(VInt3 rhs) => XZSqrMagnitude(ref rhs);

    public readonly long XZSqrMagnitude(ref VInt3 rhs)
    {
        // Squared horizontal distance to rhs in millionths; compare it with a squared radius in
        // thousandths, such as 4,000,000 for 2 units.
        long dx = x - rhs.x;
        long dz = z - rhs.z;
        return (dx * dx) + (dz * dz);
    }

    public readonly bool IsEqualXZ(VInt3 rhs) => IsEqualXZ(ref rhs);

    public readonly bool IsEqualXZ(ref VInt3 rhs) => x == rhs.x && z == rhs.z;

    public static explicit operator Vector3(VInt3 ob) => ob.vec3;

    public static explicit operator VInt3(Vector3 ob) => new(ob);

    public static explicit operator string(VInt3 ob) => ob.ToString();

    public static VInt3 operator +(VInt3 a, VInt3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static VInt3 operator -(VInt3 a, VInt3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static VInt3 operator -(VInt3 a) => new(-a.x, -a.y, -a.z);

    public static VInt3 operator *(VInt3 a, int b) => new(a.x * b, a.y * b, a.z * b);

    /// <summary>
    /// The products are not divided by 1000, so one * one gives 1,000,000 per component.
    /// </summary>
    public static VInt3 operator *(VInt3 a, VInt3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>
    /// The factor is a plain number, not thousandths. Halves go to even, so 1 * 0.5f gives 0 and 3
    /// * 0.5f gives 2; components beyond 16,777,216 can lose low digits in single precision, which
    /// the double overload keeps.
    /// </summary>
    public static VInt3 operator *(VInt3 a, float f) =>
        new(Thousandths.Round(a.x * f), Thousandths.Round(a.y * f), Thousandths.Round(a.z * f));

    public static VInt3 operator *(VInt3 a, double d) =>
        new(Thousandths.Round(a.x * d), Thousandths.Round(a.y * d), Thousandths.Round(a.z * d));

    public static VInt3 operator *(VInt3 a, Vector3 f) =>
        new(Thousandths.Round(a.x * f.X), Thousandths.Round(a.y * f.Y), Thousandths.Round(a.z * f.Z));

    /// <summary>
    /// f has to be nonzero: float division by zero throws nothing and passes infinity or NaN on to
    /// the rounding.
    /// </summary>
    public static VInt3 operator /(VInt3 a, float f) =>
        new(Thousandths.Round(a.x / f), Thousandths.Round(a.y / f), Thousandths.Round(a.z / f));

    public static bool operator ==(VInt3 a, VInt3 b) => a.x == b.x && a.y == b.y && a.z == b.z;

    public static bool operator !=(VInt3 a, VInt3 b) => !(a == b);

    public readonly bool Equals(VInt3 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is VInt3 other && Equals(other);

    /// <summary>
    /// Built from the same three fields as ==, so equal vectors hash alike; changing a field of a
    /// stored key changes its hash.
    /// </summary>
    public override readonly int GetHashCode() => (x * 73856093) ^ (y * 19349663) ^ (z * 83492791);

    /// <summary>
    /// Prints raw thousandths, unlike VInt, which prints the scaled value.
    /// </summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"( {x}, {y}, {z})");
}
