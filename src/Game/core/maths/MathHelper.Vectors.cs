/// <summary>Vector arithmetic; each operation also takes its vectors by reference, with the same result.</summary>
public static partial class MathHelper
{
    public static float Dot3(Vector3 a, Vector4 b) => (a.X * b.X) + (a.Y * b.Y) + (a.Z * b.Z);

    public static float Dot3(ref Vector3 a, ref Vector4 b) => Dot3(a, b);

    public static float Dot3(Vector3 a, Vector3 b) => Vector3.Dot(a, b);

    public static float Dot3(ref Vector3 a, ref Vector3 b) => Dot3(a, b);

    public static float DotXZ(Vector3 a, Vector3 b) => (a.X * b.X) + (a.Z * b.Z);

    public static float DotXZ(ref Vector3 a, ref Vector3 b) => DotXZ(a, b);

    public static Vector3 Mul(Vector3 a, Vector3 b) => a * b;

    public static Vector3 Mul(ref Vector3 a, ref Vector3 b) => Mul(a, b);

    public static Vector3 Mul(Vector3 a, Vector3 b, float f) => a * b * f;

    public static Vector3 Mul(ref Vector3 a, ref Vector3 b, float f) => Mul(a, b, f);

    /// <summary>The squared distance in the ground plane.</summary>
    public static float XZSqrMagnitude(Vector3 a, Vector3 b) => (xz(a) - xz(b)).LengthSquared();

    public static float XZSqrMagnitude(ref Vector3 a, ref Vector3 b) => XZSqrMagnitude(a, b);

    public static Vector2 xz(Vector3 a) => new(a.X, a.Z);

    public static string ToString2(Vector3 a) => $"({a.X},{a.Y},{a.Z})";

    public static Vector3 toVec3(Vector4 a) => new(a.X, a.Y, a.Z);

    public static Vector4 toVec4(Vector3 v, float a) => new(v, a);

    /// <summary>Turns the vector about the y axis: (1, 0, 0) by π/2 goes to (0, 0, -1).</summary>
    public static Vector3 RotateY(Vector3 v, float angle)
    {
        (float sin, float cos) = MathF.SinCos(angle);
        return new Vector3((v.Z * sin) + (v.X * cos), v.Y, (v.Z * cos) - (v.X * sin));
    }

    /// <summary>Whether the matrix's first three axes form a left-handed set: it mirrors what it transforms.</summary>
    public static bool isMirror(Matrix4x4 m)
    {
        Vector3 x = new(m.M11, m.M12, m.M13);
        Vector3 y = new(m.M21, m.M22, m.M23);
        Vector3 z = new(m.M31, m.M32, m.M33);
        return Vector3.Dot(Vector3.Normalize(Vector3.Cross(x, y)), Vector3.Normalize(z)) < 0f;
    }

    public static Vector2 Lerp(Vector2 left, Vector2 right, float lerp) => Vector2.Lerp(left, right, Clamp01(lerp));

    public static Vector3 Lerp(Vector3 left, Vector3 right, float lerp) => Vector3.Lerp(left, right, Clamp01(lerp));

    public static Vector4 Lerp(Vector4 left, Vector4 right, float lerp) => Vector4.Lerp(left, right, Clamp01(lerp));

    private static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);
}
