using System.Diagnostics;
using Engine.UI;

namespace Quorvane.Benchmarks;

/// <summary>
/// The level map at a low, a shipped, a high and a very high stored level, without a window: from loading its scene to
/// the settled map (scrolled to the current level, the avatar floating), then a fast scroll down the map drawn frame
/// by frame. The stored level is in the player's file from the start, and set again after the framework's start-up, so
/// that the map's own cost shows even where the start-up's check has put a level back to the first.
/// </summary>
internal sealed class LevelMapBenchmark : IBenchmark
{
    private const int Rounds = 5;
    private const int ScrollFrames = 120;
    private const float ScrollPerFrame = 600f;

    private static readonly int[] Levels = [1, 60, 5000, 100_000];

    public void Run()
    {
        // A warming pass, then the levels in turns, so that the runtime's optimising and the machine's load reach all.
        foreach (int level in Levels)
        {
            Measure(level);
        }

        var samples = Levels.ToDictionary(level => level, _ => new List<Sample>());
        for (int round = 0; round < Rounds; round++)
        {
            foreach (int level in Levels)
            {
                samples[level].Add(Measure(level));
            }
        }

        foreach ((int level, List<Sample> runs) in samples)
        {
            double[] boot = [.. runs.Select(sample => sample.BootMs).Order()];
            double[] settle = [.. runs.Select(sample => sample.SettleMs).Order()];
            double[] scroll = [.. runs.Select(sample => sample.ScrollFrameMs).Order()];
            Console.WriteLine($"  next_level {level,6}: engine and framework {boot[Rounds / 2],5:F1} ms "
                + $"({boot[0]:F1} to {boot[^1]:F1}); settled map {settle[Rounds / 2],5:F1} ms "
                + $"({settle[0]:F1} to {settle[^1]:F1}), {runs[0].SettleFrames} frames; scrolling down "
                + $"{scroll[Rounds / 2]:F2} ms a frame ({scroll[0]:F2} to {scroll[^1]:F2}) from level {level} to "
                + $"{runs[0].LowestShown}; at most {runs.Max(sample => sample.MostBlocks)} blocks built at once");
        }

        Console.WriteLine($"  (the start-up's check keeps next_level up to {StoredValueCheck.MaxNextLevel})");
    }

    private static Sample Measure(int level)
    {
        using var data = new TemporaryFolder();
        data.Write("preferences.json", $$"""{ "next_level": { "int": {{level}} }, "NewUserReward": { "int": 1 } }""");
        long start = Stopwatch.GetTimestamp();
        using var game = new GameHarness(new HarnessOptions { PersistentDataPath = data.Path });
        game.BootWithoutLoadingForm();
        double boot = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Preferences.SetInt("next_level", level);

        start = Stopwatch.GetTimestamp();
        SceneManager.LoadScene("Level");
        int frames = 0;
        LevelScreen? map = null;
        while (map?.Avatar is null || !map.scrollRect.Vertical)
        {
            game.Step();
            frames++;
            map ??= EngineObject.FindFirst<LevelScreen>();
        }

        double settle = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        int most = 0;
        start = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < ScrollFrames; frame++)
        {
            map.scrollView.AnchoredPosition += new Vector2(0f, ScrollPerFrame);
            game.Step();
            most = Math.Max(most, map.mapLayoutGroup.ChildCount);
        }

        double scroll = Stopwatch.GetElapsedTime(start).TotalMilliseconds / ScrollFrames;
        return new Sample(boot, settle, frames, scroll, most, map.Buttons.Min(button => button.NumLevel));
    }

    private readonly record struct Sample(
        double BootMs,
        double SettleMs, int SettleFrames, double ScrollFrameMs, int MostBlocks, int LowestShown);
}
