using System.Diagnostics;

namespace Quorvane.Benchmarks;

/// <summary>
/// One whole move on the board model alone, from the release to the settled board, on square boards of three sizes,
/// for a chain of 3 at the foot, a chain of 30, and a loop that clears the whole board; then one bot game a level.
/// </summary>
internal sealed class BoardModelBenchmark : IBenchmark
{
    private const int WarmUpMoves = 500;
    private const int Moves = 3000;

    private static readonly BoosterThresholds Thresholds = new(6, 8, 10);
    private static readonly ColorTileType[] Refills =
        [ColorTileType.Color2, ColorTileType.Color3, ColorTileType.Color4, ColorTileType.Color5];

    public void Run()
    {
        // The first round lets the runtime optimise the rules; only the second is shown.
        foreach (bool shown in (bool[])[false, true])
        {
            foreach (int side in (int[])[9, 16, 32])
            {
                Measure(side, "chain of 3", ChainAtTheFoot(side), shown);
                Measure(side, "chain of 30", Snake(side, 30), shown);
                Measure(side, "whole board", [0, 1, side + 1, side, 0], shown);
            }
        }

        MeasureBotGames();
    }

    /// <summary>The chain's tiles have colour 1 and no others do, unless the chain is a loop: then all do.</summary>
    private static void Measure(int side, string name, int[] chain, bool shown)
    {
        bool clearsAll = chain[0] == chain[^1];
        var board = new BoardModel(side, side, Refills, new Random(1));
        for (int cell = 0; cell < side * side; cell++)
        {
            ColorTileType color = clearsAll || chain.Contains(cell)
                ? ColorTileType.Color1
                : Refills[(cell + cell / side) % 4];
            board.PlaceTile(cell, color);
        }

        BoardCell[] start = [.. board.Cells];
        var move = new BoardMove(board, Thresholds, SilentBoardView.Instance);
        long[] ticks = new long[Moves];
        for (int i = 0; i < WarmUpMoves; i++)
        {
            Play(board, start, move, chain);
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Moves; i++)
        {
            ticks[i] = Play(board, start, move, chain);
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(ticks);
        if (!shown)
        {
            return;
        }

        Console.WriteLine($"  {side}x{side}, {name}: p50 {Milliseconds(ticks[Moves / 2]):F4} ms, "
            + $"p99 {Milliseconds(ticks[Moves * 99 / 100]):F4} ms, {bytes / Moves} bytes a move");
    }

    /// <summary>Lays the board out afresh, which is not timed, and times one move on it.</summary>
    private static long Play(BoardModel board, BoardCell[] start, BoardMove move, int[] chain)
    {
        start.CopyTo(board.Cells, 0);
        long began = Stopwatch.GetTimestamp();
        move.Release(chain);
        move.RunToEnd();
        return Stopwatch.GetTimestamp() - began;
    }

    private static void MeasureBotGames()
    {
        int levels = GameplayConstants.configuredLevelNum;
        Enumerable.Range(1, levels).ToList().ForEach(level => ModelBot.Play(level, seed: 1));
        var games = Enumerable.Range(1, levels).Select(level =>
        {
            long began = Stopwatch.GetTimestamp();
            BotGame game = ModelBot.Play(level, seed: 1);
            return (Level: level, game.MovesPlayed, Milliseconds: Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }).ToList();
        var slowest = games.MaxBy(game => game.Milliseconds);
        Console.WriteLine($"  one bot game on the model: {games.Average(game => game.Milliseconds):F2} ms on average "
            + $"over the {levels} levels ({games.Sum(game => game.MovesPlayed)} moves in all), "
            + $"slowest level {slowest.Level} at {slowest.Milliseconds:F2} ms");
    }

    private static int[] ChainAtTheFoot(int side) => [.. Enumerable.Range((side - 1) * side, 3)];

    /// <summary>Row after row, turning at each end.</summary>
    private static int[] Snake(int side, int length) =>
    [
        .. Enumerable.Range(0, length)
            .Select(i => (i / side * side) + (i / side % 2 == 0 ? i % side : side - 1 - (i % side))),
    ];

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
