/*
 * Pins the integer maths of IntMath: rounded division, floor roots, table-based trigonometry,
 * frame transforms and plane geometry. Angles and ratios go in as a numerator and denominator, and
 * most trigonometric results come back over 10000, so 31416 stands for half a turn. Many rows sit
 * at the limits of int and long or use a zero denominator, where plain C# arithmetic would throw
 * or wrap. The geometry tests describe a segment by its start and a vector, not by two end points.
 */
namespace Quorvane.Tests;

[Collection(NoStaticState.Collection)]
public class IntMathTests
{
    /// <summary>
    /// Halves go away from zero, so 3.5 becomes 4 and -3.5 becomes -4. A zero divisor gives 0.
    /// long.MinValue over -1 returns long.MinValue, where the C# operator would throw an overflow
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 4)]
    [InlineData(-7, 2, -4)]
    [InlineData(7, -2, -4)]
    [InlineData(-7, -2, 4)]
    [InlineData(1, 3, 0)]
    [InlineData(2, 3, 1)]
    [InlineData(5, 3, 2)]
    [InlineData(5, 0, 0)]
    [InlineData(5, -1, -5)]
    [InlineData(long.MinValue, -1, long.MinValue)]
    [InlineData(long.MaxValue, 1, long.MaxValue)]
    public void DivisionRoundsHalvesAwayFromZero(long a, long b, long expected)
    {
        Assert.Equal(expected, IntMath.Divide(a, b));
        // The int overload is compared just for rows whose dividend fits in an int; its own limit
        // case is in the next test.
        if (a is >= int.MinValue and <= int.MaxValue)
        {
            Assert.Equal((int)expected, IntMath.Divide((int)a, (int)b));
        }
    }

    [Fact]
    public void DivisionOfVectorsGoesByComponent()
    {
        Assert.Equal(int.MinValue, IntMath.Divide(int.MinValue, -1));
        Assert.Equal(new VInt3(4, -4, 1), IntMath.Divide(new VInt3(7, -7, 1), 2));
        Assert.Equal(new VInt3(4, -4, 1), IntMath.Divide(new VInt3(7, -7, 1), 2L));
        Assert.Equal(new VInt2(4, -4), IntMath.Divide(new VInt2(7, -7), 2L));
        // The arguments are value, multiplier and divisor. 3,000,000 times 1000 exceeds an int, so
        // the product has to be formed in 64 bits; 2 times 1000 over 4000 is 0.5 and rounds up to
        // 1.
        Assert.Equal(new VInt3(750_000, 1, 0), IntMath.Divide(new VInt3(3_000_000, 2, 0), 1000L, 4000L));
        Assert.Equal(new VInt2(2, -2), IntMath.Divide(new VInt2(3, -3), 1L, 2L));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(15, 3)]
    [InlineData(16, 4)]
    [InlineData(-4, 0)]
    [InlineData((1L << 32) - 1, 65535)]
    [InlineData(1L << 32, 65536)]
    [InlineData(1L << 40, 1L << 20)]
    [InlineData(long.MaxValue, 3037000499)]
    public void SquareRootsFloor(long a, long root)
    {
        Assert.Equal(root, IntMath.SqrtLong(a));
        // The root of long.MaxValue, 3037000499, does not fit in an int, so both sides are
        // compared in wrapped form for that row. Negative inputs give 0.
        Assert.Equal((int)root, IntMath.Sqrt(a));
    }

    [Fact]
    public void SquareRootsOfTheFullWidths()
    {
        Assert.Equal(65535u, IntMath.Sqrt32(uint.MaxValue));
        Assert.Equal(uint.MaxValue, IntMath.Sqrt64(ulong.MaxValue));
        Assert.Equal(3u, IntMath.Sqrt32(15));
    }

    /// <summary>
    /// A sine argument of 31416 over 20000 is a quarter turn. A zero denominator counts as angle or
    /// ratio 0, so the arccosine of 0 over 0 is 15708. Ratios beyond one are clamped, which turns
    /// -2 into half a turn.
    /// </summary>
    [Theory]
    [InlineData("sin", 31416, 20000, 10000)]
    [InlineData("sin", -16, 10000, -15)]
    [InlineData("sin", 0, 0, 0)]
    [InlineData("sin", 1, 1L << 60, 0)]
    [InlineData("cos", 0, 1, 10000)]
    [InlineData("cos", 31416, 10000, -10000)]
    [InlineData("acos", 1, 1, 0)]
    [InlineData("acos", -2, 1, 31416)]
    [InlineData("acos", 0, 0, 15708)]
    // 512 times the numerator wraps to the most negative long, and stays there divided by -1.
    [InlineData("acos", long.MinValue / 512, -1, 31416)]
    public void TableFunctions(string function, long nom, long den, long tenThousandths)
    {
        VFactor result = function switch
        {
            "sin" => IntMath.sin(nom, den),
            "cos" => IntMath.cos(nom, den),
            _ => IntMath.acos(nom, den),
        };

        Assert.Equal(tenThousandths, result.nom);
        Assert.Equal(10000, result.den);
    }

    [Fact]
    public void TableIndicesOfAngles()
    {
        // A quarter turn is index 1024, so a full turn has 4096 steps. An angle of -0.0016 is
        // about one step below zero and wraps to 4095, which is why its sine above is -15 and not
        // -16.
        Assert.Equal(1024, SinCosLookupTable.getIndex(31416, 20000));
        Assert.Equal(4095, SinCosLookupTable.getIndex(-16, 10000));
        Assert.Equal(0, SinCosLookupTable.getIndex(5, 0));

        IntMath.sincos(out VFactor s, out VFactor c, VFactor.pi / 2);
        Assert.Equal((10000L, 0L), (s.nom, c.nom));
    }

    [Fact]
    public void ArcsineIsAQuarterTurnLessTheArccosine()
    {
        VFactor zero = IntMath.asin(0, 1);
        VFactor right = IntMath.asin(1, 1);

        Assert.True(zero.IsZero);
        // A quarter turn is 31416 over 20000 and the arccosine is over 10000; their difference
        // keeps the product of the denominators unreduced. For a ratio of 1 the arccosine is 0,
        // which leaves 31416 times 10000, and dividing by 20000 gives 15708.
        Assert.Equal(20000L * 10000, zero.den);
        Assert.Equal(15708, right.nom / 20000);
    }

    /// <summary>
    /// The order is y, then x, and results run from below zero to 31416. The origin gives 0.
    /// int.MinValue has no positive int counterpart, so taking magnitudes in 32 bits would land
    /// these rows in the wrong quadrant; both at int.MinValue must give minus three quarters of
    /// 31416, or -23562.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, -5, 31416)]
    [InlineData(-5, -5, -23562)]
    [InlineData(5, 0, 15708)]
    [InlineData(5, 5, 7854)]
    [InlineData(-5, 5, -7854)]
    [InlineData(0, 5, 0)]
    [InlineData(-5, 0, -15708)]
    [InlineData(int.MinValue, int.MinValue, -23562)]
    [InlineData(0, int.MinValue, 31416)]
    [InlineData(int.MinValue, 0, -15708)]
    [InlineData(int.MaxValue, int.MinValue, 23562)]
    public void ArctangentOfTwoInts(int y, int x, long tenThousandths)
    {
        VFactor angle = IntMath.atan2(y, x);

        Assert.Equal((tenThousandths, 10000L), (angle.nom, angle.den));
    }

    [Fact]
    public void TransformsIntoAFrame()
    {
        var point = new VInt3(1000, 2000, 3000);
        VInt3 forward = VInt3.right;
        var trans = new VInt3(5, 6, 7);

        // Facing +x, the frame's x is -z and its z is +x.
        var expected = new VInt3(3005, 2006, -993);
        Assert.Equal(expected, IntMath.Transform(point, forward, trans));
        Assert.Equal(expected, IntMath.Transform(ref point, ref forward, ref trans));
        // This overload takes the right, up and forward axes in thousandths. The point's z of 3000
        // goes along +x and its x of 1000 along -z, and then the translation is added: 3000 + 5,
        // 2000 + 6, -1000 + 7.
        Assert.Equal(expected, IntMath.Transform(point, new VInt3(0, 0, -1000), VInt3.up, forward, trans));
        // The scale's x of 2000 doubles all three parts before the translation; the 9s in y and z
        // have no effect.
        Assert.Equal(new VInt3(6005, 4006, -1993), IntMath.Transform(point, forward, trans, new VInt3(2000, 9, 9)));
    }

    [Fact]
    public void SmallHelpers()
    {
        Assert.Equal(15, IntMath.Lerp(10, 20, 1, 2));
        Assert.Equal(13L, IntMath.Lerp(10L, 20L, 1L, 3L));
        Assert.Equal(3, IntMath.Clamp(9, 1, 3));
        Assert.Equal(1, IntMath.Clamp(-9, 1, 3));
        Assert.Equal(9, IntMath.Max(9, 3));
        // Zero counts as a power of two here, so a caller that must exclude it has to check for it
        // first.
        Assert.True(IntMath.IsPowerOfTwo(0));
        Assert.True(IntMath.IsPowerOfTwo(1024));
        Assert.False(IntMath.IsPowerOfTwo(6));
        Assert.Equal((1, 8, 8, 1024), (IntMath.CeilPowerOfTwo(1), IntMath.CeilPowerOfTwo(5), IntMath.CeilPowerOfTwo(8),
            IntMath.CeilPowerOfTwo(1024)));
    }

    [Fact]
    public void SegmentsAsLinesAndTheirCrossings()
    {
        IntMath.SegvecToLinegen(new VInt2(1, 2), new VInt2(3, 4), out long a, out long b, out long c);
        // The line is a*x + b*y + c = 0, built from the vector (3, 4). The start (1, 2) satisfies
        // it: 4 - 6 + 2 = 0.
        Assert.Equal((4L, -3L, 2L), (a, b, c));

        Assert.True(IntMath.IsPointOnSegment(VInt2.zero, new VInt2(10, 0), 10, 0));
        Assert.False(IntMath.IsPointOnSegment(VInt2.zero, new VInt2(10, 0), 11, 0));
        Assert.False(IntMath.IsPointOnSegment(VInt2.zero, new VInt2(10, 0), -1, 0));

        Assert.True(IntMath.IntersectSegment(
            new VInt2(0, 0), new VInt2(10, 10), new VInt2(0, 10), new VInt2(10, -10), out VInt2 cross));
        Assert.Equal(new VInt2(5, 5), cross);
        // The first segment stops at (2, 2), so there is no hit, yet the out value still holds the
        // crossing of the extended lines. Parallel lines below give zero instead, so the point
        // means a hit only when the result is true.
        Assert.False(IntMath.IntersectSegment(
            new VInt2(0, 0), new VInt2(2, 2), new VInt2(0, 10), new VInt2(10, -10), out VInt2 beyond));
        Assert.Equal(new VInt2(5, 5), beyond);
        Assert.False(IntMath.IntersectSegment(
            new VInt2(0, 0), new VInt2(2, 2), new VInt2(0, 1), new VInt2(2, 2), out VInt2 parallel));
        Assert.Equal(VInt2.zero, parallel);
    }

    /// <summary>
    /// Low edges belong to the square and high edges do not: x = 0 is inside and x = 1000 outside,
    /// and likewise for y. Squares that share an edge thus do not both claim a point on it.
    /// </summary>
    [Theory]
    [InlineData(500, 500, true)]
    [InlineData(500, 0, true)]
    [InlineData(500, 1000, false)]
    [InlineData(0, 500, true)]
    [InlineData(1000, 500, false)]
    [InlineData(1500, 500, false)]
    [InlineData(-1, 500, false)]
    public void PointsInASquare(int x, int y, bool inside)
    {
        VInt2[] square = [new(0, 0), new(1000, 0), new(1000, 1000), new(0, 1000)];

        Assert.Equal(inside, IntMath.PointInPolygon(new VInt2(x, y), square));
        // The same corners in reverse order must give the same answer, so the winding does not
        // matter.
        Assert.Equal(inside, IntMath.PointInPolygon(new VInt2(x, y), [.. square.Reverse()]));
    }

    [Fact]
    public void APolygonNeedsThreePoints()
    {
        Assert.False(IntMath.PointInPolygon(VInt2.zero, null));
        // The point lies on the line between the two corners, but fewer than three corners enclose
        // nothing.
        Assert.False(IntMath.PointInPolygon(new VInt2(1, 0), [new(0, 0), new(2, 0)]));
    }

    [Fact]
    public void AMovementSlidesAlongTheNearestEdgeItMeets()
    {
        VInt2[] square = [new(0, 0), new(1000, 0), new(1000, 1000), new(0, 1000)];

        // From below-left, moving up and right through the lower edge; the rest slides along it to the right.
        bool hit = IntMath.SegIntersectPlg(
            new VInt2(200, -500), new VInt2(600, 1000), square, out VInt2 near, out VInt2 slide);

        Assert.True(hit);
        // Half of the movement reaches y = 0 at x = 200 + 300. The remaining (300, 500) keeps just
        // its part along the edge, (300, 0).
        Assert.Equal(new VInt2(500, 0), near);
        Assert.Equal(new VInt2(300, 0), slide);

        Assert.False(IntMath.SegIntersectPlg(new VInt2(2000, 0), new VInt2(0, 10), square, out near, out slide));
        // On a miss both out values are reset to zero, so the results of the earlier hit do not
        // survive.
        Assert.Equal((VInt2.zero, VInt2.zero), (near, slide));
        Assert.False(IntMath.SegIntersectPlg(VInt2.zero, new VInt2(1, 1), [new(5, 5)], out _, out _));
    }

    [Fact]
    public void TheSlideRunsAlongTheEdgeInTheDirectionOfTheRest()
    {
        VInt2[] square = [new(0, 0), new(1000, 0), new(1000, 1000), new(0, 1000)];

        // The lower edge is listed from left to right, but the rest of this movement is (-300,
        // 500), so the slide must point left, against the order of the corners.
        IntMath.SegIntersectPlg(new VInt2(800, -500), new VInt2(-600, 1000), square, out VInt2 near, out VInt2 slide);

        Assert.Equal(new VInt2(500, 0), near);
        Assert.Equal(new VInt2(-300, 0), slide);
    }
}
