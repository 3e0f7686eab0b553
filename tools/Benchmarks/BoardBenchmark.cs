using System.Diagnostics;
using Engine.Backend;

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
        Console.WriteLine($"  30-tile loop, median: release frame {Median(moves.Select(move => move.Release)):F3} ms, "
            + $"gravity and refill frame {Median(moves.Select(move => move.Gravity)):F3} ms, "
            + $"landing frame {Median(moves.Select(move => move.Landing)):F3} ms");
    }

    private static (double Release, double Gravity, double Landing) PlayLoop(BoardFixture game)
    {
        game.GameScreen.RestartGame();
        game.Hold(Loop);
        return (Time(game.Release), Time(() => game.Step(delta: 0.21f)), Time(() => game.Step(delta: 0.31f)));
    }

    private static double Time(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(IEnumerable<double> figures) => figures.Order().ElementAt(Moves / 2);
}
