using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Quorvane.Benchmarks;

/// <summary>
/// The cash-out service beside <see cref="BareLedgerEndpoint"/>, in alternating rounds: the user data (a read) from 64
/// clients and chests (a committing write) from 8, against one read and one durable write of the bare endpoint, with
/// the service's credential and durability rules in place. Prints requests a second and the service's share of the
/// bare endpoint's, per round and as the median.
/// </summary>
internal sealed class CashOutLedgerYardstickBenchmark : IBenchmark
{
    private const int Players = 1_000;
    private const int Rounds = 5;
    private const int MostRequestsPerBurst = 200_000;
    private const string UserData = """{"country":"US","time_zone":"UTC","user_level":1}""";
    private static readonly TimeSpan Burst = TimeSpan.FromSeconds(2);

    // Room for every chest the benchmark opens.
    private static readonly string Economy =
        TestService.DefaultEconomy.Replace("\"balance_limit\": 500", "\"balance_limit\": 100000000");

    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 64 });

    private delegate Task Request(string player);

    public void Run()
    {
        var client = new CashOutClient(_http);
        using var service = new TestService(Economy);
        using var folder = new TemporaryFolder();
        using var bare = new BareLedgerEndpoint(folder.Path, Players);

        // Each device's first request binds its key and zone; after it the user data changes nothing.
        Parallel.For(0, Players, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
            client.Ask(service.Address, $"player-{i}", "userData", UserData, keyed: false).GetAwaiter().GetResult());

        var rows = new (string Name, int Clients, Request Service, Request Bare, List<double> Ratios)[]
        {
            ("userData", 64,
                player => client.Ask(service.Address, player, "userData", UserData, keyed: false, decode: false),
                player => AskBare(bare.Address, "read", player), []),
            ("calRewards", 8, player => client.Ask(service.Address, player, "calRewards", "", decode: false),
                player => AskBare(bare.Address, "write", player), []),
        };
        foreach ((string _, int clients, Request own, Request yardstick, List<double> _) in rows)
        {
            RequestsPerSecond(clients, own, TimeSpan.FromSeconds(1));
            RequestsPerSecond(clients, yardstick, TimeSpan.FromSeconds(1));
        }

        for (int round = 0; round < Rounds; round++)
        {
            foreach ((string name, int clients, Request own, Request yardstick, List<double> ratios) in rows)
            {
                // Alternating which goes first, so that neither always meets the machine's load of the moment.
                bool serviceFirst = round % 2 == 0;
                double first = RequestsPerSecond(clients, serviceFirst ? own : yardstick, Burst);
                double second = RequestsPerSecond(clients, serviceFirst ? yardstick : own, Burst);
                (double served, double bareServed) = serviceFirst ? (first, second) : (second, first);
                ratios.Add(served / bareServed);
                Console.WriteLine($"  round {round + 1}, {name} at {clients} clients: service {served:F0} a second, "
                    + $"bare {bareServed:F0} a second, {served / bareServed:F2}x");
            }
        }

        foreach ((string name, int clients, Request _, Request _, List<double> ratios) in rows)
        {
            ratios.Sort();
            Console.WriteLine($"  {name} at {clients} clients: {ratios[ratios.Count / 2]:F2}x the bare endpoint "
                + $"(median of {Rounds} rounds, {ratios[0]:F2} to {ratios[^1]:F2})");
        }
    }

    /// <returns>Requests answered a second.</returns>
    private static double RequestsPerSecond(int clients, Request request, TimeSpan length)
    {
        int served = 0;
        var clock = Stopwatch.StartNew();
        Task.WaitAll([.. Enumerable.Range(0, clients).Select(client => Task.Run(async () =>
        {
            var own = new Random(client);
            while (clock.Elapsed < length && Volatile.Read(ref served) < MostRequestsPerBurst)
            {
                await request($"player-{own.Next(Players)}");
                Interlocked.Increment(ref served);
            }
        }))]);
        return served / clock.Elapsed.TotalSeconds;
    }

    private async Task AskBare(string address, string path, string player)
    {
        using HttpResponseMessage response = await _http.PostAsync($"{address}/{path}?id={player}", content: null);
        JsonNode answer = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        if (answer.AsObject().Count == 0)
        {
            throw new InvalidOperationException($"The bare endpoint gave no answer to {path}.");
        }
    }
}
