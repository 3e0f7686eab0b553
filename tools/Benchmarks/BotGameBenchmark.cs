using System.Diagnostics;

namespace Quorvane.Benchmarks;

/// <summary>One whole bot game of each level without a window, from starting the engine to the result popup.</summary>
internal sealed class BotGameBenchmark : IBenchmark
{
    public void Run()
    {
        // The first pass warms up.
        PlayEveryLevel();
        var games = PlayEveryLevel();
        double total = games.Sum(game => game.Milliseconds);
        var slowest = games.MaxBy(game => game.Milliseconds);
        Console.WriteLine($"  {games.Count} games of {games.Sum(game => game.Moves)} moves in all: {total:F0} ms, "
            + $"{total / games.Count:F1} ms a game, slowest level {slowest.Level} at {slowest.Milliseconds:F1} ms");
    }

    private static List<(int Level, int Moves, double Milliseconds)> PlayEveryLevel() =>
    [
        .. Enumerable.Range(1, GameplayConstants.configuredLevelNum).Select(level =>
        {
            long start = Stopwatch.GetTimestamp();
            BotGame game = LevelBot.Play(level, seed: 1);
            return (level, game.MovesPlayed, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }),
    ];
}
