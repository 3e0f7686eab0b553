namespace Engine;

/// <summary>Frame time in seconds. Scaled values follow <see cref="TimeScale"/>; the others do not.</summary>
public static class Time
{
    /// <summary>
    /// Scaled length of the last frame, cut short after a stall; the fixed step inside the fixed hook.
    /// </summary>
    public static float DeltaTime => Clocks.InFixedStep ? Clocks.FixedDelta : Clocks.Delta;

    public static float UnscaledDeltaTime => Clocks.UnscaledDelta;

    /// <summary>Scaled game time at the start of this frame.</summary>
    public static float Elapsed => (float)Clocks.Elapsed;

    public static float UnscaledElapsed => (float)Clocks.UnscaledElapsed;

    /// <summary>Real time since start-up; it moves on within a frame.</summary>
    public static float RealtimeSinceStartup => (float)Clocks.Realtime;

    /// <summary>The number of the running frame, from 1.</summary>
    public static int FrameCount => Clocks.FrameCount;

    public static float TimeScale
    {
        get => Clocks.TimeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Clocks.TimeScale = value;
        }
    }

    public static float FixedDeltaTime
    {
        get => Clocks.FixedDelta;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Clocks.FixedDelta = value;
        }
    }

    private static FrameTime Clocks => Runtime.Current.Time;
}
