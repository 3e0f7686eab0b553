/// <summary>
/// Integer arithmetic of the thousandths family: rounding division, square roots, table trigonometry in
/// ten-thousandths, point transforms and 2D segment and polygon tests. Products wrap in the width each names.
/// </summary>
public static class IntMath
{
    private const long HalfPi = 15708;
    private const long Pi = 31416;

    /// <summary>
    /// The quotient rounded to the nearest whole number, halves away from zero; 0 for a zero divisor. A divisor
    /// of -1 negates with wrapping, as the rest of the family wraps, where plain division would throw.
    /// </summary>
    public static long Divide(long a, long b)
    {
        switch (b)
        {
            case 0:
                return 0;
            case -1:
                return -a;
        }

        long half = b / 2;
        long sign = (a ^ b) < 0 ? -1 : 1;
        return (a + (sign * half)) / b;
    }

    /// <inheritdoc cref="Divide(long, long)"/>
    public static int Divide(int a, int b)
    {
        switch (b)
        {
            case 0:
                return 0;
            case -1:
                return -a;
        }

        int half = b / 2;
        int sign = (a ^ b) < 0 ? -1 : 1;
        return (a + (sign * half)) / b;
    }

    public static VInt3 Divide(VInt3 a, int b) => new(Divide(a.x, b), Divide(a.y, b), Divide(a.z, b));

    public static VInt3 Divide(VInt3 a, long b) =>
        new((int)Divide((long)a.x, b), (int)Divide((long)a.y, b), (int)Divide((long)a.z, b));

    public static VInt2 Divide(VInt2 a, long b) => new((int)Divide((long)a.x, b), (int)Divide((long)a.y, b));

    public static VInt3 Divide(VInt3 a, long m, long b) =>
        new((int)Divide(a.x * m, b), (int)Divide(a.y * m, b), (int)Divide(a.z * m, b));

    public static VInt2 Divide(VInt2 a, long m, long b) => new((int)Divide(a.x * m, b), (int)Divide(a.y * m, b));

    /// <summary>The floor of the square root, two bits a round over 32 bits.</summary>
    public static uint Sqrt32(uint a) => BitPairSqrt(a);

    /// <summary>The floor of the square root, two bits a round over 64 bits.</summary>
    public static ulong Sqrt64(ulong a) => BitPairSqrt(a);

    /// <summary>The floor of the square root; 0 below 1.</summary>
    public static long SqrtLong(long a)
    {
        if (a < 1)
        {
            return 0;
        }

        return a < 1L << 32 ? Sqrt32((uint)a) : (long)Sqrt64((ulong)a);
    }

    public static int Sqrt(long a) => (int)SqrtLong(a);

    public static long Clamp(long a, long min, long max)
    {
        if (a < min)
        {
            return min;
        }

        return a > max ? max : a;
    }

    public static long Max(long a, long b) => a >= b ? a : b;

    /// <summary>Takes the bits of a pair by pair from the top, growing the root by one bit each round.</summary>
    private static T BitPairSqrt<T>(T a)
        where T : IBinaryInteger<T>, IUnsignedNumber<T>
    {
        int width = a.GetByteCount() * 8;
        T rem = T.Zero;
        T root = T.Zero;
        for (int round = 0; round < width / 2; round++)
        {
            root <<= 1;
            rem = (rem << 2) | (a >> (width - 2));
            a <<= 2;
            if (root < rem)
            {
                rem -= root + T.One;
                root += T.One + T.One;
            }
        }

        return root >> 1;
    }

    /// <summary>
    /// The angle of (x, y) in ten-thousandths of a radian, -31416 to 31416, by a 128 by 128 table of the first
    /// quadrant. Magnitudes are taken in 64 bits, so the most negative int still lands inside the table.
    /// </summary>
    public static VFactor atan2(int y, int x)
    {
        long ax = x;
        long offset = 0;
        int sign;
        if (x >= 0)
        {
            sign = y < 0 ? -1 : 1;
        }
        else
        {
            ax = -ax;
            offset = -Pi;
            sign = y < 0 ? 1 : -1;
        }

        long ay = Math.Abs((long)y);
        long largest = Math.Max(ax, ay);
        const long last = Atan2LookupTable.DIM - 1;
        long xi = Divide(last * ax, largest);
        long yi = Divide(last * ay, largest);
        long value = Atan2LookupTable.table[(int)((yi * Atan2LookupTable.DIM) + xi)];
        return new VFactor((value + offset) * sign, 10000);
    }

