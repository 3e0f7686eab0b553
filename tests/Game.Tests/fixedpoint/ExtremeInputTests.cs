/*
 * Feeds random and extreme numbers to the fixed-point and the integer math and fails when any call
 * throws. The two generators mix the full range with small values and listed limits, and each test
 * combines the drawn numbers into vectors, factors and shapes. Results are discarded, so these
 * tests say nothing about whether a value is right. When adding an operation, put it in the
 * matching sample body so that it meets the same inputs.
 */
using CsCheck;
using GameLogic;

namespace Quorvane.Tests;

/// <summary>No operation of either number family throws, whatever it is given: results wrap instead.</summary>
public class ExtremeInputTests
{
    /// <summary>
    /// The weights 3, 2 and 2 take about three draws in seven from the full range, two from
    /// -1048576 to 1048576 and two from the listed limits. Purely random longs would almost never
    /// hit 0, -1 or long.MinValue, the values that break division and negation.
    /// </summary>
    private static readonly Gen<long> AnyLong = Gen.Frequency(
        (3, Gen.Long),
        (2, Gen.Long[-1 << 20, 1 << 20]),
        (2, Gen.OneOf(long.MinValue, long.MaxValue, long.MinValue + 1, -1L, 0L, 1L, int.MinValue, int.MaxValue,
            1L << 47, -(1L << 47), 65536L, -65536L)));

    /// <summary>
    /// Same mix for int. Among the limits, int.MinValue with -1 matters most: plain C# division of
    /// the two overflows and throws.
    /// </summary>
    private static readonly Gen<int> AnyInt = Gen.Frequency(
        (3, Gen.Int),
        (2, Gen.Int[-5000, 5000]),
        (2, Gen.OneOf(int.MinValue, int.MaxValue, int.MinValue + 1, -1, 0, 1)));

    [Fact]
    public void FixedPointOperationsNeverThrow()
    {
        // Each tuple evaluates all its elements, so every listed operation runs on each of the
        // 3000 samples and the discard only drops the results.
        Gen.Select(AnyLong, AnyLong, AnyInt).Sample((a, b, i) =>
        {
            // The random long becomes the raw bits, so the whole range of representations is
            // reached, not only values that a conversion would produce.
            FixedNumber x = FixedNumber.FromBits(a);
            FixedNumber y = FixedNumber.FromBits(b);
            _ = (x + y, x - y, x * y, x / y, x % y, x / i, i % y, -x, FixedNumber.Abs(x));
            _ = (x.ToInt(), x.Ceil(), x.RoundToInt(), x.ToString());
            // Here the same number goes through the floating-point constructors, with magnitudes
            // up to about 9.2e18 for the float and 9.2e15 for the double.
            _ = (new FixedNumber((float)a), new FixedNumber(a * 1e-3));
            // The arguments are not limited to the mathematical domain: negative roots and sines
            // beyond 1 must also return something.
            _ = (FixedNumber.Sqrt(x), FixedNumber.Sin(x), FixedNumber.Cos(x), FixedNumber.Asin_Angle(x));
            _ = (FixedNumber.Acos_Angle(x), FixedNumber.AngleToRadian(x), FixedNumber.RadianToAngle(x));
            _ = (FixedNumber.AngleClamp360(x), FixedNumber.Log(x), FixedNumber.Exp(x), FixedNumber.Pow(x, y));
            _ = (FixedExpLogFunc.Log(x, y), FixedExpLogFunc._ln(x), FixedExpLogFunc._exp(x));

            var v = new FixedVector(x, y);
            _ = (v.Normalized(), v.GetLength(), FixedVector.Angle(v, new FixedVector(y, x)), v.ToString());
            // The sizes come straight from the random numbers, so boxes, circles and rectangles
            // may have zero or negative extents.
            var box = new FixedObb(v, x, y, x);
            var circle = new FixedCircle(v, y);
            var rect = new FixedRect(new FixedVector(y, x), x, y);
            _ = (box.IsIntersectObb(rect.obb_internal), box.IsIntersectCircle(circle), rect.IsIntersectRect(rect));
            _ = (circle.IsIntersectCircle(circle), circle.GetRandomPosInside(), SimpleNumericString.GetNumeric(i));

            var scene = new FixedPhysSceneBlock();
            // Init must come before the queries, as it gives the scene the two blocks they test
            // against.
            scene.Init([new FixedSceneBlock(1, box), new FixedSceneBlock(2, new FixedObb(v, y, x, y))]);
            _ = (scene.IsIntersectBlocks(rect), scene.IsContainRectCenter(rect));
            _ = scene.MoveSlideInternal_CircleWithObb(box, circle, new FixedVector(y, y));
            _ = scene.MoveSlideInternal_CircleWithCircle(circle, new FixedCircle(v, x), new FixedVector(x, y));
        }, iter: 3000);
    }

