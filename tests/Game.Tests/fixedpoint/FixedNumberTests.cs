/*
 * Checks the arithmetic, rounding, comparison and maths functions of FixedNumber against exact raw
 * bits, where one whole unit is 65536 and the low 16 bits hold the fraction. The theories build
 * operands with FromBits and read results with GetBits, so an error of a single raw step shows up.
 * Conversions from int, float and double are pinned separately, as are zero divisors, wrapped
 * products and arguments outside a function's domain. Base 10 logarithms and powers are
 * approximations, so they are compared to a few decimals instead.
 */
using GameLogic;

namespace Quorvane.Tests;

/// <summary>
/// xunit does not run classes of one collection in parallel with each other; FixedShapeTests and
/// IntMathTests name the same collection.
/// </summary>
[Collection(NoStaticState.Collection)]
public class FixedNumberTests
{
    private const long One = 65536;

    /// <summary>
    /// Division truncates toward zero: -1/3 is -21845.33 raw and becomes -21845. Multiplication
    /// rounds down: raw -1 times raw 1 is a tiny negative fraction and stays -1. A zero divisor
    /// gives 0 for division and the left operand for remainder. Scaling long.MinValue by 65536
    /// wraps to 0, hence 0 over -1, and long.MaxValue times 2 wraps to -131072 before the scale is
    /// taken out, leaving -2.
    /// </summary>
    [Theory]
    [InlineData("*", One, One, One)]
    [InlineData("/", One, 0, 0)]
    [InlineData("/", 3 * One, 2 * One, One * 3 / 2)]
    [InlineData("/", -One, 3 * One, -21845)]
    [InlineData("/", 5, -1, -5 * One)]
    [InlineData("/", long.MinValue, -1, 0)]
    [InlineData("%", 7 * One, 0, 7 * One)]
    [InlineData("%", -7 * One, 2 * One, -One)]
    [InlineData("%", long.MinValue, -1, 0)]
    [InlineData("*", -1, 1, -1)]
    [InlineData("*", long.MaxValue, 2 * One, -2)]
    [InlineData("+", long.MaxValue, 1, long.MinValue)]
    [InlineData("-", long.MinValue, 1, long.MaxValue)]
    public void ArithmeticOnRawBits(string operation, long a, long b, long expected)
    {
        FixedNumber x = FixedNumber.FromBits(a);
        FixedNumber y = FixedNumber.FromBits(b);
        // An operation text without its own arm falls through to remainder, so a row for a new
        // operator needs an arm here too.
        FixedNumber result = operation switch
        {
            "+" => x + y,
            "-" => x - y,
            "*" => x * y,
            "/" => x / y,
            _ => x % y,
        };

        Assert.Equal(expected, result.GetBits());
    }

    [Fact]
    public void OperandsOfOtherTypesAreConvertedFirst()
    {
        var half = new FixedNumber(0.5f);

        Assert.Equal(32768, half.GetBits());
        // Truncation toward zero again: this is -0.66 raw and vanishes, while -0.00005 below is
        // -3.28 raw and becomes -3, not -4.
        Assert.Equal(0, new FixedNumber(-0.00001f).GetBits());
        Assert.Equal(-3, new FixedNumber(-0.00005).GetBits());
        Assert.Equal(3 * One, (half * 6).GetBits());
        Assert.Equal(2 * One, (1 / half).GetBits());
        Assert.Equal(One, (half + 0.5f).GetBits());
        Assert.Equal(One * 5 / 2, (3 - half).GetBits());
        Assert.Equal(One / 2, (half % 1).GetBits());
        Assert.Equal(-(1L << 47), new FixedNumber(int.MinValue).GetBits());
        Assert.Equal(0, new FixedNumber(double.NaN).GetBits());
    }

    /// <summary>
    /// ToInt and Floor share the floor column: ToInt rounds down, unlike a C# cast, so -0.25 gives
    /// -1. RoundToInt takes halves away from zero, 2.5 to 3 and -2.5 to -3.
    /// </summary>
    [Theory]
    [InlineData(-One / 2, -1, 0, -1)]
    [InlineData(3 * One, 3, 3, 3)]
    [InlineData(One * 5 / 2, 2, 3, 3)]
    [InlineData(-One * 5 / 2, -3, -2, -3)]
    [InlineData(-One / 4, -1, 0, 0)]
    [InlineData(-One * 3 / 4, -1, 0, -1)]
    [InlineData(1, 0, 1, 0)]
    public void WholeNumbers(long bits, int floor, int ceil, int round)
    {
        FixedNumber value = FixedNumber.FromBits(bits);

        Assert.Equal((floor, floor, ceil, round), (value.ToInt(), value.Floor(), value.Ceil(), value.RoundToInt()));
    }

    [Fact]
    public void ComparesAndClampsByBits()
    {
        FixedNumber a = new(2);
        FixedNumber b = new(3);

        Assert.True(a < b && a <= b && b > a && b >= a && a != b);
        Assert.Equal(a, FixedNumber.Min(a, b));
        Assert.Equal(b, FixedNumber.Max(a, b));
        Assert.Equal(a, FixedNumber.Clamp(FixedNumber.Zero, a, b));
        Assert.Equal(b, FixedNumber.Clamp(new FixedNumber(9), a, b));
        Assert.Equal(FixedNumber.One, FixedNumber.Clamp01(a));
        Assert.Equal(FixedNumber.Zero, FixedNumber.Clamp01(-a));
        Assert.Equal(a, FixedNumber.Abs(-a));
        // The positive counterpart does not fit in a long, so this is the one input for which Abs
        // returns a negative number.
        Assert.Equal(long.MinValue, FixedNumber.Abs(FixedNumber.FromBits(long.MinValue)).GetBits());
        Assert.Equal(new FixedNumber(2).GetHashCode(), a.GetHashCode());
        Assert.Equal("2.5", (a + 0.5f).ToString());
        Assert.Equal(2.5f, (a + 0.5f).ToFloat());
    }

