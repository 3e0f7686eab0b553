/// <summary>One timer of <see cref="CTimerManager"/>, counted in whole milliseconds.</summary>
/// <param name="loop">The number of firings; 0 or less repeats without end.</param>
public sealed class CTimer(int time, int loop, CTimer.OnTimeUpHandler? timeUpHandler, int sequence)
{
    private int m_loop = loop == 0 ? -1 : loop;
    private int m_totalTime = time;
    private bool m_isFinished;
    private bool m_isRunning = true;

    public delegate void OnTimeUpHandler(int timerSequence);

    /// <summary>Milliseconds counted since the timer was added or last fired.</summary>
    public int CurrentTime { get; private set; }

    /// <summary>Fires at most once; the time beyond the interval is not carried over.</summary>
    public void Update(int deltaTime)
    {
        if (m_isFinished || !m_isRunning)
        {
            return;
        }

        if (m_loop == 0)
        {
            Finish();
            return;
        }

        CurrentTime += deltaTime;
        if (CurrentTime >= m_totalTime)
        {
            Fire();
            Reset();
            m_loop -= m_loop > 0 ? 1 : 0;
        }
    }

    public int GetLeftTime() => m_totalTime - CurrentTime;

    public void Finish() => m_isFinished = true;

    public bool IsFinished() => m_isFinished;

    public void Pause() => m_isRunning = false;

    public void Resume() => m_isRunning = true;

    public void Reset() => CurrentTime = 0;

    public void ResetTotalTime(int totalTime)
    {
        if (totalTime != m_totalTime)
        {
            m_totalTime = totalTime;
            Reset();
        }
    }

    public bool IsSequenceMatched(int timerSequence) => timerSequence == sequence;

    public bool IsDelegateMatched(OnTimeUpHandler? handler) => handler == timeUpHandler;

    private void Fire()
    {
        try
        {
            timeUpHandler?.Invoke(sequence);
        }
        catch (Exception exception)
        {
            DroppedErrors.Drop(exception);
        }
    }
}
