using System.Diagnostics;
using System.Numerics;
using Vindu;

namespace Quorvane.App;

/// <summary>
/// Runs the game as fast as it can draw and prints what a frame costs, for the benchmark that sets it beside a bare
/// window: a line when the first frame is shown, then one for each screen measured, with the frames, allocations and
/// memory of its measured time.
/// </summary>
internal static class FrameMeter
{
    /// <summary>The board is on screen by then, its goals popup gone.</summary>
    private const double BoardSettleSeconds = 6.0;

    /// <summary>The map's and the forms' opening moves are over by then.</summary>
    private const double SettleSeconds = 2.0;

    /// <summary>Loading ends on the level map well before this.</summary>
    private const double LoadingLimitSeconds = 30.0;

    /// <summary>The closes of the cash-out form after which memory is read, the last of them included.</summary>
    private static readonly int[] ReadAfterCloses = [2, 20];

    /// <summary>Past the asset sweep of a closed form's template (5 s) and the tidy of its pictures after it.</summary>
    private const double AfterCloseSeconds = 10.0;

    /// <summary>
    /// Called as soon as the first frame is shown. Once loading has led to the level map, the screens are measured in
    /// the order given; the board is that of the last chosen level, played as its Play button would, when it is open
    /// to the player.
    /// </summary>
    public static void Run(Runtime runtime, IReadOnlyList<MeasuredScreen> screens, MovePlayer player)
    {
        Console.WriteLine("first-frame");
        var clock = Stopwatch.StartNew();
        while (SceneManager.ActiveSceneName != nameof(GameSceneName.Level)
            && clock.Elapsed.TotalSeconds < LoadingLimitSeconds && !runtime.QuitRequested)
        {
            runtime.RunFrame();
        }

        CUIManager.Instance.CloseForm(CashOutFormPath.OpenChestForm);
        bool onBoard = false;
        foreach (MeasuredScreen screen in screens)
        {
            if (screen.Name != MeasuredScreen.Map && !onBoard)
            {
                OpenBoard();
                RunFor(runtime, BoardSettleSeconds);
                onBoard = true;
            }

            switch (screen.Name)
            {
                case MeasuredScreen.CashOut:
                    CashOutFormEntrance.OpenFromCashOutButton();
                    RunFor(runtime, SettleSeconds);
                    Measure(runtime, screen);
                    CUIManager.Instance.CloseForm(CashOutFormPath.NewCashOutForm);
                    RunFor(runtime, SettleSeconds);
                    break;
                case MeasuredScreen.Play:
                    player.Playing = true;
                    Measure(runtime, screen, player);
                    player.Playing = false;
                    break;
                case MeasuredScreen.Closes:
                    OpenAndClose(runtime);
                    break;
                default:
                    RunFor(runtime, screen.Name == MeasuredScreen.Map ? SettleSeconds : 0);
                    Measure(runtime, screen);
                    break;
            }
        }
    }

    private static void OpenBoard()
    {
        if (GameProgress.LastSelectedLevel is > 0 and int level && level <= GameProgress.NextLevel)
        {
            CUIManager.Instance.CloseForm(CashOutFormPath.OpenChestForm);
            GameScreen.OpenAtLevel(level);
        }
    }

    private static void RunFor(Runtime runtime, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !runtime.QuitRequested)
        {
            runtime.RunFrame();
        }
    }

    /// <summary>Opens and closes the cash-out form again and again, and reads memory once a close has had its sweep.</summary>
    private static void OpenAndClose(Runtime runtime)
    {
        for (int closes = 1; closes <= ReadAfterCloses[^1]; closes++)
        {
            CashOutFormEntrance.OpenCashOutForm();
            RunFor(runtime, 1.0);
            CUIManager.Instance.CloseForm(CashOutFormPath.NewCashOutForm);
            RunFor(runtime, 0.3);
            if (ReadAfterCloses.Contains(closes))
            {
                RunFor(runtime, AfterCloseSeconds);
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                Console.WriteLine($"closed screen=closes closes={closes} {ResidentMemory()} "
                    + $"gc-heap={GC.GetGCMemoryInfo().HeapSizeBytes / 1024} "
                    + $"textures={Resources.FindObjectsOfTypeAll(typeof(Texture)).Length}");
            }
        }
    }

    private static void Measure(Runtime runtime, MeasuredScreen screen, MovePlayer? player = null)
    {
        long frames = 0;
        long allocatingFrames = 0;
        int movesBefore = player?.Moves ?? 0;
        long allBytes = GC.GetTotalAllocatedBytes(precise: true);
        long threadBytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < screen.Seconds && !runtime.QuitRequested)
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
        Console.WriteLine($"measured screen={screen.Name} frames={frames} seconds={elapsed:F3} "
            + $"allocated={GC.GetTotalAllocatedBytes(precise: true) - allBytes} "
            + $"thread-allocated={GC.GetAllocatedBytesForCurrentThread() - threadBytes} allocating-frames={allocatingFrames} "
            + $"moves={(player?.Moves ?? 0) - movesBefore} "
            + $"draw-calls={Screen.LastFrame.Batches.Length} {Coverage()} {ResidentMemory()} "
            + $"gc-heap={GC.GetGCMemoryInfo().HeapSizeBytes / 1024}");
    }

    /// <summary>
    /// The quads of the last frame, and how many screens of pixels they cover inside their clips (the part of a
    /// triangle kept is taken as that of its bounding box, which is exact for upright quads).
    /// </summary>
    private static string Coverage()
    {
        double pixels = 0;
        long triangles = 0;
        foreach (DrawBatch batch in Screen.LastFrame.Batches)
        {
            ReadOnlySpan<Vertex> corners = batch.Vertices;
            Rect clip = batch.State.Clip;
            double batchPixels = 0;
            for (int i = 0; i + 2 < corners.Length; i += 3)
            {
                Vector2 a = corners[i + 1].Position - corners[i].Position;
                Vector2 b = corners[i + 2].Position - corners[i].Position;
                Vector2 min = Vector2.Min(corners[i].Position, Vector2.Min(corners[i + 1].Position, corners[i + 2].Position));
                Vector2 max = Vector2.Max(corners[i].Position, Vector2.Max(corners[i + 1].Position, corners[i + 2].Position));
                Vector2 box = max - min;
                Vector2 kept = Vector2.Max(Vector2.Zero, Vector2.Min(max, clip.Max) - Vector2.Max(min, clip.Min));
                double share = box.X * box.Y > 0 ? kept.X * kept.Y / (box.X * box.Y) : 0;
                batchPixels += Math.Abs(a.X * b.Y - a.Y * b.X) / 2 * share;
                triangles++;
            }

            pixels += batchPixels;
        }

        return $"quads={triangles / 2} screens={pixels / (Screen.Width * Screen.Height):F2}";
    }

    /// <summary>Resident, anonymous and peak resident memory in kilobytes, as the kernel counts them.</summary>
    private static string ResidentMemory() => string.Join(' ', File.ReadLines("/proc/self/status")
        .Where(line => line.StartsWith("VmRSS:", StringComparison.Ordinal)
            || line.StartsWith("RssAnon:", StringComparison.Ordinal)
            || line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Select(line => line.Split(':', StringSplitOptions.TrimEntries))
        .Select(field => $"{field[0]}={field[1].Split(' ')[0]}"));
}