    /// <summary>
    /// Roots are cut down, not rounded: the root of 2 is 92681.9 raw and becomes 92681. A negative
    /// input gives 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-One, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(One, One)]
    [InlineData(4 * One, 2 * One)]
    [InlineData(2 * One, 92681)]
    [InlineData(One / 4, One / 2)]
    public void SquareRoot(long bits, long expected)
    {
        Assert.Equal(expected, FixedNumber.Sqrt(FixedNumber.FromBits(bits)).GetBits());
    }

    /// <summary>
    /// Asin_Angle and Acos_Angle answer in degrees and clamp arguments beyond one: 2 gives 90 and
    /// -5 gives 180. Raw 102943 is a quarter turn in radians.
    /// </summary>
    [Theory]
    [InlineData("sin", 102943, One)]
    [InlineData("sin", 0, 0)]
    [InlineData("cos", 0, One)]
    [InlineData("sin-degrees", 30 * One, 32768)]
    [InlineData("sin-degrees", -One / 4, 0)]
    [InlineData("sin-degrees", -30 * One, -32768)]
    [InlineData("sin-degrees", 150 * One, 32768)]
    [InlineData("sin-degrees", 210 * One, -32768)]
    [InlineData("sin-degrees", 390 * One, 32768)]
    [InlineData("cos-degrees", 180 * One, -One)]
    [InlineData("asin", One, 90 * One)]
    [InlineData("asin", -One / 2, -30 * One)]
    [InlineData("asin", 2 * One, 90 * One)]
    [InlineData("acos", One, 0)]
    [InlineData("acos", 0, 90 * One)]
    [InlineData("acos", -One, 180 * One)]
    [InlineData("acos", -5 * One, 180 * One)]
    public void Trigonometry(string function, long bits, long expected)
    {
        FixedNumber x = FixedNumber.FromBits(bits);
        FixedNumber result = function switch
        {
            "sin" => FixedNumber.Sin(x),
            "cos" => FixedNumber.Cos(x),
            "sin-degrees" => FixedNumber.Sin(FixedNumber.AngleToRadian(x)),
            "cos-degrees" => FixedNumber.Cos(FixedNumber.AngleToRadian(x)),
            "asin" => FixedNumber.Asin_Angle(x),
            _ => FixedNumber.Acos_Angle(x),
        };

        Assert.Equal(expected, result.GetBits());
    }

    /// <summary>
    /// The range is half open: 360 becomes 0, -90 becomes 270, and 725 loses two full turns to
    /// leave 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(359 * One, 359 * One)]
    [InlineData(360 * One, 0)]
    [InlineData(-90 * One, 270 * One)]
    [InlineData(725 * One, 5 * One)]
    public void AnglesWrapIntoOneTurn(long bits, long expected)
    {
        Assert.Equal(expected, FixedNumber.AngleClamp360(FixedNumber.FromBits(bits)).GetBits());
    }

    [Fact]
    public void DegreesAndRadiansConvert()
    {
        Assert.Equal(180 * One, FixedNumber.RadianToAngle(FixedNumber.PI).GetBits());
        Assert.Equal(FixedNumber.PI.GetBits(), FixedNumber.AngleToRadian(new FixedNumber(180)).GetBits());
    }

    /// <summary>
    /// Raw 178145 is e cut down, and its logarithm comes back as 65533, three raw steps short of 1.
    /// Exp still answers at 21, but at raw 1408209, about 21.49, it returns 0, as it does at the
    /// negative end.
    /// </summary>
    [Theory]
    [InlineData("exp", 0, One)]
    [InlineData("exp", One, 178145)]
    [InlineData("exp", 2 * One, 484248)]
    [InlineData("exp", -One, 24109)]
    [InlineData("exp", 21 * One, 86428687100151)]
    [InlineData("exp", 1408209, 0)]
    [InlineData("exp", -1408209, 0)]
    [InlineData("exp", long.MinValue, 0)]
    [InlineData("log", One, 0)]
    [InlineData("log", 10 * One, 150902)]
    [InlineData("log", 178145, 65533)]
    [InlineData("log", One / 2, -45426)]
    public void ExponentialAndLogarithm(string function, long bits, long expected)
    {
        FixedNumber x = FixedNumber.FromBits(bits);
        FixedNumber result = function == "exp" ? FixedNumber.Exp(x) : FixedNumber.Log(x);

        Assert.Equal(expected, result.GetBits());
    }

    [Fact]
    public void LogarithmToABaseAndPowers()
    {
        var hundred = new FixedNumber(100);

        // The logarithm of base 1 is 0, and a quotient with a zero divisor is 0 in this number
        // type. A negative base also yields 0.
        Assert.Equal(0, FixedExpLogFunc.Log(hundred, FixedNumber.One).GetBits());
        Assert.Equal(0, FixedExpLogFunc.Log(hundred, -FixedNumber.One).GetBits());
        Assert.Equal(2.0, FixedExpLogFunc.Log(hundred, new FixedNumber(10)).ToDouble(), 3);
        Assert.Equal(8.0, FixedNumber.Pow(new FixedNumber(2), new FixedNumber(3)).ToDouble(), 1);
    }
}
