namespace Framework;

/// <summary>Counts frames over periods of real time.</summary>
[DevelopmentOnly]
public sealed class EFPSCounter
{
    public int FPSAccumulator;

    /// <summary>Real seconds since start-up at which the running period ends.</summary>
    public float FPSNextPeriod;

    public float FPSMeasurePeriod = 1f;

    /// <summary>The rate of the last finished period.</summary>
    public int currentFPS = 60;

    /// <summary>Milliseconds between the last two steps.</summary>
    public float deltaTime;

    public float lastUpdateTime;

    public static EFPSCounter Create(float period) => new() { FPSMeasurePeriod = period };

    /// <summary>
    /// One step a frame. A period ends from the previous end, starting at 0, not from now: a counter made late closes
    /// a period on each step until its period end has caught up with the time since start-up.
    /// </summary>
    public void Update()
    {
        float now = Time.RealtimeSinceStartup;
        FPSAccumulator++;
        deltaTime = (now - lastUpdateTime) * 1000f;
        lastUpdateTime = now;
        if (now > FPSNextPeriod)
        {
            currentFPS = (int)(FPSAccumulator / FPSMeasurePeriod);
            FPSAccumulator = 0;
            FPSNextPeriod += FPSMeasurePeriod;
        }
    }
}
