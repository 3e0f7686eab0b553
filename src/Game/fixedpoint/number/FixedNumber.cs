using System.Globalization;

namespace GameLogic;

/// <summary>
/// A number with 16 fraction bits in a signed 64-bit field, for logic that must give the same result on every
/// device. Every operation is plain two's-complement arithmetic: results wrap on overflow, nothing saturates.
/// </summary>
public struct FixedNumber : IEquatable<FixedNumber>, IComparable<FixedNumber>
{
    public const int FIX_FRAC_BITS = 16;

    public static readonly FixedNumber Zero = FromBits(0);
    public static readonly FixedNumber One = FromBits(0x10000);
    public static readonly FixedNumber FN_360 = FromBits(0x1680000);

    /// <summary>Where the series and the square root stop: about 0.0000916.</summary>
    public static readonly FixedNumber EPSILON = FromBits(6);

    public static readonly FixedNumber PI = FromBits(0x3243F);
    public static readonly FixedNumber E = FromBits(0x2B7E1);

    private const long OneBits = 1L << FIX_FRAC_BITS;
    private const long HalfBits = OneBits / 2;

    /// <summary>
    /// The value times 65536: 1.5 is held as 98304. A default struct holds 0 and so equals Zero.
    /// </summary>
    private long bits;

    public FixedNumber(int n)
    {
        // The widening comes before the shift; in 32 bits, 40000 shifted by 16 would lose its high
        // bits.
        bits = (long)n << FIX_FRAC_BITS;
    }

    /// <summary>The single-precision product with 65536, truncated toward zero.</summary>
    public FixedNumber(float f)
    {
        bits = (long)(f * OneBits);
    }

    /// <summary>The double-precision product with 65536, truncated toward zero.</summary>
    public FixedNumber(double d)
    {
        bits = (long)(d * OneBits);
    }

    public static FixedNumber Precision => FromBits(1);

    public static FixedNumber MaxValue => FromBits(long.MaxValue);

    public static FixedNumber FromBits(long bits)
    {
        // Goes round the constructors, since each of them scales by 65536; a long handed to new
        // would convert to float and be scaled too.
        var number = default(FixedNumber);
        number.bits = bits;
        return number;
    }

    public readonly long GetBits() => bits;

    public void SetBits(long value) => bits = value;

    public static FixedNumber operator +(FixedNumber a, FixedNumber b) => FromBits(a.bits + b.bits);

    public static FixedNumber operator -(FixedNumber a, FixedNumber b) => FromBits(a.bits - b.bits);

    /// <summary>The 64-bit product shifted right arithmetically, so it floors.</summary>
    public static FixedNumber operator *(FixedNumber a, FixedNumber b) => FromBits((a.bits * b.bits) >> FIX_FRAC_BITS);

    /// <summary>Zero for a zero divisor; otherwise truncated toward zero. A divisor of raw -1 negates.</summary>
    public static FixedNumber operator /(FixedNumber a, FixedNumber b)
    {
        // Shifting the dividend first keeps 16 fraction bits in the quotient: 1 / 3 is 4294967296
        // / 196608, raw 21845. The shift drops high bits once the whole part of a no longer fits
        // an int.
        long shifted = a.bits << FIX_FRAC_BITS;
        // Raw -1 has its own case because dividing the most negative long by -1 throws, while
        // negating it wraps.
        return b.bits switch
        {
            0 => Zero,
            -1 => FromBits(-shifted),
            _ => FromBits(shifted / b.bits),
        };
    }

    /// <summary>The remainder with the sign of a; a zero divisor keeps a, a divisor of raw -1 gives 0.</summary>
    public static FixedNumber operator %(FixedNumber a, FixedNumber b) => b.bits switch
    {
        0 => a,
        -1 => Zero,
        _ => FromBits(a.bits % b.bits),
    };

    public static FixedNumber operator +(FixedNumber a, int b) => a + new FixedNumber(b);

    public static FixedNumber operator +(int a, FixedNumber b) => new FixedNumber(a) + b;

    public static FixedNumber operator +(FixedNumber a, float b) => a + new FixedNumber(b);

    public static FixedNumber operator +(float a, FixedNumber b) => new FixedNumber(a) + b;

    public static FixedNumber operator -(FixedNumber a, int b) => a - new FixedNumber(b);

    public static FixedNumber operator -(int a, FixedNumber b) => new FixedNumber(a) - b;

    public static FixedNumber operator -(FixedNumber a, float b) => a - new FixedNumber(b);

    public static FixedNumber operator -(float a, FixedNumber b) => new FixedNumber(a) - b;

    public static FixedNumber operator *(FixedNumber a, int b) => a * new FixedNumber(b);

    public static FixedNumber operator *(int a, FixedNumber b) => new FixedNumber(a) * b;

    public static FixedNumber operator *(FixedNumber a, float b) => a * new FixedNumber(b);

    public static FixedNumber operator *(float a, FixedNumber b) => new FixedNumber(a) * b;

    public static FixedNumber operator /(FixedNumber a, int b) => a / new FixedNumber(b);

    public static FixedNumber operator /(int a, FixedNumber b) => new FixedNumber(a) / b;

    public static FixedNumber operator /(FixedNumber a, float b) => a / new FixedNumber(b);

    public static FixedNumber operator /(float a, FixedNumber b) => new FixedNumber(a) / b;

    public static FixedNumber operator %(FixedNumber a, int b) => a % new FixedNumber(b);

    public static FixedNumber operator %(int a, FixedNumber b) => new FixedNumber(a) % b;

    public static FixedNumber operator %(FixedNumber a, float b) => a % new FixedNumber(b);

    public static FixedNumber operator %(float a, FixedNumber b) => new FixedNumber(a) % b;

