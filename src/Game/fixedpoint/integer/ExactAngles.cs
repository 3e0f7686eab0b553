/// <summary>
/// Builds the lookup tables from the exact values in integer arithmetic (60 fraction bits, far finer than the
/// tables' ten-thousandths), so every machine builds the same tables whatever its floating-point library.
/// </summary>
internal static class ExactAngles
{
    private const int FractionBits = 60;
    private static readonly Int128 OneUnit = Int128.One << FractionBits;

    /// <summary>Pi by Machin's formula: 16 atan(1/5) - 4 atan(1/239).</summary>
    public static readonly Int128 Pi = (16 * AtanOfInverse(5)) - (4 * AtanOfInverse(239));

    /// <summary>sin of 2 pi i / count, in ten-thousandths, nearest (halves away from zero).</summary>
    public static int SinOfTurnStep(int i, int count)
    {
        // Folded into the first quarter turn, where the series converges fast: sin(pi - a) = sin a, sin(-a) = -sin a.
        i = ((i % count) + count) % count;
        bool negative = i * 2 >= count;
        if (negative)
        {
            i -= count / 2;
        }

        if (i * 4 > count)
        {
            i = (count / 2) - i;
        }

        Int128 angle = 2 * Pi * i / count;
        Int128 value = Sin(angle);
        return ToTenThousandths(negative ? -value : value);
    }

    /// <summary>atan2(y, x) for y, x >= 0 in ten-thousandths; 0 for (0, 0).</summary>
    public static int Atan2(long y, long x) => ToTenThousandths(Atan2Fixed(y, x));

    /// <summary>acos(nom / den) for -1 &lt;= nom / den &lt;= 1 in ten-thousandths.</summary>
    public static int Acos(long nom, long den)
    {
        // acos t = atan2(sqrt(1 - t²), t), with t = nom / den scaled to the fixed unit.
        Int128 t = (Int128)nom * OneUnit / den;
        Int128 rest = (OneUnit * OneUnit) - (t * t);
        Int128 height = SquareRoot(rest);
        Int128 angle = t >= 0 ? Atan2Fixed(height, t) : Pi - Atan2Fixed(height, -t);
        return ToTenThousandths(angle);
    }

    private static Int128 Atan2Fixed(Int128 y, Int128 x)
    {
        if (y == 0)
        {
            return 0;
        }

        if (x == 0)
        {
            return Pi / 2;
        }

        return y <= x ? AtanOfRatio(y, x) : (Pi / 2) - AtanOfRatio(x, y);
    }

    /// <summary>
    /// atan(p / q) for 0 &lt;= p &lt;= q by Euler's series, whose terms shrink at least by half each step:
    /// atan x = x/(1+x²) · Σ (2n)!! / (2n+1)!! · (x²/(1+x²))ⁿ.
    /// </summary>
    private static Int128 AtanOfRatio(Int128 p, Int128 q)
    {
        Int128 x = p * OneUnit / q;
        Int128 x2 = (x * x) >> FractionBits;
        Int128 denominator = OneUnit + x2;
        Int128 ratio = (x2 << FractionBits) / denominator;
        Int128 term = (x << FractionBits) / denominator;
        Int128 sum = 0;
        for (int n = 1; term != 0; n++)
        {
            sum += term;
            term = ((term * ratio) >> FractionBits) * (2 * n) / ((2 * n) + 1);
        }

        return sum;
    }

    /// <summary>atan(1/n) by its alternating series.</summary>
    private static Int128 AtanOfInverse(int n)
    {
        Int128 power = OneUnit / n;
        Int128 sum = 0;
        for (int k = 0; power != 0; k++)
        {
            Int128 term = power / ((2 * k) + 1);
            sum += k % 2 == 0 ? term : -term;
            power /= n * n;
        }

        return sum;
    }

    /// <summary>The Taylor series of sine, for 0 &lt;= a &lt;= pi/2.</summary>
    private static Int128 Sin(Int128 a)
    {
        Int128 a2 = (a * a) >> FractionBits;
        Int128 term = a;
        Int128 sum = 0;
        for (int n = 1; term != 0; n++)
        {
            sum += term;
            term = -((term * a2) >> FractionBits) / ((2 * n) * ((2 * n) + 1));
        }

        return sum;
    }

    /// <summary>The floor of the square root: from twice the fraction bits to the usual ones.</summary>
    private static Int128 SquareRoot(Int128 value)
    {
        if (value <= 0)
        {
            return 0;
        }

        // Newton's iteration from above settles on the floor.
        Int128 root = value;
        Int128 next = (root + 1) / 2;
        while (next < root)
        {
            root = next;
            next = (root + (value / root)) / 2;
        }

        return root;
    }

    private static int ToTenThousandths(Int128 value)
    {
        Int128 scaled = value * 10000;
        Int128 half = OneUnit / 2;
        Int128 rounded = scaled >= 0 ? (scaled + half) >> FractionBits : -((-scaled + half) >> FractionBits);
        return (int)rounded;
    }
}
