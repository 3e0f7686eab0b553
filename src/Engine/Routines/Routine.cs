using System.Collections;

namespace Engine;

/// <summary>
/// A step-wise routine running on a behaviour. It may yield null (the next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>, an <see cref="AsyncOperation"/>, another
/// <see cref="Routine"/>, or an enumerator, which runs in place. An exception is logged and ends the routine.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _calls = [];
    private object? _wait;
    private double _waitingSince;
    private int _lastFrame;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _calls.Push(steps);
    }

    public bool IsRunning { get; private set; }

    internal Behaviour Owner { get; }

    internal void Begin(FrameTime time)
    {
        IsRunning = true;
        Owner.RunningRoutines++;
        Resume(time);
    }

    internal void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            Owner.RunningRoutines--;
        }
    }

    internal bool IsDue(FrameTime time, bool endOfFrame)
    {
        if (!IsRunning || endOfFrame != (_wait is WaitForEndOfFrame))
        {
            return false;
        }

        return _wait switch
        {
            WaitForEndOfFrame => true,
            Routine other => !other.IsRunning,
            AsyncOperation operation => operation.IsDone,
            _ when time.FrameCount == _lastFrame => false,
            WaitForSeconds wait => HasPassed(wait.Seconds, time.Elapsed),
            WaitForSecondsRealtime wait => HasPassed(wait.Seconds, time.Realtime),
            _ => true,
        };
    }

    internal void Resume(FrameTime time)
    {
        try
        {
            if (!RunToNextWait())
            {
                Stop();
            }
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception, Owner);
        }

        _lastFrame = time.FrameCount;
        _waitingSince = _wait is WaitForSecondsRealtime ? time.Realtime : time.Elapsed;
    }

    // Frame times are floats; without the slack, three frames of 0.1 s could fall a hair short of 0.3 s.
    private bool HasPassed(float seconds, double now) => now - _waitingSince >= seconds - 1e-6;

    private bool RunToNextWait()
    {
        while (IsRunning && _calls.TryPeek(out IEnumerator? steps))
        {
            if (!steps.MoveNext())
            {
                _calls.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                _calls.Push(nested);
            }
            else
            {
                _wait = steps.Current;
                return true;
            }
        }

        return false;
    }
}
