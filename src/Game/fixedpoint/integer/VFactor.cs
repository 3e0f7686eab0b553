using System.Globalization;

/// <summary>
/// A ratio kept as numerator and denominator, never reduced by itself; the denominator may be negative or zero.
/// Sums, products and ordering use 64-bit products that wrap; equality is exact.
/// </summary>
public struct VFactor : IEquatable<VFactor>
{
    /// <summary>Above this magnitude <see cref="strip"/> halves both parts.</summary>
    public const long mask_ = 0x7FFFFFFFFFFFFFFF;

    public const long upper_ = 0xFFFFFF;

    public static readonly VFactor zero = new(0, 1);
    public static readonly VFactor one = new(1, 1);
    public static readonly VFactor pi = new(31416, 10000);
    public static readonly VFactor twoPi = new(62832, 10000);
    public static readonly VFactor Deg2Rad = new(175, 10000);
    public static readonly VFactor Rad2Deg = new(570000, 10000);

    public long nom;
    public long den;

    public VFactor(long n, long d)
    {
        nom = n;
        den = d;
    }

    /// <summary>The ratio rounded to the nearest whole number, halves away from zero; 0 for a zero den.</summary>
    public readonly long roundInt => IntMath.Divide(nom, den);

    /// <summary>The ratio truncated toward zero; 0 for a zero denominator.</summary>
    public readonly long integer => den switch
    {
        0 => 0,
        -1 => -nom,
        _ => nom / den,
    };

    public readonly float single => (float)(nom / (double)den);

    public readonly bool IsPositive => nom != 0 && den != 0 && (nom > 0) == (den > 0);

    public readonly bool IsNegative => nom != 0 && den != 0 && (nom > 0) != (den > 0);

    public readonly bool IsZero => nom == 0;

    public readonly VFactor Inverse => new(den, nom);

    /// <summary>
    /// Halves both parts until one is within 24 bits, so later cross products stay inside 64 bits. The ratio is
    /// kept roughly. Bounded on the magnitudes, so negative parts settle too.
    /// </summary>
    public void strip()
    {
        while (Magnitude(nom) > upper_ && Magnitude(den) > upper_)
        {
            nom >>= 1;
            den >>= 1;
        }
    }

    public static bool operator <(VFactor a, VFactor b) => Ordered(a, b, (p, q) => p < q);

    public static bool operator >(VFactor a, VFactor b) => Ordered(a, b, (p, q) => p > q);

    public static bool operator <=(VFactor a, VFactor b) => Ordered(a, b, (p, q) => p <= q);

    public static bool operator >=(VFactor a, VFactor b) => Ordered(a, b, (p, q) => p >= q);

    /// <summary>
    /// Exact: the cross products are taken in 128 bits. A zero denominator equals only another zero
    /// denominator whose numerator has the same sign (so 0/0 equals only 0/0, and 1/0 equals 5/0).
    /// </summary>
    public static bool operator ==(VFactor a, VFactor b)
    {
        if (a.den == 0 || b.den == 0)
        {
            return a.den == b.den && Math.Sign(a.nom) == Math.Sign(b.nom);
        }

        return (Int128)a.nom * b.den == (Int128)b.nom * a.den;
    }

    public static bool operator !=(VFactor a, VFactor b) => !(a == b);

    public static bool operator <(VFactor a, long b) => OrderedLong(a, b, (n, q) => n < q);

    public static bool operator >(VFactor a, long b) => OrderedLong(a, b, (n, q) => n > q);

    public static bool operator <=(VFactor a, long b) => OrderedLong(a, b, (n, q) => n <= q);

    public static bool operator >=(VFactor a, long b) => OrderedLong(a, b, (n, q) => n >= q);

    public static bool operator ==(VFactor a, long b) => a == new VFactor(b, 1);

    public static bool operator !=(VFactor a, long b) => !(a == b);

    public static VFactor operator +(VFactor a, VFactor b) => new((a.nom * b.den) + (b.nom * a.den), a.den * b.den);

    public static VFactor operator -(VFactor a, VFactor b) => new((a.nom * b.den) - (b.nom * a.den), a.den * b.den);

    public static VFactor operator +(VFactor a, long b) => new(a.nom + (b * a.den), a.den);

    public static VFactor operator -(VFactor a, long b) => new(a.nom - (b * a.den), a.den);

    public static VFactor operator *(VFactor a, long b) => new(a.nom * b, a.den);

    public static VFactor operator /(VFactor a, long b) => new(a.nom, a.den * b);

    public static VFactor operator -(VFactor a) => new(-a.nom, a.den);

    public static VInt3 operator *(VInt3 v, VFactor f) => new(
        (int)IntMath.Divide(v.x * f.nom, f.den),
        (int)IntMath.Divide(v.y * f.nom, f.den),
        (int)IntMath.Divide(v.z * f.nom, f.den));

    public static VInt3 operator /(VInt3 v, VFactor f) => new(
        (int)IntMath.Divide(v.x * f.den, f.nom),
        (int)IntMath.Divide(v.y * f.den, f.nom),
        (int)IntMath.Divide(v.z * f.den, f.nom));

    public static VInt2 operator *(VInt2 v, VFactor f) => new(
        (int)IntMath.Divide(v.x * f.nom, f.den),
        (int)IntMath.Divide(v.y * f.nom, f.den));

    public static VInt2 operator /(VInt2 v, VFactor f) => new(
        (int)IntMath.Divide(v.x * f.den, f.nom),
        (int)IntMath.Divide(v.y * f.den, f.nom));

    public static long operator *(int i, VFactor f) => IntMath.Divide(i * f.nom, f.den);

    public readonly bool Equals(VFactor other) => this == other;

    public override readonly bool Equals(object? obj) => obj is VFactor other && this == other;

    /// <summary>The hash of the reduced fraction with a positive denominator, so equal factors hash alike.</summary>
    public override readonly int GetHashCode()
    {
        ulong n = Magnitude(nom);
        ulong d = Magnitude(den);
        bool negative = nom != 0 && den != 0 && (nom < 0) != (den < 0);
        if (d == 0)
        {
            return HashCode.Combine(Math.Sign(nom), 0UL);
        }

        ulong divisor = Gcd(n, d);
        return HashCode.Combine(negative, n / divisor, d / divisor);
    }

    public override readonly string ToString() => single.ToString(CultureInfo.InvariantCulture);

    /// <summary>The size of a value without its sign; the most negative value has one in unsigned form.</summary>
    private static ulong Magnitude(long value) => value < 0 ? 0UL - (ulong)value : (ulong)value;

    private static ulong Gcd(ulong a, ulong b)
    {
        while (b != 0)
        {
            (a, b) = (b, a % b);
        }

        return a;
    }

    /// <summary>Cross products compared one way when the denominators agree in sign, the other way when not.</summary>
    private static bool Ordered(VFactor a, VFactor b, Func<long, long, bool> compare)
    {
        long p = a.nom * b.den;
        long q = b.nom * a.den;
        return (a.den > 0) == (b.den > 0) ? compare(p, q) : compare(q, p);
    }

    private static bool OrderedLong(VFactor a, long b, Func<long, long, bool> compare)
    {
        long q = b * a.den;
        return a.den >= 1 ? compare(a.nom, q) : compare(q, a.nom);
    }
}
