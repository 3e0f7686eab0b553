/*
 * Exercises the ways work passes between threads: actions queued for the main thread, items sent
 * to pool threads and operations given to one background worker. Most tests queue callbacks,
 * advance frames with the harness and then compare the order in _ran. Nothing queued for the main
 * thread runs until a frame is stepped, so an empty _ran before Step is itself a check. Exceptions
 * thrown by queued work end up in the harness, where TakeErrors collects them.
 */
using System.Collections.Concurrent;

namespace Quorvane.Tests;

public sealed class HandOffTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Field initializers run in textual order, so the harness exists before the handler's
    /// GameObject is made; the constructor body initializes LoomUtil last.
    /// </summary>
    private readonly GameHarness _game = new();
    private readonly MainThreadHandler _handler = new GameObject("MainThreadHandler").AddComponent<MainThreadHandler>();
    /// <summary>
    /// The element type is object? so that _ran.Add can be passed directly as a callback with a
    /// state argument.
    /// </summary>
    private readonly List<object?> _ran = [];

    public HandOffTests() => LoomUtil.Initialize();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ActionsKeepTheirOrderAndOneQueuedDuringTheDrainJoinsIt()
    {
        // The outer action runs first but only queues another, which lands behind "first" and
        // "second" and still runs in the same Step.
        OnWorker(() => _handler.Enqueue(() => _handler.Enqueue(() => _ran.Add("nested"))));
        OnWorker(() => _handler.Enqueue(() => _ran.Add("first")));
        OnWorker(() => _handler.Enqueue(() => _ran.Add("second")));
        Assert.Empty(_ran);

        _game.Step();

        Assert.Equal(["first", "second", "nested"], _ran);
    }

    [Fact]
    public void TheActionsBehindAFailingOneRunInTheNextFrame()
    {
        // The exception ends this frame's drain, so "behind" needs a second Step. A single error
        // after two frames shows that the failing action left the queue and was not tried again.
        _handler.Enqueue(() => Fail(null));
        _handler.Enqueue(() => _ran.Add("behind"));

        _game.Step();
        Assert.Empty(_ran);
        _game.Step();

        Assert.Equal(["behind"], _ran);
        Assert.Single(_game.TakeErrors());
    }

    [Fact]
    public void ASecondHandlerDestroysItsObject()
    {
        var copy = new GameObject("Copy");
        copy.AddComponent<MainThreadHandler>();

        Assert.True(copy.IsDestroyed);
        Assert.Same(_handler, MainThreadHandler.Instance);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AFailingItemTakesNoOtherWithItAndOneQueuedMeanwhileWaitsAFrame(float delay)
    {
        OnWorker(() =>
        {
            // Zero and negative delays are both due at once, yet an item queued by a running item
            // must wait for a later frame. Otherwise the first Step would already give "nested".
            LoomUtil.QueueOnMainThread(_ => LoomUtil.QueueOnMainThread(_ran.Add, "nested", delay), null, delay);
            LoomUtil.QueueOnMainThread(Fail, null, delay);
            LoomUtil.QueueOnMainThread(_ran.Add, "behind", delay);
        });

        _game.Step();
        Assert.Equal(["behind"], _ran);
        _game.Step(3);

        Assert.Equal(["behind", "nested"], _ran);
        Assert.Single(_game.TakeErrors());
    }

    [Fact]
    public void DelayedItemsFollowScaledTimeAndRunInQueueOrder()
    {
        LoomUtil.QueueOnMainThread(_ran.Add, "far", 9f);
        LoomUtil.QueueOnMainThread(_ran.Add, "first", 2f);
        LoomUtil.QueueOnMainThread(_ran.Add, "second", 1.75f);

        // At scale 0 ten seconds count for nothing. At 0.5, three one-second frames make 1.5,
        // short of 1.75; the fourth makes 2.0, so both shorter delays fall due together and queue
        // order decides, not the smaller delay.
        Time.TimeScale = 0f;
        _game.Step(10, delta: 1f);
        Time.TimeScale = 0.5f;
        _game.Step(3, delta: 1f);
        Assert.Empty(_ran);

        _game.Step(delta: 1f);
        Assert.Equal(["first", "second"], _ran);
        _game.Step(20, delta: 1f);
        Assert.Equal(["first", "second", "far"], _ran);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void AnAnswerThatArrivesAfterShutdownIsDroppedWithoutAFaultOnItsThread(float delay)
    {
        LoomUtil.QueueOnMainThread(_ran.Add, "before", delay);
        _game.Runtime.Dispose();
        Exception? fault = null;

        OnWorker(() =>
        {
            // An exception that escapes a raw thread ends the process, so it is caught here and
            // carried to the assertion; Join in OnWorker makes the value visible.
            try
            {
                LoomUtil.QueueOnMainThread(_ran.Add, "late", delay);
                _handler.Enqueue(() => _ran.Add("late"));
            }
            catch (Exception exception)
            {
                fault = exception;
            }
        });

        Assert.Null(fault);
        Assert.Null(LoomUtil.Current);
        Assert.Empty(_ran);
    }

    [Fact]
    public void TheNinthPoolItemWaitsUntilOneOfEightHasEndedEvenByFailing()
    {
        var gate = new TaskCompletionSource();
        int failed = 0;
        int opened = 0;
        int openedWhenNinthWasQueued = -1;
        for (int i = 0; i < 8; i++)
        {
            // The argument is evaluated before Fail is entered, so each item holds its place until
            // the gate opens and only then throws.
            LoomUtil.RunAsync(() => Fail(gate.Task.Wait(Patience)));
        }

        // RunAsync blocks its caller while eight items are running, so the ninth call needs a
        // thread of its own or the test could never open the gate.
        var ninth = new Thread(() =>
        {
            LoomUtil.RunAsync(() => { });
            openedWhenNinthWasQueued = Volatile.Read(ref opened);
        });
        ninth.Start();
        // Waits until the ninth thread is blocked or has finished. Only then is opened set, ahead
        // of the gate, so a call that had not waited would have read 0.
        SpinWait.SpinUntil(
            () => (ninth.ThreadState & (ThreadState.WaitSleepJoin | ThreadState.Stopped)) != 0, Patience);
        Volatile.Write(ref opened, 1);
        gate.SetResult();

        // Errors arrive over several frames and TakeErrors hands over just the new ones, hence the
        // running sum.
        _game.PumpUntil(() => (failed += _game.TakeErrors().Count) == 8 && !ninth.IsAlive);
        Assert.Equal(1, openedWhenNinthWasQueued);
    }

    [Fact]
    public void TheBackgroundWorkerRunsOperationsInOrderOnItsThreadPastAFailure()
    {
        var ran = new ConcurrentQueue<(int Operation, int Thread)>();
        BackgroundWorker.CreateInstance();
        // The reference is kept because ThreadID is read after DestroyInstance.
        BackgroundWorker worker = BackgroundWorker.Instance;

        worker.AddBackgroudOperation(() => ran.Enqueue((1, Environment.CurrentManagedThreadId)));
        worker.AddBackgroudOperation(() => Fail(null));
        worker.AddBackgroudOperation(() => ran.Enqueue((2, Environment.CurrentManagedThreadId)));
        _game.PumpUntil(() => ran.Count == 2);
        BackgroundWorker.DestroyInstance();

        Assert.Equal([(1, worker.ThreadID), (2, worker.ThreadID)], ran);
        Assert.Single(_game.TakeErrors());
    }

    [Fact]
    public void EveryPostOfEightThreadsRunsExactlyOnceOnTheMainThread()
    {
        const int Threads = 8;
        const int Posts = 10_000;
        const int Roads = 3;
        int[] runs = new int[Threads * Posts * Roads];
        UpdateManager scheduler = UpdateManager.GetInstance();
        // A slot ends at 1 only after a single run on the main thread: a lost call leaves 0, a
        // repeated one 2, and a run elsewhere adds 100.
        void Count(object? slot) => runs[(int)slot!] += Application.IsMainThread ? 1 : 100;
        void Post(int thread)
        {
            // Each post owns three neighbouring slots, one per road. Thread 1 starts at post
            // 10,000 and so at slots 30,000 to 30,002.
            foreach (int slot in Enumerable.Range(thread * Posts, Posts).Select(post => post * Roads))
            {
                scheduler.DelayCallNextFrame(Count, slot);
                _handler.Enqueue(() => Count(slot + 1));
                LoomUtil.QueueOnMainThread(Count, slot + 2);
            }
        }

        List<Thread> posters = [.. Enumerable.Range(0, Threads).Select(thread => new Thread(() => Post(thread)))];
        posters.ForEach(poster => poster.Start());
        // The countdown moves only once no poster is alive, which leaves two more frames to drain
        // what was posted last.
        for (int framesLeft = 3; framesLeft > 0; framesLeft -= posters.Exists(poster => poster.IsAlive) ? 0 : 1)
        {
            scheduler.Update(EngineHarness.FrameSeconds);
            _game.Step();
        }

        Assert.Equal([1], runs.Distinct());
    }

    private static void Fail(object? _) => throw new InvalidOperationException("Failed on purpose.");

    /// <summary>
    /// Joining before returning fixes the queue order between successive calls.
    /// </summary>
    private static void OnWorker(ThreadStart work)
    {
        var worker = new Thread(work);
        worker.Start();
        worker.Join();
    }
}