    [Fact]
    public void IntegerOperationsNeverThrow()
    {
        Gen.Select(AnyLong, AnyLong, AnyInt, AnyInt).Sample((a, b, i, j) =>
        {
            _ = (IntMath.Divide(a, b), IntMath.Divide(i, j), IntMath.SqrtLong(a), IntMath.Sqrt(b));
            _ = (IntMath.atan2(i, j), IntMath.acos(a, b), IntMath.asin(a, b), IntMath.sin(a, b), IntMath.cos(b, a));
            _ = (IntMath.Lerp(i, j, i, j), IntMath.Lerp(a, b, a, b));
            _ = (IntMath.CeilPowerOfTwo(i), IntMath.IsPowerOfTwo(j));

            var f = new VFactor(a, b);
            // The swapped arguments put each extreme value, zero included, in both positions of
            // the factor.
            var g = new VFactor(b, a);
            _ = (f == g, f < g, f >= b, f.GetHashCode(), f.roundInt, f.integer, f.single, f.ToString());
            _ = (f + g, f - b, f * a, f / b, -f, i * f);
            // strip changes f in place, so the arithmetic above sees the factor as built and the
            // vector operations below see it after stripping.
            f.strip();

            var p = new VInt2(i, j);
            var q = new VInt2(j, i);
            _ = (p.normalized, p.magnitude, VInt2.Rotate(p, i), VInt2.ClampMagnitude(p, j), p.GetHashCode());
            _ = (p * f, p / f, IntMath.Divide(p, b), IntMath.Divide(p, a, b));
            // Both segments join the same two points in opposite directions, so they overlap
            // completely, and they shrink to a point when i equals j.
            _ = IntMath.IntersectSegment(p, q, q, p, out _);
            _ = IntMath.PointInPolygon(p, [q, p, -q, new VInt2(i, i)]);
            _ = IntMath.SegIntersectPlg(p, q, [q, -p, new VInt2(j, j)], out _, out _);

            var u = new VInt3(i, j, i);
            var w = new VInt3(j, i, j);
            _ = (u.magnitude, u.Normalize(), u.NormalizeTo(j), u.abs, u.RotateY(i), u.RotateY(f), u * f, u / f);
            _ = (VInt3.Angle(u, w), VInt3.AngleInt(u, w), VInt3.Cross(u, w), VInt3.MoveTowards(u, w, i));
            // The scales turn the integers into floats up to about 2.1 million for i and 9.2
            // billion for a, so the products can go far beyond the int range.
            _ = (VInt3.Lerp(u, w, f), VInt3.Lerp(u, w, i, j), VInt3.Lerp(u, w, i * 1e-3f), u * (a * 1e-9f), u / j);
            _ = (IntMath.Transform(u, w, u, w, u, w), IntMath.Transform(u, w, u), IntMath.Divide(u, a, b));

            // The last two arguments can be negative, so the rectangle may be inverted;
            // OrderMinMax and the checks passing true get such input as well.
            var rect = new VRect(i, j, j, i);
            _ = (rect.center, rect.Contains(p), rect.Contains(u, true), rect.Overlaps(new VRect(j, i, i, j), true));
            _ = (rect.GetHashCode(), rect.ToString(), VRect.OrderMinMax(rect), new VInt((float)a), new VInt3(u.vec3));
        }, iter: 3000);
    }
}