    /// <summary>The arccosine of nom/den from a table of 1025 steps; ratios beyond -1..1 clamp to the ends.</summary>
    public static VFactor acos(long nom, long den)
    {
        long index = AcosLookupTable.HALF_COUNT + Divide(AcosLookupTable.HALF_COUNT * nom, den);
        index = Clamp(index, 0, AcosLookupTable.COUNT);
        return new VFactor(AcosLookupTable.table[(int)index], 10000);
    }

    public static VFactor asin(long nom, long den) => (new VFactor(Pi, 10000) / 2L) - acos(nom, den);

    public static VFactor sin(long nom, long den) =>
        new(SinCosLookupTable.sin_table[SinCosLookupTable.getIndex(nom, den)], SinCosLookupTable.FACTOR);

    public static VFactor cos(long nom, long den) =>
        new(SinCosLookupTable.cos_table[SinCosLookupTable.getIndex(nom, den)], SinCosLookupTable.FACTOR);

    public static void sincos(out VFactor s, out VFactor c, long nom, long den)
    {
        int index = SinCosLookupTable.getIndex(nom, den);
        s = new VFactor(SinCosLookupTable.sin_table[index], SinCosLookupTable.FACTOR);
        c = new VFactor(SinCosLookupTable.cos_table[index], SinCosLookupTable.FACTOR);
    }

    public static void sincos(out VFactor s, out VFactor c, VFactor angle) =>
        sincos(out s, out c, angle.nom, angle.den);

    /// <summary>The point in the frame of three axes (thousandths), then moved by trans.</summary>
    public static VInt3 Transform(VInt3 point, VInt3 axis_x, VInt3 axis_y, VInt3 axis_z, VInt3 trans) =>
        Transform(ref point, ref axis_x, ref axis_y, ref axis_z, ref trans);

    public static VInt3 Transform(
        ref VInt3 point, ref VInt3 axis_x, ref VInt3 axis_y, ref VInt3 axis_z, ref VInt3 trans) => new(
        Divide((point.x * axis_x.x) + (point.y * axis_y.x) + (point.z * axis_z.x), 1000) + trans.x,
        Divide((point.x * axis_x.y) + (point.y * axis_y.y) + (point.z * axis_z.y), 1000) + trans.y,
        Divide((point.x * axis_x.z) + (point.y * axis_y.z) + (point.z * axis_z.z), 1000) + trans.z);

    /// <summary>As without a scale, after scaling the point by the scale's x component alone.</summary>
    public static VInt3 Transform(
        VInt3 point, VInt3 axis_x, VInt3 axis_y, VInt3 axis_z, VInt3 trans, VInt3 scale)
    {
        long px = (long)point.x * scale.x;
        long py = (long)point.y * scale.x;
        long pz = (long)point.z * scale.x;
        return new VInt3(
            (int)Divide((px * axis_x.x) + (py * axis_y.x) + (pz * axis_z.x), 1000000) + trans.x,
            (int)Divide((px * axis_x.y) + (py * axis_y.y) + (pz * axis_z.y), 1000000) + trans.y,
            (int)Divide((px * axis_x.z) + (py * axis_y.z) + (pz * axis_z.z), 1000000) + trans.z);
    }

    /// <summary>The frame of a horizontal facing: up is y, forward is z and x is their cross product.</summary>
    public static VInt3 Transform(VInt3 point, VInt3 forward, VInt3 trans) =>
        Transform(ref point, ref forward, ref trans);

    public static VInt3 Transform(ref VInt3 point, ref VInt3 forward, ref VInt3 trans)
    {
        VInt3 up = VInt3.up;
        VInt3 side = VInt3.Cross(up, forward);
        return Transform(ref point, ref side, ref up, ref forward, ref trans);
    }

    public static VInt3 Transform(VInt3 point, VInt3 forward, VInt3 trans, VInt3 scale) =>
        Transform(point, VInt3.Cross(VInt3.up, forward), VInt3.up, forward, trans, scale);

    public static int Lerp(int src, int dest, int nom, int den) => Divide((src * den) + ((dest - src) * nom), den);

    public static long Lerp(long src, long dest, long nom, long den) =>
        Divide((src * den) + ((dest - src) * nom), den);

    /// <summary>True for 0 as well.</summary>
    public static bool IsPowerOfTwo(int x) => (x & (x - 1)) == 0;

    public static int CeilPowerOfTwo(int x)
    {
        int v = x - 1;
        v |= v >> 1;
        v |= v >> 2;
        v |= v >> 4;
        v |= v >> 8;
        v |= v >> 16;
        return v + 1;
    }

