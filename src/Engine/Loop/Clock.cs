using System.Diagnostics;

namespace Engine;

/// <summary>The real time the frame loop runs on, in seconds since start-up.</summary>
public interface IClock
{
    double Now { get; }

    void WaitUntil(double time);
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public void WaitUntil(double time)
    {
        while (Now < time)
        {
            Thread.Sleep(Math.Max(1, (int)((time - Now) * 1000.0)));
        }
    }
}

/// <summary>A clock that moves only when told to, so that runs without a window are exact and instant.</summary>
public sealed class SteppedClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds) => Now += seconds;

    public void WaitUntil(double time) => Now = Math.Max(Now, time);
}
