/*
 * Checks StartCoroutineTool, which runs delayed and repeated actions under names, and Timer, which
 * waits on a component it is given. Actions add either the game time or a fixed value to _runs
 * while the harness moves time forward. A named request holds its name, and another request under
 * that name is dropped while it is held.
 */
using System.Collections;

namespace Quorvane.Tests;

public sealed class RoutineToolTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly List<float> _runs = [];

    public void Dispose() => _game.Dispose();

    private static StartCoroutineTool Tool => StartCoroutineTool.Instance;

    [Fact]
    public void RepeatsRunAtOnceAndThenEveryIntervalOfScaledTime()
    {
        Time.TimeScale = 0.5f;
        Tool.RepeatDo(Record, 3, 1f, "repeat");
        // No frame has passed yet, so the first run happens inside the RepeatDo call itself.
        Assert.Equal([0f], _runs);

        // Two real seconds make one second of game time.
        _game.StepSeconds(5.9f);
        Assert.Equal([0f, 1f, 2f], _runs.Select(static time => MathF.Round(time)));
        // After its third run the routine still waits out one more interval. 5.9 real seconds are
        // 2.95 of game time, and the name is freed only past 3.
        Assert.True(Tool.IsNameTaken("repeat"));
        _game.StepSeconds(0.2f);
        Assert.False(Tool.IsNameTaken("repeat"));
    }

    [Fact]
    public void ANameRunsOneRequestAtATime()
    {
        Tool.WaitToDo(Record, 1f, "once");
        // Dropped because the name is held, which is why -1 never appears in _runs although its
        // delay is shorter.
        Tool.WaitToDo(() => _runs.Add(-1f), 0.1f, "once");
        Tool.WaitToDo(value => _runs.Add(value), 7f, 0.5f);

        _game.StepSeconds(1.1f);
        Assert.Equal([7f, 1f], _runs.Select(static time => MathF.Round(time)));
        // The first request has finished and released the name, so this one is accepted and makes
        // the third run.
        Tool.WaitToDo(Record, 0.5f, "once");
        _game.StepSeconds(0.6f);
        Assert.Equal(3, _runs.Count);
    }

    [Fact]
    public void ARoutineThatEndsInsideTheCallKeepsItsNameTaken()
    {
        // With zero repeats the routine ends during the call without running the action, yet its
        // name stays held until it is stopped by name or everything is cleared.
        Tool.RepeatDo(Record, 0, 1f, "never");
        Tool.RunCoroutine(Once(), "run");
        _game.StepSeconds(1f);

        Assert.Empty(_runs);
        Assert.True(Tool.IsNameTaken("never") && Tool.IsNameTaken("run"));
        Tool.StopRunningCoroutine("never");
        Assert.False(Tool.IsNameTaken("never"));
        Tool.ClearAllCoroutine();
        Assert.False(Tool.IsNameTaken("run"));
    }

    [Fact]
    public void AnEndlessRepeatRunsUntilStoppedByName()
    {
        Tool.RepeatDo(value => _runs.Add(value), 0f, -1, 1f, "forever");
        _game.StepSeconds(10.5f);
        // One run at once plus one for each of ten full seconds. The extra half second keeps the
        // count away from a boundary.
        Assert.Equal(11, _runs.Count);

        Tool.StopRunningCoroutine("forever");
        _game.StepSeconds(3f);
        Assert.Equal(11, _runs.Count);
    }

    [Fact]
    public void AFailingActionEndsItsRoutineAndLeavesTheNameTaken()
    {
        Tool.WaitToDo(() => throw new InvalidOperationException("boom"), 0.5f, "fails");
        _game.StepSeconds(1f);

        Assert.Single(_game.TakeErrors());
        // The exception is logged once and ends the routine before its name is released.
        Assert.True(Tool.IsNameTaken("fails"));
    }

    [Fact]
    public void TheTimerWaitsInScaledTimeOnTheComponentItIsGiven()
    {
        var host = new GameObject("host").AddComponent<StartCoroutineTool>();
        // At scale zero the two real seconds that follow add nothing to the 0.5 second wait.
        Time.TimeScale = 0f;
        Timer.Schedule(host, 0.5f, () => Record());
        _game.StepSeconds(2f);
        Assert.Empty(_runs);

        Time.TimeScale = 1f;
        _game.StepSeconds(0.6f);
        Assert.Single(_runs);
        Assert.Same(host, Timer.behaviour);
        Assert.Throws<ArgumentNullException>(() => Timer.Schedule(null!, 1f, () => { }));
    }

    private static IEnumerator Once()
    {
        yield break;
    }

    private void Record() => _runs.Add(Time.Elapsed);
}
