/*
 * Pins the exact integer results of VInt, VInt2, VInt3 and VRect, where 1000 stands for one unit.
 * Expected values are mostly worked by hand, so a change in rounding, truncation, overflow or axis
 * order fails an equality. Several tests change one struct step by step, and there each assertion
 * depends on the statements above it. Factors are compared through Parts, which looks at the
 * stored numerator and denominator instead of the ratio.
 */
namespace Quorvane.Tests;

/// <summary>The lengths and vectors in thousandths, and the integer rectangle.</summary>
[Collection(NoStaticState.Collection)]
public class ThousandthsTests
{
    /// <summary>
    /// 0.0025 is 2.5 thousandths and goes down to 2, while 0.0035 is 3.5 and goes up to 4. The rule
    /// is symmetric about zero, which lets the body use -value and expect -thousandths.
    /// </summary>
    [Theory]
    [InlineData(0.0025f, 2)]
    [InlineData(0.0035f, 4)]
    [InlineData(-0.0025f, -2)]
    [InlineData(1.5f, 1500)]
    [InlineData(0.0014f, 1)]
    public void FloatsRoundHalvesToEven(float value, int thousandths)
    {
        Assert.Equal(thousandths, new VInt(value).i);
        Assert.Equal(thousandths, ((VInt)value).i);
        Assert.Equal(new VInt2(thousandths, -thousandths), (VInt2)new Vector2(value, -value));
        Assert.Equal(new VInt3(thousandths, 0, thousandths), new VInt3(new Vector3(value, 0, value)));
    }

    [Fact]
    public void ALengthInThousandths()
    {
        // An int is taken as a raw count of thousandths, so this is 0.005 of a unit; a float, as
        // in the test above, is multiplied by 1000.
        VInt five = 5;

        // Out of thousandths in single precision: 5 * 0.001f, one step above the float nearest 0.005.
        Assert.Equal(5 * 0.001f, five.scalar);
        Assert.Equal(5 * 0.001f, (float)five);
        Assert.Equal(5L, (long)five);
        Assert.Equal(new VInt(12), five + 7);
        Assert.Equal(new VInt(-2), five - 7);
        Assert.Equal(five, VInt.Min(five, 9));
        Assert.Equal(new VInt(9), VInt.Max(five, 9));
        Assert.Equal(5, five.GetHashCode());
        Assert.Equal("0.5", new VInt(500).ToString());
        Assert.True(five == new VInt(5) && five != new VInt(6) && five.Equals((object)new VInt(5)));
    }

    /// <summary>
    /// One turn maps (x, y) to (y, -x), so (3, 4) becomes (4, -3). Turns wrap at four: 5 acts as 1,
    /// and -1 acts as 3, which a bare % would not give because it keeps the sign.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 1, 0, -1000)]
    [InlineData(1000, 0, 5, 0, -1000)]
    [InlineData(1000, 0, 2, -1000, 0)]
    [InlineData(1000, 0, 3, 0, 1000)]
    [InlineData(1000, 0, -1, 0, 1000)]
    [InlineData(3, 4, 1, 4, -3)]
    public void QuarterTurns(int x, int y, int turns, int endX, int endY)
    {
        Assert.Equal(new VInt2(endX, endY), VInt2.Rotate(new VInt2(x, y), turns));
    }

