using System.Diagnostics;
using System.Numerics;
using Vindu;

namespace Quorvane.App;

/// <summary>
/// Runs the game as fast as it can draw and prints what a frame costs, for the benchmark that sets it beside a bare
/// window: a line when the first frame is shown, then one with the frames, allocations and memory of the measured time.
/// </summary>
internal static class FrameMeter
{
    /// <summary>The board is on screen by then, its goals popup gone.</summary>
    private const double SettleSeconds = 6.0;

    /// <summary>Loading ends on the level map well before this.</summary>
    private const double LoadingLimitSeconds = 30.0;

    /// <summary>
    /// Called as soon as the first frame is shown. Once loading has led to the level map, the last chosen level is
    /// played as its Play button would, when it is open to the player, so the measured frames draw its board.
    /// </summary>
    public static void Run(Runtime runtime, double seconds)
    {
        Console.WriteLine("first-frame");
        var clock = Stopwatch.StartNew();
        while (SceneManager.ActiveSceneName != nameof(GameSceneName.Level)
            && clock.Elapsed.TotalSeconds < LoadingLimitSeconds && !runtime.QuitRequested)
        {
            runtime.RunFrame();
        }

        if (GameProgress.LastSelectedLevel is > 0 and int level && level <= GameProgress.NextLevel)
        {
            CUIManager.Instance.CloseForm(CashOutFormPath.OpenChestForm);
            GameScreen.OpenAtLevel(level);
        }

        clock.Restart();
        while (clock.Elapsed.TotalSeconds < SettleSeconds && !runtime.QuitRequested)
        {
            runtime.RunFrame();
        }

        long frames = 0;
        long allocatingFrames = 0;
        long allBytes = GC.GetTotalAllocatedBytes(precise: true);
        long threadBytes = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        while (clock.Elapsed.TotalSeconds < seconds && !runtime.QuitRequested)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            runtime.RunFrame();
            frames++;
            // An idle board still has its events: the flying chest sets off 10 to 19 s after the level opens, mostly
            // within the measured time, and sends and logs an analytics event. The count tells them from steady garbage.
            if (GC.GetAllocatedBytesForCurrentThread() != before)
            {
                allocatingFrames++;
            }
        }

        double elapsed = clock.Elapsed.TotalSeconds;
        Console.WriteLine($"measured frames={frames} seconds={elapsed:F3} "
            + $"allocated={GC.GetTotalAllocatedBytes(precise: true) - allBytes} "
            + $"thread-allocated={GC.GetAllocatedBytesForCurrentThread() - threadBytes} allocating-frames={allocatingFrames} "
            + $"draw-calls={Screen.LastFrame.Batches.Length} {Coverage()} {ResidentMemory()} "
            + $"gc-heap={GC.GetGCMemoryInfo().HeapSizeBytes / 1024}");
    }

    /// <summary>The quads of the last frame, and how many screens of pixels they cover.</summary>
    private static string Coverage()
    {
        double pixels = 0;
        long triangles = 0;
        foreach (DrawBatch batch in Screen.LastFrame.Batches)
        {
            ReadOnlySpan<Vertex> corners = batch.Vertices;
            for (int i = 0; i + 2 < corners.Length; i += 3)
            {
                Vector2 a = corners[i + 1].Position - corners[i].Position;
                Vector2 b = corners[i + 2].Position - corners[i].Position;
                pixels += Math.Abs(a.X * b.Y - a.Y * b.X) / 2;
                triangles++;
            }
        }

        return $"quads={triangles / 2} screens={pixels / (Screen.Width * Screen.Height):F2}";
    }

    /// <summary>Resident and anonymous memory in kilobytes, as the kernel counts them.</summary>
    private static string ResidentMemory() => string.Join(' ', File.ReadLines("/proc/self/status")
        .Where(line => line.StartsWith("VmRSS:", StringComparison.Ordinal)
            || line.StartsWith("RssAnon:", StringComparison.Ordinal))
        .Select(line => line.Split(':', StringSplitOptions.TrimEntries))
        .Select(field => $"{field[0]}={field[1].Split(' ')[0]}"));
}
