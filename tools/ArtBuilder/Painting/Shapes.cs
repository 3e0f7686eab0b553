namespace Quorvane.ArtBuilder;

/// <summary>Makes and combines outlines. Every operation returns a new path; angles are degrees, clockwise.</summary>
internal static class Shapes
{
    public static SKPath Svg(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not an SVG path: {data}");

    public static SKPath Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static SKPath Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static SKPath Box(float left, float top, float right, float bottom, float radius = 0) =>
        Build(path => path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius));

    /// <summary>A star with one point straight up.</summary>
    public static SKPath Star(float x, float y, int points, float outer, float inner) => Build(path => path.AddPoly(
        [.. Enumerable.Range(0, points * 2).Select(i => Polar(x, y, i % 2 == 0 ? outer : inner, i * 180f / points))]));

    /// <summary>A four-pointed glint with hollow sides.</summary>
    public static SKPath Glint(float x, float y, float radius) =>
        Svg("M0 -1 Q.14 -.14 1 0 Q.14 .14 0 1 Q-.14 .14 -1 0 Q-.14 -.14 0 -1Z").Scaled(radius, 0, 0).Moved(x, y);

    /// <summary>The point at a distance and an angle from (x, y); angle 0 is straight up.</summary>
    public static SKPoint Polar(float x, float y, float distance, float angle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return new SKPoint(x + distance * sin, y - distance * cos);
    }

    public static SKPath Union(params IEnumerable<SKPath> paths) =>
        paths.Aggregate((all, next) => all.Op(next, SKPathOp.Union));

    public static SKPath Minus(this SKPath path, SKPath other) => path.Op(other, SKPathOp.Difference);

    public static SKPath Within(this SKPath path, SKPath other) => path.Op(other, SKPathOp.Intersect);

    public static SKPath Moved(this SKPath path, float x, float y) => path.Mapped(SKMatrix.CreateTranslation(x, y));

    public static SKPath Turned(this SKPath path, float angle, float x = 50, float y = 50) =>
        path.Mapped(SKMatrix.CreateRotationDegrees(angle, x, y));

    public static SKPath Scaled(this SKPath path, float scale, float x = 50, float y = 50) =>
        path.Mapped(SKMatrix.CreateScale(scale, scale, x, y));

    /// <summary>The area that a round pen of this width covers along the path.</summary>
    public static SKPath Thick(this SKPath path, float width)
    {
        using var pen = Brushes.Pen(width);
        const float precision = 8;
        // Simplified, so that strokes that cross get one outline between them.
        return pen.GetFillPath(path, precision).Simplify();
    }

    /// <summary>The shape widened on every side, which also rounds its corners.</summary>
    public static SKPath Grown(this SKPath path, float amount) => Union(path, path.Thick(amount * 2));

    private static SKPath Mapped(this SKPath path, SKMatrix matrix)
    {
        var mapped = new SKPath(path);
        mapped.Transform(matrix);
        return mapped;
    }

    private static SKPath Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        return builder.Detach();
    }
}