    [Fact]
    public void PlaneVectors()
    {
        var v = new VInt2(3000, 4000);

        Assert.Equal(25_000_000, v.sqrMagnitude);
        Assert.Equal(25_000_000L, v.sqrMagnitudeLong);
        Assert.Equal(5000, v.magnitude);
        // A normalized vector has length 1000, not 1: 3000 * 1000 / 5000 = 600.
        Assert.Equal(new VInt2(600, 800), v.normalized);
        Assert.Equal(new VInt2(600, 800), VInt2.ClampMagnitude(v, 1000));
        // Its length of 500 is under the limit, so the vector comes back as it was instead of
        // being stretched to 1000.
        Assert.Equal(new VInt2(300, 400), VInt2.ClampMagnitude(new VInt2(300, 400), 1000));
        // Zero has no direction and must come back as zero, with no division by its length.
        Assert.Equal(VInt2.zero, VInt2.zero.normalized);
        Assert.Equal(3000 * 2 + 4000 * -1, VInt2.Dot(v, new VInt2(2, -1)));
        // The product is far beyond 32 bits, so the factors have to be widened before they are
        // multiplied.
        Assert.Equal(2000L * int.MaxValue, VInt2.DotLong(new VInt2(2000, 0), new VInt2(int.MaxValue, 0)));
        // x1 * y2 - y1 * x2 = 3000 * -1000 - 4000 * 2000; swapping the arguments would flip the
        // sign.
        Assert.Equal(-11_000_000L, VInt2.DetLong(v, new VInt2(2000, -1000)));
        Assert.Equal(new VInt2(2, -5), VInt2.Min(new VInt2(2, 7), new VInt2(3, -5)));
        Assert.Equal(new VInt2(3, 7), VInt2.Max(new VInt2(2, 7), new VInt2(3, -5)));
        // The plane's y becomes z in space and the height is 0; the way back drops the height,
        // here 2.
        Assert.Equal(new VInt3(3000, 0, 4000), v.ToInt3XZ());
        Assert.Equal(new VInt2(1, 3), VInt2.FromInt3XZ(new VInt3(1, 2, 3)));
        Assert.Equal("(3000, 4000)", v.ToString());
        Assert.Equal(3000 * 49157 + 4000 * 98317, v.GetHashCode());
        Assert.Equal(new Vector2(3000 * 0.001f, 4000 * 0.001f), (Vector2)v);
        Assert.Equal(new VInt2(9000, 12000), v * 3);
        Assert.Equal(new VInt2(-3000, -4000), -v);

        // The instance Min and Max change v itself, unlike the static ones above, so the second
        // call starts from (0, 4000).
        v.Min(new VInt2(0, 9000));
        Assert.Equal(new VInt2(0, 4000), v);
        v.Max(new VInt2(100, 100));
        Assert.Equal(new VInt2(100, 4000), v);
    }

    [Fact]
    public void SpaceVectorsMeasure()
    {
        var v = new VInt3(3000, 0, 4000);

        Assert.Equal(5000, v.magnitude);
        Assert.Equal(5000, v.costMagnitude);
        Assert.Equal(5000, v.magnitude2D);
        // In whole units, whereas the magnitudes above are in thousandths.
        Assert.Equal(5f, v.worldMagnitude);
        Assert.Equal(25_000_000.0, v.sqrMagnitude);
        Assert.Equal(25_000_000L, v.sqrMagnitudeLong);
        Assert.Equal(25_000_000L, v.sqrMagnitudeLong2D);
        Assert.Equal(25_000_000, v.unsafeSqrMagnitude);
        Assert.Equal(5000f, v.safeMagnitude);
        // Squared in units, 3 * 3 + 4 * 4, and compared to three decimals to allow for
        // single-precision error.
        Assert.Equal(25f, v.safeSqrMagnitude, 3);
        Assert.Equal(new VInt3(1, 2, 3), new VInt3(-1, 2, -3).abs);
        // (x, y, z) becomes (z, 0, -x), which is perpendicular on the ground plane and keeps the
        // length of 5000.
        Assert.Equal(new VInt3(4000, 0, -3000), v.Normal2D);
        Assert.Equal(new VInt2(3000, 4000), v.xz);
        Assert.Equal(new Vector3(3000 * 0.001f, 0, 4000 * 0.001f), v.vec3);
        Assert.Equal("( 3000, 0, 4000)", v.ToString());
        Assert.Equal("( 3000, 0, 4000)", (string)v);
        // 3000 * 73856093 overflows an int, and a constant expression that overflows does not
        // compile without unchecked. With y at 0, its share of the hash is not covered here.
        Assert.Equal(unchecked((3000 * 73856093) ^ (4000 * 83492791)), v.GetHashCode());
    }

