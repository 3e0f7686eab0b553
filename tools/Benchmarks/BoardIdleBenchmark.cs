using Engine.Ecs;

namespace Quorvane.Benchmarks;

/// <summary>
/// An idle board without a window, at 9x9 and at 32x32: one step of the board's systems alone, and one whole frame.
/// A board at rest should cost its systems the same at any size.
/// </summary>
internal sealed class BoardIdleBenchmark : IBenchmark
{
    private const int Steps = 20000;

    public void Run()
    {
        Measurement small = Measure(9);
        Measurement large = Measure(32);
        Console.WriteLine($"  32x32 against 9x9, board systems: {100.0 * large.Milliseconds / small.Milliseconds:F0}%");
    }

    private static Measurement Measure(int side)
    {
        string cells = string.Join('/', Enumerable.Range(0, side)
            .Select(y => new string([.. Enumerable.Range(0, side).Select(x => (char)('1' + (x + 2 * y) % 5))])));
        using var game = BoardFixture.Drawn(cells).Isolated();
        game.StepSeconds(1f);
        Measurement systems = Measurement.Of(Steps, World.Default.Update);
        Console.WriteLine(
            $"  {side}x{side} board systems step: {systems.Milliseconds * 1000:F2} µs, {systems.Bytes} bytes");
        Console.WriteLine($"  {side}x{side} whole frame: {Measurement.Of(Steps / 10, () => game.Step())}");
        return systems;
    }
}
