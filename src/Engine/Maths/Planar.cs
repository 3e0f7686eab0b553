namespace Engine;

/// <summary>Geometry of flat things seen along the z axis.</summary>
public static class Planar
{
    /// <summary>What the matrix does to x and y of the points with z = 0.</summary>
    public static Matrix3x2 Flatten(this Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The smallest upright rectangle around the transformed one.</summary>
    public static Rect BoundsAfter(this Rect rect, Matrix4x4 transform)
    {
        Matrix3x2 flat = transform.Flatten();
        Vector2 size = Vector2.Abs(flat.X * rect.Width) + Vector2.Abs(flat.Y * rect.Height);
        return new Rect(Vector2.Transform(rect.Center, flat) - size / 2f, size);
    }

    /// <summary>What two rectangles share; it has no area when they are apart.</summary>
    public static Rect Intersect(this Rect a, Rect b)
    {
        Vector2 min = Vector2.Max(a.Min, b.Min);
        return Rect.FromMinMax(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }
}
