using System.Diagnostics;
using Engine.Backend;
using Engine.Ecs;

namespace Quorvane.Benchmarks;

/// <summary>What a 9x9 board with its HUD costs: at rest, and for a move that clears a loop of 30 tiles.</summary>
internal sealed class BoardBenchmark : IBenchmark
{
    private const int Moves = 300;

    private const string Cells =
        "111111111/123232321/132323231/123232321/132323231/123232321/132323231/111111111/232323232";

    private static readonly int[] Loop =
    [
        0, 1, 2, 3, 4, 5, 6, 7, 8, 17, 26, 35, 44, 53, 62, 71,
        70, 69, 68, 67, 66, 65, 64, 63, 54, 45, 36, 27, 18, 9, 0,
    ];

    public void Run()
    {
        MeasureHeadless();
        if (DisplayProbe.IsAvailable())
        {
            var window = new HarnessOptions { Backend = new RaylibBackend("Quorvane benchmark") };
            using var game = BoardFixture.Drawn(Cells, options: window);
            Console.WriteLine($"  idle frame in a window: {Measurement.Of(600, () => game.Step())}");
        }
    }

    private static void MeasureHeadless()
    {
        using var game = BoardFixture.Drawn(Cells).Isolated();
        game.StepSeconds(1f);
        Console.WriteLine($"  idle frame: {Measurement.Of(600, () => game.Step())}");

        // The first half warms up. Each figure is a whole frame, drawing lists included.
        var moves = Enumerable.Range(0, 2 * Moves).Select(_ => PlayLoop(game)).ToList()[Moves..];
        Console.WriteLine($"  30-tile loop, median: release frame {Median(moves.Select(move => move.Release.Ms)):F3} ms, "
            + $"gravity and refill frame {Median(moves.Select(move => move.Gravity.Ms)):F3} ms, "
            + $"landing frame {Median(moves.Select(move => move.Landing.Ms)):F3} ms");

        // Whole frames, so the HUD's and the drawing's own allocations count too; the idle frame shows their share.
        long idle = Bytes(() => game.Step());
        Console.WriteLine($"  30-tile loop, median bytes allocated: release frame {Median(moves.Select(move => (double)move.Release.Bytes)):F0}, "
            + $"gravity and refill frame {Median(moves.Select(move => (double)move.Gravity.Bytes)):F0}, "
            + $"landing frame {Median(moves.Select(move => (double)move.Landing.Bytes)):F0}; idle frame {idle}");
        MeasureClearingAndRefill(game);
    }

    /// <summary>
    /// The board's own clearing and refilling on the scene, without the frame around them: every tile of the loop's
    /// colour cleared through <c>TileUtils</c>, and the step of the board's systems that lets the rest fall and refills
    /// the board. Both should allocate nothing once the pools are warm.
    /// </summary>
    private static void MeasureClearingAndRefill(BoardFixture game)
    {
        LevelCreationSystem board = game.Board;
        var figures = Enumerable.Range(0, 2 * Moves).Select(_ =>
        {
            game.GameScreen.RestartGame();
            game.Step();
            List<int> cells = [.. Enumerable.Range(0, board.TileEntities.Length)
                .Where(cell => board.TryGet(cell, out TileData tile) && tile.Type == ColorTileType.Color1)];
            (double Ms, long Bytes) clearing = Time(() => TileUtils.DestroyTiles(cells, board));
            game.RequestGravity();
            (double Ms, long Bytes) refill = Time(World.Default.Update);
            game.StepSeconds(2f, delta: 0.1f);
            return (Clearing: clearing, Refill: refill);
        }).ToList()[Moves..];
        Console.WriteLine(
            $"  scene's clearing of the loop's colour: median {Median(figures.Select(f => f.Clearing.Ms)):F3} ms, "
            + $"{Median(figures.Select(f => (double)f.Clearing.Bytes)):F0} bytes; the board systems' step that falls "
            + $"and refills: median {Median(figures.Select(f => f.Refill.Ms)):F3} ms, "
            + $"{Median(figures.Select(f => (double)f.Refill.Bytes)):F0} bytes");
    }

    private static ((double Ms, long Bytes) Release, (double Ms, long Bytes) Gravity, (double Ms, long Bytes) Landing)
        PlayLoop(BoardFixture game)
    {
        game.GameScreen.RestartGame();
        game.Hold(Loop);
        return (Time(game.Release), Time(() => game.Step(delta: 0.21f)), Time(() => game.Step(delta: 0.31f)));
    }

    private static (double Ms, long Bytes) Time(Action work)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        work();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return (ms, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    private static long Bytes(Action work) => Time(work).Bytes;

    private static double Median(IEnumerable<double> figures) => figures.Order().ElementAt(Moves / 2);
}