    [Fact]
    public void SpaceVectorsNormalize()
    {
        var v = new VInt3(3000, 0, 4000);
        VInt3 none = VInt3.zero;

        // Normalize returns the old length and rescales the vector in place to length 1000. For
        // zero it returns 0 and leaves the vector alone.
        Assert.Equal(5000, v.Normalize());
        Assert.Equal(new VInt3(600, 0, 800), v);
        Assert.Equal(0, none.Normalize());
        Assert.Equal(VInt3.zero, none);

        var w = new VInt3(0, 300, 400);
        Assert.Equal(new VInt3(0, 600, 800), w.NormalizeTo(1000));
        Assert.Equal(new VInt3(0, 600, 800), w);
        // Halving rounds down, not toward zero: -5 gives -3, where -5 / 2 would give -2.
        Assert.Equal(new VInt3(0, 1, -3), new VInt3(1, 3, -5).DivBy2());
    }

    [Fact]
    public void SpaceVectorProducts()
    {
        Assert.Equal(VInt3.forward, VInt3.Cross(VInt3.right, VInt3.up));
        Assert.Equal(VInt3.right, VInt3.Cross(VInt3.up, VInt3.forward));
        Assert.Equal(14, VInt3.Dot(new VInt3(1, 2, 3), new VInt3(1, 2, 3)));
        Assert.Equal(10L, VInt3.DotXZLong(new VInt3(1, 2, 3), new VInt3(1, 2, 3)));
        var largest = new VInt3(int.MaxValue, int.MaxValue, int.MaxValue);
        Assert.Equal(3L * int.MaxValue, VInt3.DotLong(new VInt3(1, 1, 1), largest));
        // The int version wraps: 3 * 2147483647 = 6442450941, less 2^32, is 2147483645.
        Assert.Equal(2147483645, VInt3.Dot(new VInt3(1, 1, 1), largest));
        Assert.Equal(new VInt3(2, 6, 12), new VInt3(1, 2, 3) * new VInt3(2, 3, 4));
        Assert.Equal(new VInt3(2, 4, 6), new VInt3(1, 2, 3) * 2);
        Assert.Equal(new VInt3(2, 2, 4), new VInt3(5, 5, 9) * 0.45f);
        Assert.Equal(new VInt3(2, 2, 4), new VInt3(5, 5, 9) * 0.45);
        // 5 * 0.5 = 2.5 comes out as 2, and below 9 / 2 = 4.5 comes out as 4, so these halves do
        // not go up.
        Assert.Equal(new VInt3(2, 10, 0), new VInt3(5, 5, 9) * new Vector3(0.5f, 2, 0));
        Assert.Equal(new VInt3(2, 2, 4), new VInt3(5, 5, 9) / 2f);
        // Squared distance on the ground plane: the heights 9 and 0 do not count, leaving 3 * 3 +
        // 4 * 4.
        Assert.Equal(25L, new VInt3(0, 9, 0).XZSqrMagnitude(new VInt3(3, 0, 4)));
        Assert.True(new VInt3(1, 2, 3).IsEqualXZ(new VInt3(1, 9, 3)));
    }

    [Fact]
    public void Angles()
    {
        // A zero vector has no angle, and the two methods answer differently: Angle gives pi,
        // AngleInt below gives a quarter turn, 15708 / 10000.
        Assert.Equal(MathF.PI, VInt3.Angle(VInt3.zero, VInt3.right));
        Assert.Equal(MathF.PI / 2, VInt3.Angle(VInt3.right, VInt3.forward));
        Assert.Equal(0f, VInt3.Angle(VInt3.right, VInt3.right * 3));

        Assert.Equal((15708L, 10000L), Parts(VInt3.AngleInt(VInt3.zero, VInt3.right)));
        Assert.Equal((15708L, 10000L), Parts(VInt3.AngleInt(VInt3.right, VInt3.forward)));
        Assert.Equal((0L, 10000L), Parts(VInt3.AngleInt(VInt3.right, VInt3.right)));
    }

