using Engine.UI;

/// <summary>
/// The frame stepping the two sprite animators share, on scaled game time: a frame every interval and, when looping,
/// the last frame held one interval plus the pause before the first returns.
/// </summary>
internal static class SpriteFrames
{
    /// <summary>Takes one step when its time has come; false once a non-looping run is past its last frame.</summary>
    public static bool Advance(
        Image? image, Sprite?[] frames, float interval, float pause, bool loop, ref float nextTime, ref int index)
    {
        float now = Time.Elapsed;
        if (nextTime >= now)
        {
            return true;
        }

        nextTime = now + interval;
        if (index < frames.Length)
        {
            image?.Sprite = frames[index];
            index++;
            return true;
        }

        if (!loop)
        {
            return false;
        }

        index = 0;
        nextTime = now + pause;
        return true;
    }
}
