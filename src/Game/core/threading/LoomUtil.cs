/// <summary>Carries calls from worker threads to the main thread, and work from there to the thread pool.</summary>
public sealed class LoomUtil : Behaviour
{
    private const int maxThreads = 8;
    private const int FreeThreadPollMilliseconds = 100;

    private static volatile LoomUtil? _current;
    private static volatile bool initialized;
    private static int numThreads;

    private readonly List<NoDelayedQueueItem> _actions = [];
    private readonly List<DelayedQueueItem> _delayed = [];
    private readonly List<DelayedQueueItem> _currentDelayed = [];
    private readonly List<NoDelayedQueueItem> _currentActions = [];

    /// <summary>Null once the application has shut down.</summary>
    public static LoomUtil? Current
    {
        get
        {
            Initialize();
            return _current;
        }
    }

    /// <summary>Start-up calls it, since a worker thread must not create the scene object.</summary>
    public static void Initialize()
    {
        if (!initialized && Application.IsMainThread)
        {
            KeepAcrossScenes(new GameObject(nameof(LoomUtil)).AddComponent<LoomUtil>());
        }
    }

    /// <summary>
    /// Calls the action on the main thread, at the next frame or after <paramref name="time"/> seconds of scaled game
    /// time. Any thread may call it; after shutdown the call is dropped.
    /// </summary>
    public static void QueueOnMainThread(Action<object?> taction, object? tparam, float time = 0f)
    {
        if (Current is not { } loom)
        {
            return;
        }

        if (time == 0f)
        {
            Append(loom._actions, new NoDelayedQueueItem(taction, tparam));
        }
        else
        {
            Append(loom._delayed, new DelayedQueueItem(Time.Elapsed + time, taction, tparam));
        }
    }

    /// <summary>
    /// Runs the action on the thread pool, blocking while eight are in flight. The result is always null.
    /// </summary>
    public static Thread? RunAsync(Action a)
    {
        Initialize();
        while (!TryClaimThread())
        {
            Thread.Sleep(FreeThreadPollMilliseconds);
        }

        ThreadPool.QueueUserWorkItem(RunAction, a);
        return null;
    }

    protected override void Awake()
    {
        _current = this;
        initialized = true;
    }

    protected override void OnDisable()
    {
        if (_current == this)
        {
            _current = null;
        }
    }

    protected override void Update()
    {
        TakeActions();
        foreach (NoDelayedQueueItem item in _currentActions)
        {
            Run(item.action, item.param);
        }

        _currentActions.Clear();
        TakeDue(Time.Elapsed);
        foreach (DelayedQueueItem item in _currentDelayed)
        {
            Run(item.action, item.param);
        }

        _currentDelayed.Clear();
    }

    private static void Append<T>(List<T> queue, T item)
    {
        lock (queue)
        {
            queue.Add(item);
        }
    }

    // The items of a batch are unrelated answers, so one that fails must not take the others with it.
    private static void Run(Action<object?> action, object? param)
    {
        try
        {
            action(param);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    private static bool TryClaimThread()
    {
        for (int running = Volatile.Read(ref numThreads); running < maxThreads; running = Volatile.Read(ref numThreads))
        {
            if (Interlocked.CompareExchange(ref numThreads, running + 1, running) == running)
            {
                return true;
            }
        }

        return false;
    }

    private static void RunAction(object? action)
    {
        try
        {
            ((Action)action!)();
        }
        catch (Exception exception)
        {
            DroppedErrors.Drop(exception);
        }
        finally
        {
            Interlocked.Decrement(ref numThreads);
        }
    }

    private void TakeActions()
    {
        lock (_actions)
        {
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }
    }

    private void TakeDue(float now)
    {
        lock (_delayed)
        {
            int waiting = 0;
            for (int i = 0; i < _delayed.Count; i++)
            {
                if (_delayed[i].time <= now)
                {
                    _currentDelayed.Add(_delayed[i]);
                }
                else
                {
                    _delayed[waiting++] = _delayed[i];
                }
            }

            _delayed.RemoveRange(waiting, _delayed.Count - waiting);
        }
    }

    private readonly record struct NoDelayedQueueItem(Action<object?> action, object? param);

    private readonly record struct DelayedQueueItem(float time, Action<object?> action, object? param);
}
