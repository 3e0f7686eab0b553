/*
 * Verifies the geometry types that stand on FixedNumber: vectors, turned boxes, circles and
 * axis-aligned rectangles. The expected values are exact, which works because the chosen angles
 * and sizes come out without rounding loss or with a known truncation. The overlap tests share one
 * rule, that shapes which merely touch do overlap, and most are asked from both sides to show that
 * the order of the operands does not matter. Boxes and rectangles carry derived corners, so other
 * tests move or turn them and check that the corners follow while copies stay as they were.
 */
using GameLogic;

namespace Quorvane.Tests;

[Collection(NoStaticState.Collection)]
public class FixedShapeTests
{
    private static readonly FixedNumber HalfPi = FixedNumber.PI / 2;

    [Fact]
    public void VectorsNormalizeAndMeasure()
    {
        var v = new FixedVector(3, 4);

        Assert.Equal(new FixedNumber(25), v.GetLengthSqr());
        Assert.Equal(new FixedNumber(5), v.GetLength());
        Assert.Equal(FixedVector.Zero, FixedVector.Zero.Normalized());
        // The exact parts are 0.6 and 0.8, or 39321.6 and 52428.8 raw; both are cut down, so a
        // normalized vector can be slightly shorter than 1.
        Assert.Equal((39321, 52428), (v.Normalized().x.GetBits(), v.Normalized().y.GetBits()));
        Assert.Equal(new FixedNumber(5), FixedVector.Zero.Distance(v));
        Assert.Equal(new FixedNumber(11), FixedVector.Dot(v, new FixedVector(1, 2)));
        Assert.Equal(new FixedVector(6, 8), v * new FixedNumber(2));
        Assert.Equal(new FixedVector(1.5f, 2), v / new FixedNumber(2));
        Assert.Equal(new FixedVector(-3, -4), -v);
        Assert.Equal("[x=3, y=4", v.ToString());

        // Normalize changes v in place, whereas Normalized returns a new vector, so this has to
        // come after the checks that expect (3, 4).
        v.Normalize();
        Assert.Equal(v, new FixedVector(3, 4).Normalized());
    }

    /// <summary>
    /// A zero vector has no direction and gives 90, the angle that belongs to a dot product of 0.
    /// The row (3, 4) with itself must still give exactly 0 although its normalized parts are
    /// truncated.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 2, 90)]
    [InlineData(1, 0, 1, 0, 0)]
    [InlineData(3, 4, 3, 4, 0)]
    [InlineData(1, 0, -1, 0, 180)]
    [InlineData(1, 0, 1, 1, 45)]
    [InlineData(0, 0, 1, 0, 90)]
    public void AnglesBetweenVectorsAreWholeDegrees(int fromX, int fromY, int toX, int toY, int degrees)
    {
        FixedNumber angle = FixedVector.Angle(new FixedVector(fromX, fromY), new FixedVector(toX, toY));

        Assert.Equal(new FixedNumber(degrees), angle);
    }

    /// <summary>
    /// Facing 0 looks along +y and a positive quarter turn looks along +x, so facings grow
    /// clockwise when y points up.
    /// </summary>
    [Fact]
    public void DirectionsOfAFacing()
    {
        Assert.Equal(new FixedVector(0, 1), FixedVector.Forward(FixedNumber.Zero));
        Assert.Equal(new FixedVector(1, 0), FixedVector.Right(FixedNumber.Zero));
        Assert.Equal(new FixedVector(1, 0), FixedVector.Forward(HalfPi));
    }

    [Fact]
    public void ABoxOfFacingZeroIsAlignedWithTheAxes()
    {
        var box = new FixedObb(new FixedVector(10, 20), FixedNumber.Zero, new FixedNumber(4), new FixedNumber(2));

        // Axes[0] runs along the width and Axes[1] along the facing. The corners start at the low
        // end of both axes and go round: x is 10 minus or plus 2, y is 20 minus or plus 1.
        Assert.Equal(new FixedVector(1, 0), box.Axes[0]);
        Assert.Equal(new FixedVector(0, 1), box.Axes[1]);
        Assert.Equal(new FixedVector(8, 19), box.Corners[0]);
        Assert.Equal(new FixedVector(12, 19), box.Corners[1]);
        Assert.Equal(new FixedVector(12, 21), box.Corners[2]);
        Assert.Equal(new FixedVector(8, 21), box.Corners[3]);
        Assert.Equal(new FixedVector(8, 19), box.MinAabbPoint);
        Assert.Equal(new FixedVector(12, 21), box.MaxAabbPoint);
    }

