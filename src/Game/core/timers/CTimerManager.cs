using Framework;

/// <summary>
/// Repeating and one-shot timers in whole milliseconds of unscaled time, keyed by sequence number. Any thread may add
/// a timer; everything else, the handlers included, belongs to the main thread.
/// </summary>
public sealed class CTimerManager : CSingleton<CTimerManager>
{
    private readonly List<CTimer>[] m_timers = [[], []];
    private readonly Lock m_lock = new();
    private readonly List<(CTimer Timer, enTimerType Kind)> m_pending = [];
    private int m_timerSequence;
    private int m_mainThreadId;

    public enum enTimerType
    {
        Normal,
        FrameSync,
    }

    public override void Init() => m_mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Advances the normal timers by the frame time; its fraction of a millisecond is dropped.</summary>
    public void Update() => Step(TimersOf(enTimerType.Normal), (int)(Time.UnscaledDeltaTime * 1000f));

    /// <summary>Advances the frame-sync timers.</summary>
    public void UpdateLogic(int delta) => Step(TimersOf(enTimerType.FrameSync), delta);

    /// <param name="loop">The number of firings; 0 repeats without end.</param>
    /// <returns>The timer's sequence number, counting from 1.</returns>
    public int AddTimer(int time, int loop, CTimer.OnTimeUpHandler? onTimeUpHandler, bool useFrameSync = false)
    {
        lock (m_lock)
        {
            var timer = new CTimer(time, loop, onTimeUpHandler, ++m_timerSequence);
            if (Environment.CurrentManagedThreadId == m_mainThreadId)
            {
                m_timers[(int)KindOf(useFrameSync)].Add(timer);
            }
            else
            {
                m_pending.Add((timer, KindOf(useFrameSync)));
            }

            return m_timerSequence;
        }
    }

    public void RemoveTimer(int sequence) => GetTimer(sequence)?.Finish();

    /// <summary>Removes the timer and sets the caller's variable to 0, which names no timer.</summary>
    public void RemoveTimerSafely(ref int sequence)
    {
        RemoveTimer(sequence);
        sequence = 0;
    }

    public void RemoveTimer(CTimer.OnTimeUpHandler onTimeUpHandler, bool useFrameSync = false)
    {
        foreach (CTimer timer in TimersOf(KindOf(useFrameSync)))
        {
            if (timer.IsDelegateMatched(onTimeUpHandler))
            {
                timer.Finish();
            }
        }
    }

    public void RemoveAllTimer(bool useFrameSync) => TimersOf(KindOf(useFrameSync)).Clear();

    public void RemoveAllTimer()
    {
        RemoveAllTimer(useFrameSync: false);
        RemoveAllTimer(useFrameSync: true);
    }

    public CTimer? GetTimer(int sequence) =>
        TimersOf(enTimerType.Normal).Find(timer => timer.IsSequenceMatched(sequence))
        ?? TimersOf(enTimerType.FrameSync).Find(timer => timer.IsSequenceMatched(sequence));

    public void PauseTimer(int sequence) => GetTimer(sequence)?.Pause();

    public void ResumeTimer(int sequence) => GetTimer(sequence)?.Resume();

    public void ResetTimer(int sequence) => GetTimer(sequence)?.Reset();

    public void ResetTimerTotalTime(int sequence, int totalTime) => GetTimer(sequence)?.ResetTotalTime(totalTime);

    /// <summary>The milliseconds counted, or -1 when there is no such timer.</summary>
    public int GetTimerCurrent(int sequence) => GetTimer(sequence)?.CurrentTime ?? -1;

    /// <summary>The whole seconds left, or -1 when there is no such timer.</summary>
    public int GetLeftTime(int sequence) => GetTimer(sequence)?.GetLeftTime() / 1000 ?? -1;

    private static enTimerType KindOf(bool useFrameSync) => useFrameSync ? enTimerType.FrameSync : enTimerType.Normal;

    // The length is read afresh, so a timer that a handler adds is reached in the same step.
    private static void Step(List<CTimer> timers, int delta)
    {
        for (int i = 0; i < timers.Count;)
        {
            if (timers[i].IsFinished())
            {
                timers.RemoveAt(i);
            }
            else
            {
                timers[i++].Update(delta);
            }
        }
    }

    /// <summary>The list of the kind, after taking in what other threads have added.</summary>
    private List<CTimer> TimersOf(enTimerType kind)
    {
        lock (m_lock)
        {
            foreach ((CTimer timer, enTimerType pendingKind) in m_pending)
            {
                m_timers[(int)pendingKind].Add(timer);
            }

            m_pending.Clear();
        }

        return m_timers[(int)kind];
    }
}
