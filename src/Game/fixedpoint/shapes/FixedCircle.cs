/*
 * Tests a circle for overlap by comparing squared distances, so no test needs a square root; boxes
 * and rectangles both go through FixedObb.IsIntersectCircle.
 */
namespace GameLogic;

/// <summary>A circle; every overlap test counts touching as overlapping.</summary>
public struct FixedCircle
{
    public FixedVector center;
    public FixedNumber radius;

    public FixedCircle(FixedVector center, FixedNumber radius)
    {
        this.center = center;
        this.radius = radius;
    }

    public readonly bool IsIntersectCircle(FixedCircle other)
    {
        FixedNumber reach = radius + other.radius;
        // Radii 2 and 3 with centres 5 apart give 25 >= 25, so touching circles overlap.
        return reach * reach >= (other.center - center).GetLengthSqr();
    }

    public readonly bool IsIntersectObb(FixedObb box) => box.IsIntersectCircle(this);

    public readonly bool IsIntersectRect(FixedRect rect) => rect.obb_internal.IsIntersectCircle(this);

    /// <summary>A point inside the circle from a grid of 200 by 200 steps.</summary>
    public readonly FixedVector GetRandomPosInside()
    {
        var fx = new FixedNumber((Random.Shared.Next(200) / 100f) - 1f);
        var fy = new FixedNumber((Random.Shared.Next(200) / 100f) - 1f);
        FixedNumber x = radius * fx;
        // Half the chord's height at x: radius 5 and x 3 give 4, which keeps y inside the circle.
        FixedNumber h = FixedNumber.Sqrt((radius * radius) - (x * x));
        return center + new FixedVector(x, h * fy);
    }
}
