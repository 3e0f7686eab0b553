/*
 * Starts a fresh test service for 10, 1,000 and 100,000 players, with a generated JSON ledger
 * written to its folder beforehand, and loads it with chests and then withdrawals through one
 * shared CashOutClient. Measure first sends requests one after another for the latency figures,
 * then lets parallel clients send for a fixed time for the throughput figure. Comparing the same
 * figure across the three sizes shows whether cost grows with the ledger.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Quorvane.Benchmarks;

/// <summary>
/// Chests and withdrawals against the service's SQLite ledger, over loopback HTTP, as the number of players grows:
/// requests a second from many clients, and the time of one request alone, which must not grow with the ledger. Every
/// answered change is in ledger.db and counted in its marker before the answer leaves.
/// </summary>
internal sealed class CashOutLedgerBenchmark : IBenchmark
{
    private const int Clients = 16;
    private const int AloneRequests = 500;
    private static readonly TimeSpan Burst = TimeSpan.FromSeconds(3);

    // Room for every chest and withdrawal the benchmark makes.
    private static readonly string Economy = TestService.DefaultEconomy
        .Replace("\"balance_limit\": 500", "\"balance_limit\": 100000000")
        .Replace("\"price\": 12.50, \"per_day\": 2", "\"price\": 12.50, \"per_day\": 1000000");

    private readonly CashOutClient _client =
        new(new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 64 }));

    public void Run()
    {
        foreach (int players in new[] { 10, 1_000, 100_000 })
        {
            // The clock starts before the service and stops after one answered chest, so the
            // printed seconds also hold the building of the JSON text, the service's start and
            // that first request.
            long start = Stopwatch.GetTimestamp();
            using var service = new TestService(Economy, folder => folder.Write("ledger.json", Ledger(players)));
            Chest(service.Address, "player-0").GetAwaiter().GetResult();
            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            Console.WriteLine($"  {players} players, imported from a JSON ledger in {seconds:F1} s:");
            Measure(service.Address, players, "chests", Chest);
            Measure(service.Address, players, "withdrawals", Withdraw);
        }
    }

    private static string Ledger(int players)
    {
        var json = new StringBuilder("""{"devices":{""");
        for (int i = 0; i < players; i++)
        {
            json.Append(i == 0 ? "" : ",").Append($"\"player-{i}\":")
                .Append("""{"balance":"1000000","country":"US","timeZone":"UTC","chests":{"total":"1"}}""");
        }

        return json.Append("}}").ToString();
    }

    private void Measure(string address, int players, string name, Func<string, string, Task> request)
    {
        // Seeded with the player count, so chests and withdrawals at one size ask for the same
        // sequence of players, and a rerun repeats it.
        var random = new Random(players);
        string Player() => $"player-{random.Next(players)}";

        var alone = new List<double>();
        for (int i = 0; i < AloneRequests; i++)
        {
            long start = Stopwatch.GetTimestamp();
            request(address, Player()).GetAwaiter().GetResult();
            alone.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // The percentiles are read by index from the sorted list: of 500 times, the median is
        // entry 250 and the 99th percentile entry 495.
        alone.Sort();
        int served = 0;
        var clock = Stopwatch.StartNew();
        // Each client has its own Random, since an instance is not safe to share between threads.
        // The time is checked only before a request, so the last ones finish after the burst; the
        // rate therefore divides by the clock's real reading, not by Burst.
        Task.WaitAll([.. Enumerable.Range(0, Clients).Select(client => Task.Run(async () =>
        {
            var own = new Random(client);
            while (clock.Elapsed < Burst)
            {
                await request(address, $"player-{own.Next(players)}");
                Interlocked.Increment(ref served);
            }
        }))]);
        Console.WriteLine($"    {name}: {served / clock.Elapsed.TotalSeconds:F0} a second from {Clients} clients; "
            + $"one alone {alone[alone.Count / 2]:F2} ms (median), {alone[alone.Count * 99 / 100]:F2} ms (99th)");
    }

    private Task Chest(string address, string player) => _client.Ask(address, player, "calRewards", "");

    private Task Withdraw(string address, string player) => _client.Ask(
        address,
        player,
        "pay/v2",
        JsonSerializer.Serialize(new
        {
            bracket_id = 1, pay_type = "PAYPAL", pay_account = $"{player}@example.com", pay_name = "Benchmark",
        }));
}
