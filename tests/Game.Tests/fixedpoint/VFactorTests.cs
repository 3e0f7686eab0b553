/*
 * Checks VFactor, a fraction of two longs that is kept unreduced and may have a negative or zero
 * denominator. The theories pin chosen edge cases of equality, order, sign, rounding and strip,
 * and a random test then holds equality against exact BigInteger cross products and checks that
 * equal factors share a hash. Parts compares the stored numerator and denominator where == would
 * not tell 2/4 from 1/2.
 */
using System.Numerics;
using CsCheck;

namespace Quorvane.Tests;

[Collection(NoStaticState.Collection)]
public class VFactorTests
{
    /// <summary>
    /// With a zero denominator the sign of the numerator decides: 3/0 equals 5/0 but not -5/0, and
    /// 0/0 equals itself but neither 0/1 nor 1/2. The extreme rows have cross products such as 3 *
    /// long.MaxValue, which do not fit in 64 bits.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2, 4, true)]
    [InlineData(1, 2, -1, -2, true)]
    [InlineData(1, 2, 1, 3, false)]
    [InlineData(0, 5, 0, -3, true)]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(0, 0, 1, 2, false)]
    [InlineData(0, 0, 0, 1, false)]
    [InlineData(3, 0, 5, 0, true)]
    [InlineData(3, 0, -5, 0, false)]
    [InlineData(3, 0, 3, 1, false)]
    [InlineData(long.MaxValue, 2, long.MaxValue, 3, false)]
    [InlineData(1L << 62, 1L << 61, 2, 1, true)]
    [InlineData(long.MinValue, -1, long.MinValue, -1, true)]
    public void EqualityIsExact(long n1, long d1, long n2, long d2, bool equal)
    {
        var a = new VFactor(n1, d1);
        var b = new VFactor(n2, d2);

        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        Assert.Equal(equal, a.Equals(b));
        Assert.Equal(equal, a.Equals((object)b));
        if (equal)
        {
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        }
    }

    /// <summary>
    /// A negative denominator flips the comparison of cross products. For 1/-2 &lt; 0/1 the bare
    /// products are 1 * 1 and 0 * -2, and 1 &lt; 0 would wrongly answer false.
    /// </summary>
    [Theory]
    [InlineData(1, -2, "<", 0, 1, true)]
    [InlineData(1, 2, "<", 2, 3, true)]
    [InlineData(1, 2, ">", 2, 3, false)]
    [InlineData(-1, -2, ">=", 1, 2, true)]
    [InlineData(1, -2, "<=", -1, 2, true)]
    [InlineData(3, 2, ">", 1, -1, true)]
    public void OrderingComparesCrossProducts(long n1, long d1, string order, long n2, long d2, bool expected)
    {
        var a = new VFactor(n1, d1);
        var b = new VFactor(n2, d2);
        bool result = order switch
        {
            "<" => a < b,
            ">" => a > b,
            "<=" => a <= b,
            _ => a >= b,
        };

        Assert.Equal(expected, result);
    }

    [Fact]
    public void ComparesWithWholeNumbers()
    {
        var half = new VFactor(1, 2);
        var negativeHalf = new VFactor(1, -2);

        Assert.True(half < 1 && half > 0 && half <= 1 && half >= 0);
        Assert.True(negativeHalf < 0 && negativeHalf > -1 && negativeHalf <= 0 && negativeHalf >= -1);
        Assert.True(new VFactor(6, 3) == 2 && new VFactor(6, 3) != 3);
        // Not equal to 0, although IsZero answers true for 0/0 in the next test.
        Assert.False(new VFactor(0, 0) == 0);
    }

    /// <summary>
    /// 3/0 is none of the three, so a false IsPositive does not mean that the factor is negative or
    /// zero. 0/0 counts as zero.
    /// </summary>
    [Theory]
    [InlineData(-3, -4, true, false, false)]
    [InlineData(3, 0, false, false, false)]
    [InlineData(-3, 4, false, true, false)]
    [InlineData(0, 4, false, false, true)]
    [InlineData(0, 0, false, false, true)]
    public void Signs(long nom, long den, bool positive, bool negative, bool zero)
    {
        var f = new VFactor(nom, den);

        Assert.Equal((positive, negative, zero), (f.IsPositive, f.IsNegative, f.IsZero));
    }

    /// <summary>
    /// roundInt takes halves away from zero, so -3.5 gives -4, while integer cuts toward zero and
    /// gives -3. A zero denominator yields 0 instead of an exception. The last row's quotient,
    /// 2^63, does not fit in a long and wraps to long.MinValue, where plain C# division would
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 4, 3)]
    [InlineData(-7, 2, -4, -3)]
    [InlineData(5, 0, 0, 0)]
    [InlineData(long.MinValue, -1, long.MinValue, long.MinValue)]
    public void WholeParts(long nom, long den, long rounded, long truncated)
    {
        var f = new VFactor(nom, den);

        Assert.Equal((rounded, truncated), (f.roundInt, f.integer));
    }

    [Fact]
    public void ArithmeticKeepsTheFractionUnreduced()
    {
        var half = new VFactor(1, 2);
        var third = new VFactor(1, 3);

        Assert.Equal((5L, 6L), Parts(half + third));
        Assert.Equal((1L, 6L), Parts(half - third));
        Assert.Equal((7L, 2L), Parts(half + 3));
        Assert.Equal((-5L, 2L), Parts(half - 3));
        // Stays 4/2 and is not reduced to 2/1, so parts grow with each operation.
        Assert.Equal((4L, 2L), Parts(half * 4));
        Assert.Equal((1L, 8L), Parts(half / 4));
        Assert.Equal((-1L, 2L), Parts(-half));
        Assert.Equal((2L, 1L), Parts(half.Inverse));
        // Components are rounded, not cut: half of 3 is 1.5 and becomes 2. The same holds for 2 /
        // 3, which becomes 1, and for 7 * 1/2 = 3.5, which becomes 4.
        Assert.Equal(new VInt3(500, -500, 2), new VInt3(1000, -1000, 3) * half);
        Assert.Equal(new VInt3(2000, -2000, 6), new VInt3(1000, -1000, 3) / half);
        Assert.Equal(new VInt2(333, 1), new VInt2(1000, 2) * third);
        Assert.Equal(new VInt2(3000, 6), new VInt2(1000, 2) / third);
        Assert.Equal(4L, 7 * half);
        Assert.Equal(0.5f, half.single);
        Assert.Equal("0.5", half.ToString());
        Assert.True(float.IsPositiveInfinity(new VFactor(1, 0).single));
    }

    [Fact]
    public void TheConstants()
    {
        Assert.Equal((31416L, 10000L), Parts(VFactor.pi));
        Assert.Equal((62832L, 10000L), Parts(VFactor.twoPi));
        // The degree factors are coarse, 0.0175 and 57, so converting to radians and back
        // multiplies by 0.9975. Fixed-point results elsewhere can depend on these exact parts.
        Assert.Equal((175L, 10000L), Parts(VFactor.Deg2Rad));
        Assert.Equal((570000L, 10000L), Parts(VFactor.Rad2Deg));
        Assert.True(VFactor.zero.IsZero && VFactor.one == 1);
    }

    /// <summary>
    /// 2^40 / 2^30 is halved seven times, to 2^33 / 2^23; with the smaller part at 2^24 the halving
    /// still goes on. In 2^40 / 100 the 100 is already small enough, so nothing changes. Signs are
    /// kept, even from long.MinValue.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 100, 200)]
    [InlineData(1L << 40, 1L << 30, 1L << 33, 1L << 23)]
    [InlineData(1L << 40, 100, 1L << 40, 100)]
    [InlineData(-(1L << 40), -(1L << 30), -(1L << 33), -(1L << 23))]
    [InlineData(-(1L << 40), 1L << 30, -(1L << 33), 1L << 23)]
    [InlineData(long.MinValue, long.MinValue, -(1L << 23), -(1L << 23))]
    public void StripHalvesBothPartsUntilOneFits(long nom, long den, long strippedNom, long strippedDen)
    {
        var f = new VFactor(nom, den);

        // Changes f in place, so the parts have to be read from this same variable.
        f.strip();

        Assert.Equal((strippedNom, strippedDen), Parts(f));
    }

    [Fact]
    public void EqualityAgreesWithTheExactRatioAndHashesAgreeWithEquality()
    {
        Gen.Select(Part, Part, Part, Part).Sample((n1, d1, n2, d2) =>
        {
            var a = new VFactor(n1, d1);
            var b = new VFactor(n2, d2);
            // The reference answer: with a zero denominator on either side, both must be zero and
            // the numerators must agree in sign; otherwise the cross products are compared without
            // overflow.
            bool exact = d1 == 0 || d2 == 0
                ? d1 == d2 && Math.Sign(n1) == Math.Sign(n2)
                : new BigInteger(n1) * d2 == new BigInteger(n2) * d1;

            Assert.Equal(exact, a == b);
            // Unequal factors may share a hash, so it is checked only for equal ones.
            Assert.True(!exact || a.GetHashCode() == b.GetHashCode());

            // A multiple of a factor equals it and hashes with it.
            long k = (n2 % 7) + 8;
            // The multiplier k lies between 2 and 14, so it never erases or flips a sign, and
            // parts cut below 2^40 stay far from overflow when multiplied by it.
            var scaled = new VFactor(n1 % (1L << 40) * k, d1 % (1L << 40) * k);
            var reduced = new VFactor(n1 % (1L << 40), d1 % (1L << 40));
            Assert.True(scaled == reduced);
            Assert.Equal(reduced.GetHashCode(), scaled.GetHashCode());
        }, iter: 20_000);
    }

    /// <summary>Small parts, so that equal ratios come up, and the extremes.</summary>
    private static readonly Gen<long> Part = Gen.Frequency(
        (4, Gen.Long[-12, 12]),
        (2, Gen.Long),
        (1, Gen.OneOf(long.MinValue, long.MaxValue, long.MinValue + 1, 1L << 62, -(1L << 62))));

    private static (long, long) Parts(VFactor f) => (f.nom, f.den);
}
