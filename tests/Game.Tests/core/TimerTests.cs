/*
 * Drives the timer manager frame by frame and records the frame and sequence number of each
 * firing. The constructor creates the manager once the harness exists, and Step advances the game
 * clock before it updates the timers. Sequence numbers start at 1, so the tests can name a timer
 * before it is added.
 */
namespace Quorvane.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly List<(int Frame, int Sequence)> _fired = [];

    public TimerTests() => CTimerManager.CreateInstance();

    private static CTimerManager Timers => CTimerManager.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A 0.033 s frame counts 33 ms, so 100 ms is reached at the fourth frame with 132. The extra
    /// 32 ms is dropped; keeping it would bring the second firing to frame 7. A sixtieth of a
    /// second counts 16 ms, and 1000 / 16 needs 63 frames. Loops of 0 and -1 both repeat without
    /// end, and the zero time scale has no effect.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0.033f, 13, new[] { 4, 8, 12 })]
    [InlineData(100, -1, 0.033f, 13, new[] { 4, 8, 12 })]
    [InlineData(0, 3, 0.033f, 13, new[] { 1, 2, 3 })]
    [InlineData(1000, 1, 1f / 60f, 200, new[] { 63 })]
    public void ATimerCountsWholeMillisecondsAndDropsTheOvershoot(
        int time, int loop, float delta, int frames, int[] firesAt)
    {
        Time.TimeScale = 0f;
        Timers.AddTimer(time, loop, Record);

        Step(frames, delta);

        Assert.Equal(firesAt, _fired.Select(firing => firing.Frame));
    }

    /// <summary>
    /// A throwing call still uses up one of the timer's loops, hence two errors in five frames.
    /// </summary>
    [Fact]
    public void AFailingHandlerKeepsItsTimerAndStopsNoOther()
    {
        Timers.AddTimer(0, 2, _ => throw new InvalidOperationException("boom"));
        Timers.AddTimer(0, 1, Record);

        Step(5);

        Assert.Equal(["boom", "boom"], _game.TakeErrors());
        Assert.Equal([(1, 2)], _fired);
    }

    /// <summary>
    /// Timer 2 is removed before its turn and never fires, while timer 3, added by the handler,
    /// fires in the same frame.
    /// </summary>
    [Fact]
    public void HandlersMayRemoveAndAddTimersWithinTheStep()
    {
        Timers.AddTimer(0, 0, own =>
        {
            Timers.RemoveTimer(own);
            Timers.RemoveTimer(2);
            Timers.AddTimer(0, 1, Record);
        });
        Timers.AddTimer(0, 0, Record);

        Step(4);

        Assert.Equal([(1, 3)], _fired);
        Assert.Null(Timers.GetTimer(3));
    }

    [Fact]
    public void ATimerFromAnotherThreadFiresAtTheNextUpdateNotInTheRunningOne()
    {
        Timers.AddTimer(0, 1, _ =>
        {
            var worker = new Thread(() => Timers.AddTimer(0, 1, Record));
            worker.Start();
            // Waiting here would hang the test if AddTimer blocked until the running update ended.
            worker.Join();
        });

        Step(3);

        Assert.Equal([(2, 2)], _fired);
    }

    [Fact]
    public void FrameSyncTimersAndPausedTimersStandApart()
    {
        int paused = Timers.AddTimer(2999, 1, Record);
        int synced = Timers.AddTimer(10, 1, Record, useFrameSync: true);
        Step(1, 1f);
        Timers.PauseTimer(paused);
        Step(5, 1f);
        // 1999 ms remain, given as 1 whole second. Update leaves the frame-sync timer at 0, and an
        // unknown sequence gives -1.
        Assert.Equal((1000, 1, 0, -1),
            (Timers.GetTimerCurrent(paused), Timers.GetLeftTime(paused), Timers.GetTimerCurrent(synced),
            Timers.GetLeftTime(9)));

        // Removing by handler takes the paused timer but spares the frame-sync one with the same
        // handler, which only UpdateLogic moves.
        Timers.RemoveTimer(Record);
        Timers.ResumeTimer(paused);
        Step(5, 1f);
        Timers.UpdateLogic(10);

        Assert.Equal(synced, Assert.Single(_fired).Sequence);
    }

    private void Record(int sequence) => _fired.Add((Time.FrameCount, sequence));

    private void Step(int frames, float delta = 0.016f)
    {
        for (int i = 0; i < frames; i++)
        {
            _game.Step(1, delta);
            Timers.Update();
        }
    }
}
