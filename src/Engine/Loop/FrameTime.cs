namespace Engine;

/// <summary>The clocks of one run. Totals are doubles, so long sessions keep their precision.</summary>
internal sealed class FrameTime(IClock clock, float maximumDelta)
{
    private double _frameStart = clock.Now;
    private double _fixedElapsed;

    public float TimeScale { get; set; } = 1f;

    public float FixedDelta { get; set; } = 0.02f;

    public bool InFixedStep { get; private set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    public int FrameCount { get; private set; }

    public double Realtime => clock.Now;

    public void BeginFrame()
    {
        double start = clock.Now;
        UnscaledDelta = (float)(start - _frameStart);
        Delta = Math.Min(UnscaledDelta, maximumDelta) * TimeScale;
        Elapsed += Delta;
        UnscaledElapsed += UnscaledDelta;
        FrameCount++;
        _frameStart = start;
    }

    /// <summary>Leaves the time since the last frame out of the next frame's delta.</summary>
    public void Skip() => _frameStart = clock.Now;

    public bool NextFixedStep()
    {
        InFixedStep = _fixedElapsed + FixedDelta <= Elapsed;
        if (InFixedStep)
        {
            _fixedElapsed += FixedDelta;
        }

        return InFixedStep;
    }
}
