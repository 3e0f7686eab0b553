/// <summary>Tells a sideways swipe from an upright one by its angle to the up vector.</summary>
internal static class SwipeAngle
{
    /// <summary>Strictly between 45 and 135 degrees from up; a zero vector is at 0 degrees.</summary>
    public static bool IsSideways(Vector2 v)
    {
        float length = v.Length();
        if (length < 1e-5f)
        {
            return false;
        }

        float degrees = MathF.Acos(Math.Clamp(v.Y / length, -1f, 1f)) * 180f / MathF.PI;
        return degrees is > 45f and < 135f;
    }
}
