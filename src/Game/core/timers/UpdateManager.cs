/// <summary>
/// The frame scheduler: update handlers, repeating timers and delayed calls, in seconds of unscaled time. The
/// operations that take an <see cref="EventHandler"/> may be called from any thread, the others only from the main one.
/// A removal takes effect at the start of the next step.
/// </summary>
public sealed class UpdateManager : IDisposable
{
    private const int c_forever = -1;

    private static UpdateManager? mInstance;

    private readonly List<TimerArgs> mTimerHandlers = [];
    private readonly List<DelayCallArgs> mDelayCallHandlers = [];
    private readonly Lock mLocker = new();
    private UpdateHandler? mUpdateHandler;

    public static UpdateManager GetInstance() => LazyInitializer.EnsureInitialized(ref mInstance);

    public static void DisposeInstance() => Interlocked.Exchange(ref mInstance, null)?.Dispose();

    public void Dispose()
    {
        mUpdateHandler = null;
        mTimerHandlers.Clear();
        lock (mLocker)
        {
            mDelayCallHandlers.Clear();
        }
    }

    /// <summary>An update handler's exception ends the step; those of timers and delayed calls are dropped.</summary>
    public void Update(float deltaTime)
    {
        mUpdateHandler?.Invoke(deltaTime);
        Step(mTimerHandlers, deltaTime);
        lock (mLocker)
        {
            Step(mDelayCallHandlers, deltaTime);
        }
    }

    public void AddUpdateHandler(UpdateHandler handler) => mUpdateHandler += handler;

    public void RemoveUpdateHandler(UpdateHandler handler) => mUpdateHandler -= handler;

    /// <param name="repeatCount">The number of firings, at least one; -1 repeats without end.</param>
    public void AddTimerHandler(VoidEventHandler handler, float delay, int repeatCount) =>
        mTimerHandlers.Add(new TimerArgs(handler, delay, repeatCount));

    public void RemoveTimerHandler(VoidEventHandler handler) => MarkDone(mTimerHandlers, handler);

    public void DelayCall(VoidEventHandler handler, float delay) => AddTimerHandler(handler, delay, 1);

    public void RemoveDelayCall(VoidEventHandler handler) => RemoveTimerHandler(handler);

    public void DelayCall(EventHandler handler, float delay, object? parameter)
    {
        lock (mLocker)
        {
            mDelayCallHandlers.Add(new DelayCallArgs(handler, delay, parameter));
        }
    }

    public void DelayCallNextFrame(EventHandler handler, object? parameter) => DelayCall(handler, 0f, parameter);

    /// <summary>Removes every delayed call with an equal handler.</summary>
    public void RemoveDelayCall(EventHandler handler)
    {
        lock (mLocker)
        {
            MarkDone(mDelayCallHandlers, handler);
        }
    }

    private static void MarkDone<T>(List<T> entries, Delegate handler)
        where T : Entry => entries.ForEach(entry => entry.IsDone |= entry.Handler == handler);

    // Entries that a handler adds wait for the next step.
    private static void Step<T>(List<T> entries, float deltaTime)
        where T : Entry
    {
        entries.RemoveAll(static entry => entry.IsDone);
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            entries[i].Advance(deltaTime);
        }
    }

    private abstract class Entry(Delegate handler, float delay, int repeatCount)
    {
        private float currentTime;

        public Delegate Handler => handler;

        public bool IsDone { get; set; }

        /// <summary>Fires at most once; the time beyond the delay carries over, so no firing is lost.</summary>
        public void Advance(float deltaTime)
        {
            currentTime += deltaTime;
            if (currentTime < delay)
            {
                return;
            }

            currentTime -= delay;
            IsDone |= repeatCount != c_forever && --repeatCount <= 0;
            try
            {
                Fire();
            }
            catch (Exception exception)
            {
                IsDone = true;
                DroppedErrors.Drop(exception);
            }
        }

        protected abstract void Fire();
    }

    private sealed class TimerArgs(VoidEventHandler handler, float delay, int repeatCount)
        : Entry(handler, delay, repeatCount)
    {
        protected override void Fire() => ((VoidEventHandler)Handler)();
    }

    private sealed class DelayCallArgs(EventHandler handler, float delay, object? parameter)
        : Entry(handler, delay, repeatCount: 1)
    {
        protected override void Fire() => ((EventHandler)Handler)(parameter);
    }
}
