namespace GameLogic;

/// <summary>Sine and cosine of the nearest whole degree, and arcsine and arccosine in whole degrees.</summary>
public static class FixedTriFunc
{
    /// <summary>Table steps in one turn: one a degree.</summary>
    public const int TAB_N = 360;

    private static readonly FixedNumber RightAngle = FixedNumber.FromBits(0x5A0000);

    /// <summary>Sine of 0 to 90 degrees in raw bits. They follow no one formula: used exactly as listed.</summary>
    public static ReadOnlySpan<long> SIN_TAB =>
    [
        0, 1143, 2287, 3430, 4571, 5712, 6850, 7986, 9120, 10251, 11380, 12504, 13625, 14742, 15854, 16962,
        18064, 19160, 20251, 21336, 22414, 23486, 24550, 25606, 26656, 27696, 28729, 29752, 30767, 31772,
        32768, 33753, 34728, 35693, 36647, 37590, 38521, 39440, 40347, 41243, 42125, 42995, 43852, 44695,
        45525, 46341, 47142, 47929, 48702, 49460, 50203, 50931, 51643, 52339, 53019, 53683, 54331, 54963,
        55577, 56175, 56756, 57319, 57865, 58393, 58903, 59395, 59870, 60325, 60763, 61183, 61583, 61965,
        62328, 62672, 62997, 63303, 63589, 63856, 64104, 64332, 64540, 64729, 64898, 65047, 65176, 65286,
        65376, 65446, 65496, 65526, 65536,
    ];

    public static FixedNumber Sin(FixedNumber radian)
    {
        FixedNumber degrees = radian * TAB_N / (FixedNumber.PI * 2);
        int k = degrees.RoundToInt();
        if (k < 0 || k >= TAB_N)
        {
            k = (TAB_N + (k % TAB_N)) % TAB_N;
        }

        long raw = k switch
        {
            < 90 => SIN_TAB[k],
            < 180 => SIN_TAB[180 - k],
            < 270 => -SIN_TAB[k - 180],
            _ => -SIN_TAB[360 - k],
        };
        return FixedNumber.FromBits(raw);
    }

    public static FixedNumber Cos(FixedNumber radian) => Sin(radian + (FixedNumber.PI / 2));

    /// <summary>Whole degrees from -90 to 90.</summary>
    public static FixedNumber Asin_Angle(FixedNumber x)
    {
        x = FixedNumber.Clamp(x, -FixedNumber.One, FixedNumber.One);
        var angle = new FixedNumber(Asin_Angle_BinarySearch(0, 90, FixedNumber.Abs(x)));
        return x < FixedNumber.Zero ? -angle : angle;
    }

    /// <summary>Whole degrees from 0 to 180.</summary>
    public static FixedNumber Acos_Angle(FixedNumber x) =>
        RightAngle - Asin_Angle(FixedNumber.Clamp(x, -FixedNumber.One, FixedNumber.One));

    /// <summary>The index between start and end whose table sine is nearest x, by halving the range.</summary>
    public static int Asin_Angle_BinarySearch(int start, int end, FixedNumber x)
    {
        long target = x.GetBits();
        while (end - start > 1)
        {
            int middle = (start + end) / 2;
            if (SIN_TAB[middle] < target)
            {
                start = middle;
            }
            else
            {
                end = middle;
            }
        }

        FixedNumber between = FixedNumber.FromBits(SIN_TAB[start] + SIN_TAB[end]) / 2;
        return between < x ? end : start;
    }
}
