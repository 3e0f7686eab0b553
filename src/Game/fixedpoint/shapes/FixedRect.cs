/*
 * Keeps one rectangle in two forms: centre and sizes for the direct rectangle test, and an
 * unrotated FixedObb that answers the box and circle tests. Both forms must hold the same centre,
 * so moves go through the Center setter.
 */
namespace GameLogic;

/// <summary>An axis-aligned rectangle, kept with the box of the same place so it meets boxes and circles.</summary>
public struct FixedRect
{
    private FixedVector center;
    private readonly FixedNumber sizeX;
    private readonly FixedNumber sizeY;

    public FixedObb obb_internal;

    public FixedRect(FixedVector center, FixedNumber sizeX, FixedNumber sizeY)
    {
        this.center = center;
        this.sizeX = sizeX;
        this.sizeY = sizeY;
        obb_internal = new FixedObb(center, FixedNumber.Zero, sizeX, sizeY);
    }

    public FixedVector Center
    {
        readonly get => center;
        set
        {
            if (value != center)
            {
                center = value;
                // The box's own setter rebuilds its corners and bounding box; without this, box
                // and circle tests would still use the old place.
                obb_internal.Center = value;
            }
        }
    }

    public readonly FixedNumber SizeX => sizeX;

    public readonly FixedNumber SizeY => sizeY;

    /// <summary>Axis-aligned overlap; touching edges count.</summary>
    public readonly bool IsIntersectRect(FixedRect other)
    {
        FixedNumber halfX = sizeX / 2;
        FixedNumber halfY = sizeY / 2;
        FixedNumber otherHalfX = other.sizeX / 2;
        FixedNumber otherHalfY = other.sizeY / 2;
        // Both axes must overlap. Widths of 4 with centres at x 0 and 4 meet at 2 >= 2, which
        // counts.
        return other.center.x + otherHalfX >= center.x - halfX
            && center.x + halfX >= other.center.x - otherHalfX
            && other.center.y + otherHalfY >= center.y - halfY
            && center.y + halfY >= other.center.y - otherHalfY;
    }

    public readonly bool IsIntersectObb(FixedObb box) => obb_internal.IsIntersectObb(box);

    public readonly bool IsIntersectCircle(FixedCircle circle) => obb_internal.IsIntersectCircle(circle);
}
