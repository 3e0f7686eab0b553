/*
 * Checks the delayed calls, repeating timers and update handlers of UpdateManager, created here
 * without a game harness. Step raises _step before it passes each delta to Update, and Record
 * writes name@step, so the expected strings show in which step a call ran.
 */
namespace Quorvane.Tests;

public sealed class SchedulerTests : IDisposable
{
    private readonly UpdateManager _scheduler = new();
    private readonly List<string> _calls = [];
    private int _step;

    public void Dispose() => _scheduler.Dispose();

    [Fact]
    public void ADelayedCallRunsOnceInALaterStepNeverInsideThePost()
    {
        var worker = new Thread(() => _scheduler.DelayCallNextFrame(Record, "worker"));
        worker.Start();
        worker.Join();
        _scheduler.DelayCall(Record, 1f, "second");
        // This call throws in step 1, and the calls queued with it still run.
        _scheduler.DelayCallNextFrame(_ => throw new InvalidOperationException(), null);
        _scheduler.DelayCallNextFrame(_ => _scheduler.DelayCallNextFrame(Record, "nested"), null);
        Assert.Empty(_calls);

        // The one-second call is due in step 4, when 1.2 seconds have passed against 0.9 in step
        // 3. The long last step would reveal a second run.
        Step(0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 5f);

        Assert.Equal(["worker@1", "nested@2", "second@4"], _calls);
    }

    [Fact]
    public void OneRemovalClearsEveryEarlierEntryOfTheHandler()
    {
        _scheduler.DelayCall(Record, 0f, "a");
        _scheduler.DelayCall(Record, 1f, "b");
        // Handlers are matched by method and target, not by argument, so both earlier entries go
        // while the one added afterwards stays.
        _scheduler.RemoveDelayCall(Record);
        _scheduler.DelayCall(Record, 1f, "later");

        Step(1f, 1f);

        Assert.Equal(["later@1"], _calls);
    }

    /// <summary>
    /// A timer runs at most once per step. The first step covers 0.35 seconds, three intervals of
    /// 0.1, so the runs spread over steps 1 to 3, and the fourth waits until step 5 passes 0.4. A
    /// count of -1 repeats without end, while 0 and -2 run once.
    /// </summary>
    [Theory]
    [InlineData(3, "t@1 t@2 t@3")]
    [InlineData(0, "t@1")]
    [InlineData(-2, "t@1")]
    [InlineData(-1, "t@1 t@2 t@3 t@5")]
    public void ARepeatingTimerCatchesUpAfterALongFrame(int repeatCount, string expected)
    {
        _scheduler.AddTimerHandler(() => Record("t"), 0.1f, repeatCount);

        Step(0.35f, 0.01f, 0.01f, 0.01f, 0.1f);

        Assert.Equal(expected, string.Join(' ', _calls));
    }

    [Fact]
    public void AFailingUpdateHandlerFreezesItsFrameAndAFailingTimerOnlyItself()
    {
        // Throws in step 1, before the timers and delayed calls advance. That second is lost to
        // them, so the one-second timer fires at step 2 and the two-second call at step 3.
        _scheduler.AddUpdateHandler(_ => Assert.NotEqual(1, _step));
        // Set to repeat without end, yet it is logged once because a failing timer is dropped. The
        // timer due in the same step still runs.
        _scheduler.AddTimerHandler(() => Assert.Fail(Record("failing")), 0f, -1);
        _scheduler.DelayCall(() => Record("timer"), 1f);
        _scheduler.DelayCall(Record, 2f, "call");

        Assert.ThrowsAny<Exception>(() => Step(1f));
        Step(1f, 1f, 1f);

        Assert.Equal(["failing@2", "timer@2", "call@3"], _calls);
    }

    private void Record(object? name) => Record((string)name!);

    private string Record(string name)
    {
        _calls.Add($"{name}@{_step}");
        return name;
    }

    private void Step(params float[] deltas)
    {
        foreach (float delta in deltas)
        {
            _step++;
            _scheduler.Update(delta);
        }
    }
}