    public static FixedNumber operator -(FixedNumber a) => FromBits(-a.bits);

    public static FixedNumber operator +(FixedNumber a) => a;

    public static bool operator ==(FixedNumber a, FixedNumber b) => a.bits == b.bits;

    public static bool operator !=(FixedNumber a, FixedNumber b) => a.bits != b.bits;

    public static bool operator <(FixedNumber a, FixedNumber b) => a.bits < b.bits;

    public static bool operator <=(FixedNumber a, FixedNumber b) => a.bits <= b.bits;

    public static bool operator >(FixedNumber a, FixedNumber b) => a.bits > b.bits;

    public static bool operator >=(FixedNumber a, FixedNumber b) => a.bits >= b.bits;

    /// <summary>Raw bits without their sign; the most negative value stays as it is, as negation wraps.</summary>
    public static FixedNumber Abs(FixedNumber a) => a.bits < 0 ? -a : a;

    public static FixedNumber Max(FixedNumber a, FixedNumber b) => a.bits >= b.bits ? a : b;

    public static FixedNumber Min(FixedNumber a, FixedNumber b) => a.bits <= b.bits ? a : b;

    /// <summary>
    /// The low bound is tested first. With min above max, a value under min gives min and any other
    /// gives max.
    /// </summary>
    public static FixedNumber Clamp(FixedNumber value, FixedNumber min, FixedNumber max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    public static FixedNumber Clamp01(FixedNumber value) => Clamp(value, Zero, One);

    public readonly float ToFloat() => bits / (float)OneBits;

    public readonly double ToDouble() => bits / (double)OneBits;

    /// <summary>The largest whole number not above the value.</summary>
    public readonly int ToInt() => (int)(bits >> FIX_FRAC_BITS);

    /// <summary>
    /// The arithmetic shift goes down for negatives as well: -1.5 is raw -98304 and gives -2. The
    /// cast keeps the low 32 bits, so the whole part must fit an int.
    /// </summary>
    public readonly int Floor() => ToInt();

    /// <summary>The smallest whole number not below the value.</summary>
    public readonly int Ceil() => (int)(((bits - 1) >> FIX_FRAC_BITS) + 1);

    /// <summary>The nearest whole number, halves away from zero.</summary>
    public readonly int RoundToInt()
    {
        // Rounding the magnitude and then restoring the sign sends halves outward: -2.5 gives -3,
        // where adding a half to the signed value would give -2.
        int magnitude = (int)((Abs(this).bits + HalfBits) >> FIX_FRAC_BITS);
        return bits < 0 ? -magnitude : magnitude;
    }

    /// <summary>Newton's iteration from half the value, at most 100 steps; negative values give 0.</summary>
    public static FixedNumber Sqrt(FixedNumber n)
    {
        if (n.bits < 0)
        {
            return Zero;
        }

        FixedNumber a = n / 2;
        // Raw 0 and raw 1 both halve to 0 and leave here, before a can become a zero divisor.
        if (a.bits == 0)
        {
            return Zero;
        }

        for (int i = 0; i < 100; i++)
        {
            FixedNumber b = (a + (n / a)) / 2;
            // Two guesses within 6 raw units count as settled. For n = 4 the first guess is 2, the
            // next is (2 + 2) / 2 = 2, and the loop ends in its first pass.
            if (Abs(b - a) <= EPSILON)
            {
                return b;
            }

            a = b;
        }

        return a;
    }

    public static FixedNumber Sin(FixedNumber radian) => FixedTriFunc.Sin(radian);

    public static FixedNumber Cos(FixedNumber radian) => FixedTriFunc.Cos(radian);

    /// <summary>
    /// Takes a ratio, clamped to -1 to 1, and gives whole degrees; Sin and Cos take radians, so a
    /// round trip needs AngleToRadian.
    /// </summary>
    public static FixedNumber Asin_Angle(FixedNumber x) => FixedTriFunc.Asin_Angle(x);

    public static FixedNumber Acos_Angle(FixedNumber x) => FixedTriFunc.Acos_Angle(x);

    /// <summary>
    /// Multiplying before dividing keeps the fraction: 180 degrees gives raw 205887, PI itself,
    /// while PI / 180 taken first would be cut to 1143 and give 205740.
    /// </summary>
    public static FixedNumber AngleToRadian(FixedNumber angle) => angle * PI / 180;

    public static FixedNumber RadianToAngle(FixedNumber radian) => radian * 180 / PI;

    public static FixedNumber AngleClamp360(FixedNumber angle)
    {
        if (angle >= Zero && angle < FN_360)
        {
            return angle;
        }

        // The remainder keeps the sign of the angle, so a full turn is added and the sum reduced
        // again: -30 becomes 330, 750 becomes 30 by way of 390, and 360 becomes 0.
        return (FN_360 + (angle % FN_360)) % FN_360;
    }

    public static FixedNumber Log(FixedNumber x) => FixedExpLogFunc.Log(x);

    public static FixedNumber Exp(FixedNumber x) => FixedExpLogFunc.Exp(x);

    /// <summary>
    /// Worked out as Exp(x * Log(a)), so the rounding of both carries over and whole powers may
    /// come out slightly off.
    /// </summary>
    public static FixedNumber Pow(FixedNumber a, FixedNumber x) => FixedExpLogFunc.Pow(a, x);

    public readonly int CompareTo(FixedNumber other) => bits.CompareTo(other.bits);

    public readonly bool Equals(FixedNumber other) => bits == other.bits;

    public override readonly bool Equals(object? obj) => obj is FixedNumber other && Equals(other);

    public override readonly int GetHashCode() => bits.GetHashCode();

    public override readonly string ToString() => ToDouble().ToString(CultureInfo.InvariantCulture);
}