    [Fact]
    public void AQuarterTurnSwapsWidthAndHeight()
    {
        var box = new FixedObb(FixedVector.Zero, HalfPi, new FixedNumber(4), new FixedNumber(2));

        // The width axis now points to -y, so the width of 4 spans y from -2 to 2 and the height
        // of 2 spans x from -1 to 1.
        Assert.Equal(new FixedVector(0, -1), box.Axes[0]);
        Assert.Equal(new FixedVector(1, 0), box.Axes[1]);
        Assert.Equal(new FixedVector(-1, -2), box.MinAabbPoint);
        Assert.Equal(new FixedVector(1, 2), box.MaxAabbPoint);
    }

    [Fact]
    public void MovingOrTurningABoxUpdatesItsCornersAndCopiesStayApart()
    {
        var box = new FixedObb(FixedVector.Zero, FixedNumber.Zero, new FixedNumber(4), new FixedNumber(2));
        FixedObb copy = box;

        // Setting Center recomputes the corners, here (-2, -1) plus (1, 1). The copy must still
        // show the old corner, so two values may not end up writing to the same corner storage.
        box.Center = new FixedVector(1, 1);
        Assert.Equal(new FixedVector(-1, 0), box.Corners[0]);
        Assert.Equal(new FixedVector(-2, -1), copy.Corners[0]);

        // The turn keeps the centre (1, 1) and swaps the extents: x runs from 1 - 1 to 1 + 1, y
        // from 1 - 2 to 1 + 2.
        box.Face = HalfPi;
        Assert.Equal(new FixedVector(0, -1), box.MinAabbPoint);
        Assert.Equal(new FixedVector(2, 3), box.MaxAabbPoint);
    }

    /// <summary>
    /// Squares of side 4 reach 2 along their own axes and 2.83 to a corner. A square at (4, 4) has
    /// its near corner 2.83 from the origin, so a square turned by 45 degrees, reaching 2 that way,
    /// misses it. A turned square at (3, 3) starts 4.24 - 2 = 2.24 away, which an aligned square's
    /// corner at 2.83 passes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 4, 0, 0, true)]
    [InlineData(0, 0, 0, 4, 0, 45, true)]
    [InlineData(0, 0, 0, 5, 0, 0, false)]
    [InlineData(0, 0, 45, 2, 2, 45, true)]
    [InlineData(0, 0, 45, 4, 4, 0, false)]
    [InlineData(0, 0, 0, 3, 3, 45, true)]
    [InlineData(0, 0, 0, 4, 4, 0, true)]
    public void BoxesOverlapUnlessOneAxisSeparatesThem(
        int ax, int ay, int aDegrees, int bx, int by, int bDegrees, bool overlap)
    {
        FixedObb a = Square(ax, ay, aDegrees);
        FixedObb b = Square(bx, by, bDegrees);

        Assert.Equal(overlap, a.IsIntersectObb(b));
        Assert.Equal(overlap, b.IsIntersectObb(a));
    }

    [Fact]
    public void BoxesSeparatedOnlyByTheOtherBoxsAxesAreApart()
    {
        // A long thin box turned 45 degrees passes beside the corner of an aligned square: the square's own
        // axes see overlap, only the thin box's axis parts them.
        FixedObb square = Square(0, 0, 0);
        var thin = new FixedObb(
            new FixedVector(3, 3), FixedNumber.AngleToRadian(new FixedNumber(45)), new FixedNumber(8),
            new FixedNumber(0.5f));

        // TestOtherObb looks along the axes of the box it is called on. Along the thin box's short
        // axis the square ends at 2.83 and the thin box starts at 3.99. One call alone can
        // therefore report a false overlap, and IsIntersectObb has to consider both sets of axes.
        Assert.True(square.TestOtherObb(thin));
        Assert.False(thin.TestOtherObb(square));
        Assert.False(square.IsIntersectObb(thin));
    }

    /// <summary>
    /// The distance may equal the sum of the radii: (3, 4) is 5 away, and 1 + 4 just reaches it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 2, 0, 1, true)]
    [InlineData(0, 0, 1, 2, 0, 0.99f, false)]
    [InlineData(0, 0, 1, 3, 4, 4, true)]
    public void CirclesWhoseRimsTouchOverlap(int ax, int ay, float ar, int bx, int by, float br, bool overlap)
    {
        var a = new FixedCircle(new FixedVector(ax, ay), new FixedNumber(ar));
        var b = new FixedCircle(new FixedVector(bx, by), new FixedNumber(br));

        Assert.Equal(overlap, a.IsIntersectCircle(b));
    }