    [Fact]
    public void TurningAboutTheUpAxisGivesAHorizontalDirection()
    {
        // The height of 500 is dropped and the result has length 1000 whatever the input's length,
        // as the 5000 below shows. An int angle is in degrees, a VFactor in radians.
        Assert.Equal(new VInt3(0, 0, -1000), new VInt3(1000, 500, 0).RotateY(90));
        Assert.Equal(new VInt3(-1000, 0, 0), new VInt3(5000, 0, 0).RotateY(VFactor.pi));
        Assert.Equal(new VInt3(707, 0, 707), new VInt3(0, 0, 1000).RotateY(45));
    }

    [Fact]
    public void MovingAndBlending()
    {
        Assert.Equal(new VInt3(1000, 0, 0), VInt3.MoveTowards(VInt3.zero, new VInt3(5000, 0, 0), 1000));
        // The target is nearer than the step of 1000, so the move ends on it and does not
        // overshoot.
        Assert.Equal(new VInt3(500, 0, 0), VInt3.MoveTowards(VInt3.zero, new VInt3(500, 0, 0), 1000));
        Assert.Equal(new VInt3(250, 0, 500), VInt3.Lerp(VInt3.zero, new VInt3(1000, 0, 2000), 0.25f));
        // Rounded to the nearest: 2000 / 3 = 666.67 gives 667, where truncation would give 666.
        Assert.Equal(new VInt3(333, 0, 667), VInt3.Lerp(VInt3.zero, new VInt3(1000, 0, 2000), new VFactor(1, 3)));
        Assert.Equal(new VInt3(333, 0, 667), VInt3.Lerp(VInt3.zero, new VInt3(1000, 0, 2000), 1, 3));
    }

    [Fact]
    public void IndexerReachesEachComponent()
    {
        var v = new VInt3(1, 2, 3);

        // Index 7 reads z just as 2 does, and -1 below writes z; neither throws.
        Assert.Equal((1, 2, 3, 3), (v[0], v[1], v[2], v[7]));
        v[0] = 9;
        v[1] = 8;
        v[-1] = 7;
        Assert.Equal(new VInt3(9, 8, 7), v);
    }

    /// <summary>
    /// The low edges 0 belong to the rectangle and the high edges 10 do not. A negative size holds
    /// nothing unless inversion is allowed. A VInt3 is tested by its x and y, so the 99 in z has no
    /// effect.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 0, 0, true)]
    [InlineData(0, 0, 10, 10, 10, 5, false)]
    [InlineData(0, 0, 10, 10, 9, 9, true)]
    [InlineData(0, 0, 10, 10, 5, 10, false)]
    [InlineData(0, 0, 10, 10, -1, 5, false)]
    [InlineData(10, 10, -10, -10, 5, 5, false)]
    public void RectanglesContainTheirLowEdgesOnly(int x, int y, int w, int h, int px, int py, bool inside)
    {
        var rect = new VRect(x, y, w, h);

        Assert.Equal(inside, rect.Contains(new VInt2(px, py)));
        Assert.Equal(inside, rect.Contains(new VInt3(px, py, 99)));
        Assert.Equal(inside, rect.Contains(new VInt3(px, py, 99), false));
    }

    /// <summary>
    /// The edge at the rectangle's own x and y stays the inclusive one. Starting at 10 with width
    /// -10 it covers 0 to 10 with 10 inside and 0 outside, the reverse of an upright rectangle.
    /// </summary>
    [Theory]
    [InlineData(10, 5, true)]
    [InlineData(0, 5, false)]
    [InlineData(10, 10, true)]
    [InlineData(1, 1, true)]
    public void InvertedRectanglesHoldTheirHighEdgesWhenAllowed(int px, int py, bool inside)
    {
        var inverted = new VRect(10, 10, -10, -10);

        Assert.Equal(inside, inverted.Contains(new VInt3(px, py, 0), true));
    }

