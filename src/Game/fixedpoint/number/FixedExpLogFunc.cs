namespace GameLogic;

/// <summary>Exponential, logarithms and powers from a table of whole powers of e and short series.</summary>
public static class FixedExpLogFunc
{
    public static readonly FixedNumber TEN = FixedNumber.FromBits(0xA0000);

    /// <summary>The natural logarithm of 10.</summary>
    public static readonly FixedNumber LIN10 = FixedNumber.FromBits(0x24D76);

    /// <summary>About 21.4875: the largest magnitude whose exponential still fits the raw bits.</summary>
    public static readonly FixedNumber MAX_EXP_X = FixedNumber.FromBits(0x157CD0);

    /// <summary>e to the powers 0 to 21 in raw bits, used exactly as listed.</summary>
    public static ReadOnlySpan<long> EXP_TAB =>
    [
        65536, 178145, 484248, 1316323, 3578134, 9726372, 26439003, 71868611, 195359011, 531040493,
        1443516752, 3923882718, 10666211913, 28993750522, 78813132169, 214236160913, 582353871487,
        1583000881787, 4303039636944, 11696866584315, 31795358498812, 86428687100151,
    ];

    /// <summary>The series 2(y + y³/3 + y⁵/5 ...) with y = (x - 1)/(x + 1), close for 0 &lt; x &lt;= 1.</summary>
    public static FixedNumber _ln(FixedNumber x)
    {
        if (x == FixedNumber.One)
        {
            return FixedNumber.Zero;
        }

        FixedNumber y = (x - 1) / (x + 1);
        FixedNumber ySquared = y * y;
        FixedNumber sum = FixedNumber.Zero;
        FixedNumber power = y;
        FixedNumber k = FixedNumber.One;
        for (int term = 0; term < 20; term++)
        {
            FixedNumber coefficient = FixedNumber.One / k * 2;
            k += 2;
            FixedNumber value = coefficient * power;
            sum += value;
            if (FixedNumber.Abs(value) <= FixedNumber.EPSILON)
            {
                break;
            }

            power *= ySquared;
        }

        return sum;
    }

    /// <summary>Divides by ten until the value is at most one, so the series runs where it is exact.</summary>
    public static FixedNumber Log(FixedNumber x)
    {
        int tens = 0;
        while (x > FixedNumber.One)
        {
            x /= TEN;
            tens++;
        }

        return (LIN10 * tens) + _ln(x);
    }

    public static FixedNumber Log(FixedNumber x, FixedNumber newBase)
    {
        if (newBase <= FixedNumber.Zero || newBase == FixedNumber.One)
        {
            return FixedNumber.Zero;
        }

        return Log(x) / Log(newBase);
    }

    /// <summary>The Taylor series of e to a fraction, at most ten terms.</summary>
    public static FixedNumber _exp(FixedNumber x)
    {
        if (x == FixedNumber.Zero)
        {
            return FixedNumber.One;
        }

        FixedNumber sum = FixedNumber.One;
        FixedNumber power = FixedNumber.One;
        FixedNumber factorial = FixedNumber.One;
        for (int n = 1; n <= 10; n++)
        {
            factorial *= n;
            power *= x;
            FixedNumber term = power / factorial;
            sum += term;
            if (FixedNumber.Abs(term) <= FixedNumber.EPSILON)
            {
                break;
            }
        }

        return sum;
    }

    /// <summary>
    /// The table entry of the whole part times the series of the fraction; 0 beyond the limit on either side.
    /// The most negative raw value has no positive magnitude and lies beyond the limit too.
    /// </summary>
    public static FixedNumber Exp(FixedNumber x)
    {
        FixedNumber magnitude = FixedNumber.Abs(x);
        if (magnitude > MAX_EXP_X || magnitude < FixedNumber.Zero)
        {
            return FixedNumber.Zero;
        }

        int whole = magnitude.ToInt();
        FixedNumber value = FixedNumber.FromBits(EXP_TAB[whole]) * _exp(magnitude - whole);
        return x < FixedNumber.Zero ? 1 / value : value;
    }

    public static FixedNumber Pow(FixedNumber a, FixedNumber x) => Exp(x * Log(a));
}