    /// <summary>
    /// Near a corner the straight distance counts: from (3, 2) to the corner (2, 1) it is 1.414, so
    /// radius 1.5 meets the box and 1.4 does not. At 90 degrees the box reaches y = 2, which leaves
    /// gaps of 0.4 and 1.1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1, 0, true)]
    [InlineData(3.1f, 0, 1, 0, false)]
    [InlineData(0, 2, 1, 0, true)]
    [InlineData(3, 2, 1.5f, 0, true)]
    [InlineData(3, 2, 1.4f, 0, false)]
    [InlineData(0, 2.4f, 1, 90, true)]
    [InlineData(0, 3.1f, 1, 90, false)]
    public void ABoxMeetsACircleAtItsEdge(float x, float y, float radius, int degrees, bool overlap)
    {
        var box = new FixedObb(
            FixedVector.Zero, FixedNumber.AngleToRadian(new FixedNumber(degrees)), new FixedNumber(4),
            new FixedNumber(2));
        var circle = new FixedCircle(new FixedVector(x, y), new FixedNumber(radius));

        Assert.Equal(overlap, box.IsIntersectCircle(circle));
        Assert.Equal(overlap, circle.IsIntersectObb(box));
    }

    /// <summary>
    /// The third row is a rectangle of no size on the other's corner (1, 1), and it still counts as
    /// overlapping.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2, 2, 0, 2, 2, true)]
    [InlineData(0, 0, 2, 2, 2.1f, 0, 2, 2, false)]
    [InlineData(0, 0, 2, 2, 1, 1, 0, 0, true)]
    [InlineData(0, 0, 4, 2, 0, 2, 2, 2, true)]
    [InlineData(0, 0, 4, 2, 0, 2.1f, 2, 2, false)]
    public void RectanglesOverlapWhenTheyTouch(
        float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh, bool overlap)
    {
        FixedRect a = Rect(ax, ay, aw, ah);
        FixedRect b = Rect(bx, by, bw, bh);

        // A rectangle and its inner box must give the same verdict, whichever of the three routes
        // is taken.
        Assert.Equal(overlap, a.IsIntersectRect(b));
        Assert.Equal(overlap, a.IsIntersectObb(b.obb_internal));
        Assert.Equal(overlap, b.obb_internal.IsIntersectRect(a));
    }

    [Fact]
    public void ARectangleMeetsCircles()
    {
        FixedRect rect = Rect(0, 0, 4, 2);

        Assert.True(rect.IsIntersectCircle(new FixedCircle(new FixedVector(3, 0), FixedNumber.One)));
        Assert.True(new FixedCircle(new FixedVector(0, 2), FixedNumber.One).IsIntersectRect(rect));
        // The nearest corner is (2, 1), 1.414 away from the centre, so a radius of 1 falls short
        // although the bounding squares overlap.
        Assert.False(rect.IsIntersectCircle(new FixedCircle(new FixedVector(3, 2), FixedNumber.One)));
    }

    [Fact]
    public void MovingARectangleMovesItsBox()
    {
        FixedRect rect = Rect(0, 0, 4, 2);
        FixedRect same = rect;

        // Assigning the centre it already has must leave the corners intact, and the later move of
        // rect must not reach this copy.
        same.Center = FixedVector.Zero;
        rect.Center = new FixedVector(5, 5);

        Assert.Equal(Rect(0, 0, 4, 2).obb_internal.Corners[0], same.obb_internal.Corners[0]);
        Assert.Equal(new FixedVector(5, 5), rect.obb_internal.Center);
        Assert.Equal(new FixedVector(3, 4), rect.obb_internal.Corners[0]);
        // A circle of radius 0 is a point, here on the moved right edge at 5 + 2 = 7; it fails if
        // the inner box was left behind.
        Assert.True(rect.IsIntersectCircle(new FixedCircle(new FixedVector(7, 5), FixedNumber.Zero)));
    }

    [Fact]
    public void RandomPointsLieInsideTheCircle()
    {
        var circle = new FixedCircle(new FixedVector(5, -3), new FixedNumber(2.5f));
        // Squared lengths are compared, which keeps the rounding of a square root out of the
        // check.
        FixedNumber reach = circle.radius * circle.radius;

        for (int i = 0; i < 2000; i++)
        {
            FixedVector point = circle.GetRandomPosInside();

            Assert.True((point - circle.center).GetLengthSqr() <= reach, point.ToString());
        }
    }

    /// <summary>
    /// The side is fixed at 4, and the facing is given in degrees and converted to the radians that
    /// a box expects.
    /// </summary>
    private static FixedObb Square(int x, int y, int degrees) => new(
        new FixedVector(x, y), FixedNumber.AngleToRadian(new FixedNumber(degrees)), new FixedNumber(4),
        new FixedNumber(4));

    private static FixedRect Rect(float x, float y, float width, float height) =>
        new(new FixedVector(x, y), new FixedNumber(width), new FixedNumber(height));
}
