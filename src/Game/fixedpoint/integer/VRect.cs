using System.Globalization;

/// <summary>
/// An integer rectangle from its low corner and size. A negative size makes an inverted rectangle; the tests
/// that take allowInverse accept one.
/// </summary>
public struct VRect : IEquatable<VRect>
{
    private int m_XMin;
    private int m_YMin;
    private int m_Width;
    private int m_Height;

    public VRect(int left, int top, int width, int height)
    {
        m_XMin = left;
        m_YMin = top;
        m_Width = width;
        m_Height = height;
    }

    public VRect(VRect source)
        : this(source.m_XMin, source.m_YMin, source.m_Width, source.m_Height)
    {
    }

    public static VRect MinMaxRect(int left, int top, int right, int bottom) =>
        new(left, top, right - left, bottom - top);

    public void Set(int left, int top, int width, int height)
    {
        m_XMin = left;
        m_YMin = top;
        m_Width = width;
        m_Height = height;
    }

    public int x
    {
        readonly get => m_XMin;
        set => m_XMin = value;
    }

    public int y
    {
        readonly get => m_YMin;
        set => m_YMin = value;
    }

    public int width
    {
        readonly get => m_Width;
        set => m_Width = value;
    }

    public int height
    {
        readonly get => m_Height;
        set => m_Height = value;
    }

    public VInt2 size
    {
        readonly get => new(m_Width, m_Height);
        set
        {
            m_Width = value.x;
            m_Height = value.y;
        }
    }

    public VInt2 position
    {
        readonly get => new(m_XMin, m_YMin);
        set
        {
            m_XMin = value.x;
            m_YMin = value.y;
        }
    }

    /// <summary>Moves the low x edge and keeps the high one.</summary>
    public int xMin
    {
        readonly get => m_XMin;
        set
        {
            int high = xMax;
            m_XMin = value;
            m_Width = high - m_XMin;
        }
    }

    /// <summary>Moves the low y edge and keeps the high one.</summary>
    public int yMin
    {
        readonly get => m_YMin;
        set
        {
            int high = yMax;
            m_YMin = value;
            m_Height = high - m_YMin;
        }
    }

    /// <summary>Moves the high x edge and keeps the low one.</summary>
    public int xMax
    {
        readonly get => m_XMin + m_Width;
        set => m_Width = value - m_XMin;
    }

    /// <summary>Moves the high y edge and keeps the low one.</summary>
    public int yMax
    {
        readonly get => m_YMin + m_Height;
        set => m_Height = value - m_YMin;
    }

    public VInt2 min
    {
        readonly get => new(xMin, yMin);
        set
        {
            xMin = value.x;
            yMin = value.y;
        }
    }

    public VInt2 max
    {
        readonly get => new(xMax, yMax);
        set
        {
            xMax = value.x;
            yMax = value.y;
        }
    }

    /// <summary>The low corner plus half the size, rounded down; setting it moves the rectangle.</summary>
    public VInt2 center
    {
        readonly get => new(m_XMin + (m_Width >> 1), m_YMin + (m_Height >> 1));
        set
        {
            m_XMin = value.x - (m_Width >> 1);
            m_YMin = value.y - (m_Height >> 1);
        }
    }

    /// <summary>Low edges are inside, high edges outside.</summary>
    public readonly bool Contains(VInt2 point) =>
        point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    public readonly bool Contains(VInt3 point) => Contains(new VInt2(point.x, point.y));

    /// <summary>
    /// With allowInverse, an axis of negative size holds the points after its high edge up to its low edge.
    /// </summary>
    public readonly bool Contains(VInt3 point, bool allowInverse)
    {
        if (!allowInverse)
        {
            return Contains(point);
        }

        return Within(point.x, m_XMin, m_Width) && Within(point.y, m_YMin, m_Height);

        static bool Within(int p, int low, int size) =>
            size < 0 ? low + size < p && p <= low : p >= low && p < low + size;
    }

    /// <summary>Turns each inverted axis the right way round and returns the rectangle.</summary>
    public static VRect OrderMinMax(VRect rect)
    {
        if (rect.xMin > rect.xMax)
        {
            rect.m_XMin = rect.xMax;
            rect.m_Width = -rect.m_Width;
        }

        if (rect.yMin > rect.yMax)
        {
            rect.m_YMin = rect.yMax;
            rect.m_Height = -rect.m_Height;
        }

        return rect;
    }

    /// <summary>Touching edges do not overlap.</summary>
    public readonly bool Overlaps(VRect other) =>
        other.xMax > xMin && xMax > other.xMin && other.yMax > yMin && yMax > other.yMin;

    public readonly bool Overlaps(VRect other, bool allowInverse)
    {
        if (!allowInverse)
        {
            return Overlaps(other);
        }

        return OrderMinMax(this).Overlaps(OrderMinMax(other));
    }

    public static bool operator ==(VRect a, VRect b) =>
        a.m_XMin == b.m_XMin && a.m_YMin == b.m_YMin && a.m_Width == b.m_Width && a.m_Height == b.m_Height;

    public static bool operator !=(VRect a, VRect b) => !(a == b);

    public readonly bool Equals(VRect other) => this == other;

    public override readonly bool Equals(object? obj) => obj is VRect other && Equals(other);

    public override readonly int GetHashCode() => x ^ (width << 2) ^ (y >> 2) ^ (height >> 1);

    public override readonly string ToString() => string.Format(
        CultureInfo.InvariantCulture, "(x:{0:F2}, y:{1:F2}, width:{2:F2}, height:{3:F2})", x, y, width, height);

    public readonly string ToString(string format) => string.Format(
        CultureInfo.InvariantCulture,
        "(x:{0}, y:{1}, width:{2}, height:{3})",
        x.ToString(format, CultureInfo.InvariantCulture),
        y.ToString(format, CultureInfo.InvariantCulture),
        width.ToString(format, CultureInfo.InvariantCulture),
        height.ToString(format, CultureInfo.InvariantCulture));
}
