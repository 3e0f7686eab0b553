using Engine.Tweening;

namespace Quorvane.Benchmarks;

/// <summary>
/// What the game thread pays for the tweens a move starts: a transform's tween with an ease and a callback, played to
/// its end, and one killed by its target before it ends.
/// </summary>
internal sealed class TweenBenchmark : IBenchmark
{
    public void Run()
    {
        using var engine = new EngineHarness();
        Transform tile = new GameObject("Tile").Transform;
        int completed = 0;
        Action onComplete = () => completed++;
        Measurement cost = Measurement.Of(1000, () =>
        {
            tile.TweenMove(new Vector3(1f, 2f, 0f), 0.1f).WithEase(Ease.OutQuad).OnComplete(onComplete);
            tile.TweenScale(1.2f, 0.5f);
            engine.Step(delta: 0.2f);
            Tweens.Kill(tile);
        });
        Console.WriteLine($"  two tweens of a transform started, stepped and killed, in a frame: {cost}");
    }
}
