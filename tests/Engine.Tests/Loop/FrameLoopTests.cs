/*
 * Runs the engine through EngineHarness to check frame pacing, quitting, a failed start, and input
 * that lasts one frame; the stall test drives FrameTime directly with a hand-moved clock. Saboteur
 * is a system that throws from its creation or destruction hook when the harness settings name
 * that hook. The failure tests use it to see what survives: saved preferences in one, the ability
 * to start another engine in the other.
 */
using Engine.Backend;
using Engine.Ecs;

namespace Quorvane.Tests;

public sealed class FrameLoopTests
{
    [Fact]
    public void TheLoopKeepsTheTargetRateUntilTheWindowCloses()
    {
        using var engine = new EngineHarness();
        Application.TargetFrameRate = 50;

        // The first frame starts at zero, so 101 frames span 100 intervals of 0.02 s, which makes
        // 2 s.
        engine.Runtime.Run(frameLimit: 101);
        Assert.Equal(2f, Time.RealtimeSinceStartup, 1e-4f);

        ((HeadlessBackend)engine.Backend).Window = WindowState.Default with { CloseRequested = true };
        // Without a frame limit the close request has to end the run; the frame that meets it
        // still counts, giving 102.
        engine.Runtime.Run();
        Assert.Equal(102, Time.FrameCount);
    }

    [Fact]
    public void ASystemThatFailsAtQuitDoesNotCostThePlayerTheirData()
    {
        using var data = new TemporaryFolder();
        var options = new HarnessOptions { PersistentDataPath = data.Path, Settings = { [Saboteur.Key] = "destroy" } };
        using (var engine = new EngineHarness(options))
        {
            Preferences.SetInt("Level", 7);
            // Disposed by hand inside the block, so that the error from the failing hook can be
            // read while the harness is in scope.
            engine.Runtime.Dispose();
            Assert.Single(engine.TakeErrors());
        }

        using var restarted = new EngineHarness(new HarnessOptions { PersistentDataPath = data.Path });
        Assert.Equal(7, Preferences.GetInt("Level"));
    }

    [Fact]
    public void AStartThatFailsLeavesTheWayOpenForTheNext()
    {
        var options = new HarnessOptions { Settings = { [Saboteur.Key] = "create" } };
        Assert.Throws<NotSupportedException>(() => new EngineHarness(options));

        // The failed constructor returned nothing to dispose, so any engine state it left behind
        // would get in the way here.
        using var engine = new EngineHarness();
        engine.Step();
    }

    [Fact]
    public void AStallIsCutShortInGameTimeOnlyAndFixedStepsFollowGameTime()
    {
        var clock = new SteppedClock();
        var time = new FrameTime(clock, maximumDelta: 0.25f) { TimeScale = 2f, FixedDelta = 0.125f };

        // The 10 s stall is cut to 0.25 s and then doubled by the time scale, giving 0.5 s of game
        // time. That holds four fixed steps of 0.125 s, while the unscaled delta stays 10.
        clock.Advance(10);
        time.BeginFrame();

        Assert.Equal((0.5f, 10f), (time.Delta, time.UnscaledDelta));
        // The range of 100 keeps a NextFixedStep that never turns false from hanging the test.
        Assert.Equal(4, Enumerable.Range(0, 100).TakeWhile(_ => time.NextFixedStep()).Count());
    }

    [Fact]
    public void PressesAndReleasesLastOneFrame()
    {
        using var engine = new EngineHarness();
        engine.Input.Drag(new Vector2(1, 2), new Vector2(3, 4)).Type("é");

        // The query is lazy: the frames run when ToList enumerates it, and input is read right
        // after each step.
        var frames = Enumerable.Range(0, 5).Select(_ =>
        {
            engine.Step();
            return (Input.PointerPosition.X, Input.WasPointerPressed, Input.IsPointerDown,
                Input.WasPointerReleased, Input.TypedText);
        });

        Assert.Equal(
            [
                (1, true, true, false, ""),
                (3, false, true, false, ""),
                (3, false, false, true, ""),
                (3, false, false, false, "é"),
                (3, false, false, false, ""),
            ],
            frames.ToList());
    }

    /// <summary>Throws in the hook that a setting names.</summary>
    internal sealed class Saboteur : EntitySystem
    {
        public const string Key = "Test.FailingHook";

        protected internal override void OnCreate() => FailIn("create");

        protected internal override void OnDestroy() => FailIn("destroy");

        private static void FailIn(string hook)
        {
            // Without the setting neither hook matches, so other harnesses run undisturbed.
            if (Settings.Find(Key) == hook)
            {
                throw new NotSupportedException(hook);
            }
        }
    }
}