    /// <summary>The line through segSrc along segVec as a*x + b*y + c = 0.</summary>
    public static void SegvecToLinegen(VInt2 segSrc, VInt2 segVec, out long a, out long b, out long c)
    {
        a = segVec.y;
        b = -(long)segVec.x;
        c = ((long)segVec.x * segSrc.y) - ((long)segVec.y * segSrc.x);
    }

    /// <summary>For a point known to lie on the segment's line: whether it lies between the ends.</summary>
    public static bool IsPointOnSegment(VInt2 segSrc, VInt2 segVec, long x, long y)
    {
        long dx = x - segSrc.x;
        long dy = y - segSrc.y;
        if ((dx * segVec.x) + (dy * segVec.y) < 0)
        {
            return false;
        }

        return (dx * dx) + (dy * dy) <= segVec.sqrMagnitudeLong;
    }

    /// <summary>
    /// Where the two lines cross, written even when the crossing lies off the segments; (0, 0) for parallel ones.
    /// True when the crossing lies on both segments.
    /// </summary>
    public static bool IntersectSegment(
        VInt2 seg1Src, VInt2 seg1Vec, VInt2 seg2Src, VInt2 seg2Vec, out VInt2 interPoint)
    {
        long det = ((long)seg1Vec.x * seg2Vec.y) - ((long)seg1Vec.y * seg2Vec.x);
        if (det == 0)
        {
            interPoint = VInt2.zero;
            return false;
        }

        SegvecToLinegen(seg1Src, seg1Vec, out _, out _, out long c1);
        SegvecToLinegen(seg2Src, seg2Vec, out _, out _, out long c2);
        interPoint = new VInt2(
            (int)Divide((c1 * seg2Vec.x) - (c2 * seg1Vec.x), det),
            (int)Divide((c1 * seg2Vec.y) - (c2 * seg1Vec.y), det));
        return IsPointOnSegment(seg1Src, seg1Vec, interPoint.x, interPoint.y)
            && IsPointOnSegment(seg2Src, seg2Vec, interPoint.x, interPoint.y);
    }

    /// <summary>Even-odd rule. Edges span rows half-open: a point on a lower edge is inside, on an upper not.</summary>
    public static bool PointInPolygon(VInt2 pnt, VInt2[]? plg)
    {
        if (plg is null || plg.Length < 3)
        {
            return false;
        }

        bool inside = false;
        for (int i = 0, j = plg.Length - 1; i < plg.Length; j = i++)
        {
            VInt2 pi = plg[i];
            VInt2 pj = plg[j];
            bool spans = (pi.y <= pnt.y && pnt.y < pj.y) || (pj.y <= pnt.y && pnt.y < pi.y);
            if (!spans)
            {
                continue;
            }

            long t = (((long)pj.x - pi.x) * ((long)pnt.y - pi.y)) - (((long)pnt.x - pi.x) * ((long)pj.y - pi.y));
            bool crosses = (long)pj.y - pi.y >= 1 ? t > 0 : t < 0;
            if (crosses)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>
    /// The polygon edge the segment meets nearest its start, and the rest of the movement projected onto that
    /// edge, for sliding along it.
    /// </summary>
    public static bool SegIntersectPlg(
        VInt2 segSrc, VInt2 segVec, VInt2[]? plg, out VInt2 nearPoint, out VInt2 projectVec)
    {
        nearPoint = VInt2.zero;
        projectVec = VInt2.zero;
        if (plg is null || plg.Length < 2)
        {
            return false;
        }

        bool hit = false;
        long nearest = long.MaxValue;
        VInt2 edge = VInt2.zero;
        for (int i = 0; i < plg.Length; i++)
        {
            VInt2 side = plg[(i + 1) % plg.Length] - plg[i];
            if (!IntersectSegment(segSrc, segVec, plg[i], side, out VInt2 point))
            {
                continue;
            }

            long distance = (point - segSrc).sqrMagnitudeLong;
            if (!hit || distance < nearest)
            {
                hit = true;
                nearest = distance;
                nearPoint = point;
                edge = side;
            }
        }

        if (!hit)
        {
            return false;
        }

        VInt2 rest = segSrc + segVec - nearPoint;
        long dot = VInt2.DotLong(rest, edge);
        if (dot < 0)
        {
            dot = -dot;
            edge = -edge;
        }

        long edgeSquared = edge.sqrMagnitudeLong;
        projectVec = new VInt2((int)Divide(edge.x * dot, edgeSquared), (int)Divide(edge.y * dot, edgeSquared));
        return true;
    }
}
