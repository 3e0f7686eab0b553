namespace GameLogic;

/// <summary>
/// An oriented box: a centre, a facing in radians and full sizes along its own axes. Its corners, axes,
/// extents along the axes and bounding box are kept up to date whenever the centre or facing changes.
/// </summary>
public struct FixedObb
{
    private FixedVector center;
    private FixedNumber face;
    private readonly FixedNumber sizeX;
    private readonly FixedNumber sizeY;
    private FixedObbCorners corners;
    private FixedObbAxes axes;
    private FixedObbExtents minProjLen;
    private FixedObbExtents maxProjLen;
    private FixedVector minAabbPoint;
    private FixedVector maxAabbPoint;

    public FixedObb(FixedVector center, FixedNumber face, FixedNumber sizeX, FixedNumber sizeY)
    {
        this.center = center;
        this.face = face;
        this.sizeX = sizeX;
        this.sizeY = sizeY;
        UpdateInternal();
    }

    public FixedVector Center
    {
        readonly get => center;
        set => Change(ref center, value);
    }

    public FixedNumber Face
    {
        readonly get => face;
        set => Change(ref face, value);
    }

    public readonly FixedNumber SizeX => sizeX;

    public readonly FixedNumber SizeY => sizeY;

    public readonly FixedObbCorners Corners => corners;

    public readonly FixedObbAxes Axes => axes;

    public readonly FixedVector MinAabbPoint => minAabbPoint;

    public readonly FixedVector MaxAabbPoint => maxAabbPoint;

    /// <summary>Axis 0 is (cos, -sin) and axis 1 (sin, cos) of the facing's whole degree.</summary>
    public void UpdateInternal()
    {
        FixedNumber c = FixedNumber.Cos(face);
        FixedNumber s = FixedNumber.Sin(face);
        axes[0] = new FixedVector(c, -s);
        axes[1] = new FixedVector(s, c);

        FixedVector hx = axes[0] * (sizeX / 2);
        FixedVector hy = axes[1] * (sizeY / 2);
        corners[0] = center - hx - hy;
        corners[1] = center + hx - hy;
        corners[2] = center + hx + hy;
        corners[3] = center - hx + hy;

        for (int k = 0; k < 2; k++)
        {
            minProjLen[k] = FixedVector.Dot(axes[k], corners[0]);
            maxProjLen[k] = FixedVector.Dot(axes[k], corners[2]);
        }

        minAabbPoint = corners[0];
        maxAabbPoint = corners[0];
        for (int i = 1; i < 4; i++)
        {
            FixedVector corner = corners[i];
            if (corner.x < minAabbPoint.x)
            {
                minAabbPoint.x = corner.x;
            }
            else if (corner.x > maxAabbPoint.x)
            {
                maxAabbPoint.x = corner.x;
            }

            if (corner.y < minAabbPoint.y)
            {
                minAabbPoint.y = corner.y;
            }
            else if (corner.y > maxAabbPoint.y)
            {
                maxAabbPoint.y = corner.y;
            }
        }
    }

    /// <summary>Setting an equal value leaves the derived data as it is.</summary>
    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            UpdateInternal();
        }
    }

    /// <summary>Whether none of this box's two axes separates the other box from it.</summary>
    public readonly bool TestOtherObb(FixedObb other)
    {
        for (int k = 0; k < 2; k++)
        {
            FixedNumber min = FixedVector.Dot(axes[k], other.corners[0]);
            FixedNumber max = min;
            for (int i = 1; i < 4; i++)
            {
                FixedNumber projection = FixedVector.Dot(axes[k], other.corners[i]);
                min = FixedNumber.Min(min, projection);
                max = FixedNumber.Max(max, projection);
            }

            if (max < minProjLen[k] || min > maxProjLen[k])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Separating axes: the boxes overlap, touching included, when no axis of either box parts them.</summary>
    public readonly bool IsIntersectObb(FixedObb other) => TestOtherObb(other) && other.TestOtherObb(this);

    public readonly bool IsIntersectRect(FixedRect rect) => IsIntersectObb(rect.obb_internal);

    /// <summary>The circle's centre in the box's frame, against the radius; touching counts.</summary>
    public readonly bool IsIntersectCircle(FixedCircle circle)
    {
        FixedNumber c = axes[0].x;
        FixedNumber s = axes[1].x;
        FixedVector d = circle.center - center;
        FixedNumber lx = (d.x * c) - (d.y * s);
        FixedNumber ly = (d.x * s) + (d.y * c);
        FixedNumber qx = FixedNumber.Max(FixedNumber.Abs(lx) - (sizeX / 2), FixedNumber.Zero);
        FixedNumber qy = FixedNumber.Max(FixedNumber.Abs(ly) - (sizeY / 2), FixedNumber.Zero);
        return circle.radius * circle.radius >= (qx * qx) + (qy * qy);
    }
}
