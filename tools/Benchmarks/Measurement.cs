using System.Diagnostics;

namespace Quorvane.Benchmarks;

/// <summary>What one repetition of some work costs on average.</summary>
internal readonly record struct Measurement(double Milliseconds, long Bytes)
{
    public double PerSecond => 1000.0 / Milliseconds;

    /// <summary>Repeats the work after a second of warming up, in which the runtime optimises it.</summary>
    public static Measurement Of(int repetitions, Action work)
    {
        for (var warmUp = Stopwatch.StartNew(); warmUp.Elapsed < TimeSpan.FromSeconds(1);)
        {
            work();
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < repetitions; i++)
        {
            work();
        }

        return new Measurement(
            Stopwatch.GetElapsedTime(start).TotalMilliseconds / repetitions,
            (GC.GetAllocatedBytesForCurrentThread() - bytes) / repetitions);
    }

    public override string ToString() => $"{Milliseconds:F3} ms, {PerSecond:F0} a second, {Bytes} bytes allocated";
}
