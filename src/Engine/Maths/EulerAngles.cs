namespace Engine;

/// <summary>Converts between rotations and angles in degrees, applied about z, then x, then y.</summary>
public static class EulerAngles
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        Vector3 radians = degrees * Scalar.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 FromRotation(Quaternion q) => Scalar.RadiansToDegrees * new Vector3(
        MathF.Asin(Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f)),
        MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y)),
        MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z)));
}
