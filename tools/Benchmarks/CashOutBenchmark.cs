/*
 * Sends batches of cash-out requests through CashOutHttpNet while a CashOutHarness runs, and
 * prints for a batch how long the sending loop held the thread and how long until its last answer
 * came. The single request that starts the service must go first, or its start-up would land in a
 * later figure.
 */
using System.Diagnostics;

namespace Quorvane.Benchmarks;

/// <summary>What cash-out requests cost the main thread, and how long the service takes to pay out chests.</summary>
internal sealed class CashOutBenchmark : IBenchmark
{
    public void Run()
    {
        using var game = new CashOutHarness(
            economy: TestService.DefaultEconomy.Replace("\"balance_limit\": 500", "\"balance_limit\": 9000"));
        Measure(game, "the first request, while the service starts", requests: 1);
        Measure(game, "one request", requests: 1);
        Measure(game, "200 requests at once", requests: 200);
    }

    private static void Measure(CashOutHarness game, string name, int requests)
    {
        int answers = 0;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < requests; i++)
        {
            CashOutHttpNet.Instance.CalRewards(_ => answers++);
        }

        TimeSpan sending = Stopwatch.GetElapsedTime(start);
        // Sending does not wait for answers, so the harness is pumped until the callbacks have
        // counted them all.
        game.PumpUntil(() => answers == requests);
        Console.WriteLine($"  {name}: sent in {sending.TotalMilliseconds:F2} ms, "
            + $"answered in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F1} ms");
    }
}
