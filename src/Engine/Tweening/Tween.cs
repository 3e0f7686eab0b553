namespace Engine.Tweening;

public enum LoopMode
{
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    Yoyo,
}

/// <summary>
/// A change over time, playing from the next tween step on. It waits out its delay, starts (only then reading its
/// start value), updates on every step and completes. Once its target is destroyed it stops without calling back.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count that never ends.</summary>
    public const int Forever = -1;

    /// <summary>Forgives the rounding of summed frame times, so that 18 frames at 60 a second are 0.3 s.</summary>
    private protected const double Tolerance = 1e-5;

    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private object? _id;
    private object? _target;
    private double _delay;
    private double _elapsed;
    private int _loops = 1;
    private int _pass;
    private LoopMode _loopMode;
    private bool _started;
    private bool _killed;
    private bool _isRushing;

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    public bool IsComplete { get; private set; }

    /// <summary>The seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The sequence that plays this tween in place of the frame loop.</summary>
    internal Sequence? Parent { get; set; }

    internal bool IsUnscaled { get; private set; }

    internal bool IsKilled => _killed || Parent is { IsKilled: true };

    /// <summary>The delay and all passes; infinite for an endless loop.</summary>
    internal double TotalTime => _delay + PlayTime;

    internal virtual bool HasLostTarget => _target is EngineObject { IsDestroyed: true };

    private protected Ease Ease { get; private set; } = Easing.Default;

    private double PlayTime => Duration == 0f ? 0 : _loops < 0 ? double.PositiveInfinity : (double)Duration * _loops;

    /// <summary>Has no effect on a sequence, whose members each have their own.</summary>
    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        _delay = Math.Max(0f, seconds);
        return this;
    }

    /// <param name="passes">How often it plays in all, or <see cref="Forever"/>.</param>
    /// <param name="mode">How one pass follows another.</param>
    public Tween WithLoops(int passes, LoopMode mode = LoopMode.Restart)
    {
        (_loops, _loopMode) = (passes == 0 ? 1 : passes, mode);
        return this;
    }

    /// <summary>Names it for <see cref="Tweens.Kill"/>.</summary>
    public Tween WithId(object id)
    {
        _id = id;
        return this;
    }

    /// <summary>Ties it to the life of a scene object or component, which also names it as an id does.</summary>
    public Tween WithTarget(object target)
    {
        _target = target;
        return this;
    }

    /// <summary>Makes it ignore the time scale.</summary>
    public Tween Unscaled()
    {
        IsUnscaled = true;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        _onStart += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        _onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops it where it is, or first jumps to the end and calls back; an endless loop just stops.</summary>
    public void Kill(bool complete = false)
    {
        if (_isRushing)
        {
            return;
        }

        try
        {
            if (complete && IsActive && double.IsFinite(TotalTime))
            {
                // The callbacks on the way to the end may ask for the same again.
                _isRushing = true;
                Advance(TotalTime);
            }
        }
        finally
        {
            _killed = true;
        }
    }

    internal virtual bool IsNamed(object idOrTarget) => idOrTarget.Equals(_id) || ReferenceEquals(idOrTarget, _target);

    internal void Advance(double seconds) => GoTo(_elapsed += seconds);

    /// <summary>
    /// Shows the moment <paramref name="time"/> seconds after its creation or its slot in a sequence.
    /// </summary>
    internal void GoTo(double time)
    {
        double played = time - _delay;
        if (!CanGoOn() || (!_started && played < -Tolerance))
        {
            return;
        }

        if (!_started)
        {
            _started = true;
            _onStart?.Invoke();
            Begin();
        }

        bool ends = played >= PlayTime - Tolerance;
        Play(ends ? PlayTime : played, ends);
        if (CanGoOn())
        {
            _onUpdate?.Invoke();
        }

        if (CanGoOn() && ends != IsComplete)
        {
            IsComplete = ends;
            (ends ? _onComplete : null)?.Invoke();
        }
    }

    /// <summary>Runs once, when the delay is over.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Shows a position within one pass; a negative one lies before the start.</summary>
    private protected abstract void Show(double position);

    /// <summary>Asked after every callback, since any of them may kill the tween or destroy its target.</summary>
    private protected bool CanGoOn()
    {
        _killed |= HasLostTarget;
        return !IsKilled;
    }

    private void Play(double played, bool ends)
    {
        int pass = Duration == 0f ? 0 : ends ? _loops - 1 : (int)Math.Max(0, (played + Tolerance) / Duration);
        while (_pass < pass && CanGoOn())
        {
            ShowInPass(_pass++, Duration);
            if (!RunsBackwards(_pass) && CanGoOn())
            {
                Show(-1);
            }
        }

        _pass = pass;
        if (CanGoOn())
        {
            ShowInPass(pass, ends ? Duration : played - (double)pass * Duration);
        }
    }

    private void ShowInPass(int pass, double position) => Show(RunsBackwards(pass) ? Duration - position : position);

    private bool RunsBackwards(int pass) => _loopMode == LoopMode.Yoyo && pass % 2 == 1;
}
