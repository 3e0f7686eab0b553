/*
 * Steps CCoroutineManager by hand and checks when routines start, wait, resume, stop and fail. The
 * constructor creates the manager once the harness exists, and the tests then pass milliseconds to
 * UpdateLogic. Two iterator helpers supply the routines: Pause yields one marker and then calls
 * back, while Steps logs its name in _trace and runs an action on its first step. Starting a
 * routine runs none of its body, which waits for the next walk.
 */
using System.Collections;

namespace Quorvane.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly List<string> _trace = [];

    public RoutineTests() => CCoroutineManager.CreateInstance();

    public void Dispose() => _game.Dispose();

    private static CCoroutineManager Manager => CCoroutineManager.Instance;

    /// <summary>
    /// Each number is the step, of 16 ms, at which the routine goes on. A null marker resumes at
    /// step 2, one after the yield, and so does CHoldForSecond(2f). A nested routine costs one step
    /// more, even when it is empty.
    /// </summary>
    public static TheoryData<string, int> Markers => new()
    {
        { "millis", 8 },
        { "hold", 2 },
        { "frame", 2 },
        { "none", 2 },
        { "nested", 3 },
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void EachMarkerResumesAtItsStep(string marker, int resumesAt)
    {
        int step = 0;
        // Stays 0 if the routine never resumes, which no step can equal because the loop starts at
        // 1.
        int resumed = 0;
        Manager.StartCoroutine(Pause(Marker(marker), () => resumed = step));

        for (step = 1; step <= 10; step++)
        {
            Manager.UpdateLogic(16);
        }

        Assert.Equal(resumesAt, resumed);
    }

    [Fact]
    public void AMillisecondSleepCountsDownByEachStep()
    {
        CCoroutine routine = Manager.StartCoroutine(Pause(new CWaitForMillSeconds(100), () => { }));
        var left = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            Manager.UpdateLogic(16);
            left.Add(routine.SleepLeft);
        }

        // The first step both runs the routine to its yield and counts against the sleep: 100 - 16
        // = 84. The seventh reaches 4 - 16 = -12, and the eighth resumes the routine without
        // subtracting more.
        Assert.Equal([84, 68, 52, 36, 20, 4, -12, -12], left);
        Assert.Throws<NotSupportedException>(routine.Reset);
    }

    /// <summary>
    /// 16.5 ms counts as 16 and 17.5 ms as 18, so the fraction is rounded rather than cut off,
    /// leaving 1000 - 16 = 984 and 1000 - 18 = 982.
    /// </summary>
    [Theory]
    [InlineData(0.0165f, 984)]
    [InlineData(0.0175f, 982)]
    public void UpdateStepsByTheUnscaledFrameInWholeMilliseconds(float frame, int left)
    {
        CCoroutine routine = Manager.StartCoroutine(Pause(new CWaitForMillSeconds(1000), () => { }));
        // A step of zero brings the routine to its yield with the full 1000 still to count down.
        Manager.UpdateLogic(0);
        // Scaled time now stands still, so a fall in SleepLeft can come only from unscaled time.
        Time.TimeScale = 0f;

        _game.Step(1, frame);
        Manager.Update();

        Assert.Equal(left, routine.SleepLeft);
    }

    [Fact]
    public void ARoutineStoppedMidWaitNeverResumesAndStartedOnesStepInTheSameWalk()
    {
        // Declared before the stopper because its lambda captures the variable, not the value. By
        // the time the stopper runs, the variable holds the routine that is to be stopped before
        // its first step.
        CCoroutine? later = null;
        CCoroutine sleeper = Manager.StartCoroutine(Pause(new CWaitForMillSeconds(50), () => _trace.Add("sleeper")));
        Manager.StartCoroutine(Steps("stopper", () => Manager.StopCoroutine(later)));
        later = Manager.StartCoroutine(Steps("later", () => { }));
        Manager.StartCoroutine(Steps("starter", () => Manager.StartCoroutine(Steps("started", () => { }))));

        Manager.UpdateLogic(16);
        Manager.StopCoroutine(sleeper);
        for (int i = 0; i < 10; i++)
        {
            Manager.UpdateLogic(16);
        }

        Assert.Equal(["stopper", "starter", "started"], _trace);
    }

    [Fact]
    public void AnErrorLeavesTheWalkAndTheRoutinesAfterItWait()
    {
        Manager.StartCoroutine(Steps("first", () => throw new InvalidOperationException("boom")));
        Manager.StartCoroutine(Steps("second", () => { }));

        // The exception ends the walk before the second routine is reached. The next walk runs
        // that one and does not repeat the failed one.
        Assert.Throws<InvalidOperationException>(() => Manager.UpdateLogic(16));
        Assert.Equal(["first"], _trace);
        Manager.UpdateLogic(16);
        Assert.Equal(["first", "second"], _trace);
    }

    private static object? Marker(string kind) => kind switch
    {
        "millis" => new CWaitForMillSeconds(100),
        "hold" => new CHoldForSecond(2f),
        "frame" => new CWaitForNextFrame(),
        "nested" => Empty(),
        _ => null,
    };

    private static IEnumerator Empty()
    {
        yield break;
    }

    private static IEnumerator Pause(object? marker, Action resumed)
    {
        yield return marker;
        resumed();
    }

    private IEnumerator Steps(string name, Action action)
    {
        // Logged before the action runs, so a routine whose action throws still leaves its name in
        // the trace.
        _trace.Add(name);
        action();
        yield return null;
    }
}