    [Theory]
    [InlineData(10, 0, 5, 5, false)]
    [InlineData(9, 9, 5, 5, true)]
    [InlineData(-5, 0, 5, 5, false)]
    [InlineData(2, 2, 2, 2, true)]
    public void RectanglesThatOnlyTouchDoNotOverlap(int x, int y, int w, int h, bool overlap)
    {
        var rect = new VRect(0, 0, 10, 10);

        Assert.Equal(overlap, rect.Overlaps(new VRect(x, y, w, h)));
        // The same area described from its opposite corner with negative sizes must give the same
        // answer once inversion is allowed.
        Assert.Equal(overlap, rect.Overlaps(new VRect(x + w, y + h, -w, -h), true));
        Assert.Equal(overlap, rect.Overlaps(new VRect(x, y, w, h), false));
    }

    [Fact]
    public void RectangleEdgesMoveApartFromItsSize()
    {
        var rect = new VRect(0, 0, 5, 5);
        // 5 / 2 is cut to 2, since the center is made of integers.
        Assert.Equal(new VInt2(2, 2), rect.center);

        // Setting one edge leaves the opposite edge where it was and changes the size: with xMax
        // still 5, the width becomes 5 - 2 = 3.
        rect.xMin = 2;
        Assert.Equal((2, 3, 5), (rect.x, rect.width, rect.xMax));
        rect.yMax = 9;
        Assert.Equal((0, 9, 9), (rect.y, rect.height, rect.yMax));
        rect.min = new VInt2(0, 1);
        Assert.Equal(new VRect(0, 1, 5, 8), rect);
        rect.max = new VInt2(10, 10);
        Assert.Equal(new VRect(0, 1, 10, 9), rect);
        // Moves the rectangle and keeps its size: x = 0 - 10 / 2 = -5 and y = 0 - 9 / 2 = -4, the
        // same truncation that the getter uses, so the center reads back as set.
        rect.center = new VInt2(0, 0);
        Assert.Equal(new VInt2(0, 0), rect.center);
        Assert.Equal(new VRect(-5, -4, 10, 9), rect);

        // Unlike min, position moves both edges and leaves the size alone.
        rect.position = new VInt2(1, 2);
        rect.size = new VInt2(3, 4);
        Assert.Equal((new VInt2(1, 2), new VInt2(3, 4), new VInt2(4, 6)), (rect.position, rect.size, rect.max));
        rect.Set(1, 1, 1, 1);
        rect.width = 7;
        rect.height = 8;
        rect.x = 2;
        rect.y = 3;
        Assert.Equal(new VRect(2, 3, 7, 8), new VRect(rect));
        Assert.Equal(VRect.MinMaxRect(2, 3, 9, 11), rect);
    }

    [Fact]
    public void RectangleOrderingTextAndHash()
    {
        var inverted = new VRect(10, 20, -10, -5);

        Assert.Equal(new VRect(0, 15, 10, 5), VRect.OrderMinMax(inverted));
        Assert.Equal("(x:10.00, y:20.00, width:-10.00, height:-5.00)", inverted.ToString());
        Assert.Equal("(x:010, y:020, width:-010, height:-005)", inverted.ToString("000"));
        // The mixing order is x, width, y, height, each with its own shift.
        Assert.Equal(10 ^ (-10 << 2) ^ (20 >> 2) ^ (-5 >> 1), inverted.GetHashCode());
        Assert.True(inverted == new VRect(10, 20, -10, -5) && inverted != VRect.OrderMinMax(inverted));
    }

    /// <summary>
    /// Equality of VFactor compares ratios, so the stored parts are needed to pin the denominator
    /// too.
    /// </summary>
    private static (long, long) Parts(VFactor f) => (f.nom, f.den);
}
