using System.Diagnostics;

namespace Quorvane.Benchmarks;

/// <summary>
/// What one repetition of some work costs: the median and the 99th percentile of every repetition timed alone, over
/// several runs, with the spread of the runs' medians to show how steady the machine was.
/// </summary>
internal readonly record struct Measurement(double Milliseconds, double P99Milliseconds, double Lowest, double Highest, long Bytes)
{
    private const int Runs = 5;

    public double PerSecond => 1000.0 / Milliseconds;

    /// <summary>Repeats the work after a second of warming up, in which the runtime optimises it.</summary>
    public static Measurement Of(int repetitions, Action work)
    {
        for (var warmUp = Stopwatch.StartNew(); warmUp.Elapsed < TimeSpan.FromSeconds(1);)
        {
            work();
        }

        var all = new double[Runs * repetitions];
        var medians = new double[Runs];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int run = 0; run < Runs; run++)
        {
            Span<double> times = all.AsSpan(run * repetitions, repetitions);
            for (int i = 0; i < repetitions; i++)
            {
                long start = Stopwatch.GetTimestamp();
                work();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            medians[run] = Percentile(times, 0.5);
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new Measurement(
            Percentile(all, 0.5), Percentile(all, 0.99), medians.Min(), medians.Max(), bytes / all.Length);
    }

    public override string ToString() =>
        $"p50 {Milliseconds:F3} ms, p99 {P99Milliseconds:F3} ms ({Runs} runs, medians {Lowest:F3} to {Highest:F3}), "
        + $"{PerSecond:F0} a second, {Bytes} bytes allocated";

    /// <summary>Sorts the span.</summary>
    private static double Percentile(Span<double> values, double share)
    {
        values.Sort();
        return values[Math.Min(values.Length - 1, (int)(share * values.Length))];
    }
}
