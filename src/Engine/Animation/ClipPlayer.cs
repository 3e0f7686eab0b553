namespace Engine.Animation;

/// <summary>
/// Plays one clip at a time on its object's tree. However long a frame is, every event of every pass is raised once
/// and in order, and the time left over at the end of a clip goes to the next.
/// </summary>
public abstract partial class ClipPlayer : Behaviour
{
    private const double Tolerance = 1e-5;

    private readonly Pose _pose = new();
    private AnimationClip? _clip;
    private double _time;
    private int _nextEvent;
    private bool _loops;
    private bool _isBlending;

    /// <summary>Counts starts and stops, which tells a step that one of its handlers has changed the clip.</summary>
    private int _take;

    [Serialized]
    public AnimationSet? Animations { get; set; }

    /// <summary>Ignore the time scale.</summary>
    [Serialized]
    public bool UnscaledTime { get; set; }

    /// <summary>The name of the clip that plays or whose last pose is held.</summary>
    public string? Current => _clip?.Name;

    public bool IsPlaying { get; private set; }

    /// <summary>The clip that plays or whose last pose is held.</summary>
    public AnimationClip? CurrentClip => _clip;

    /// <summary>Moves on by that many seconds, as each frame does; in playback mode nothing moves.</summary>
    public void Advance(float seconds)
    {
        if (!IsInPlaybackMode)
        {
            Step(seconds);
            Record(seconds);
        }
    }

    private void Step(float seconds)
    {
        double left = seconds;
        while (IsPlaying && _clip is { } clip)
        {
            double step = Math.Min(left, clip.Length - _time);
            left -= step;
            _time += step;
            ShowPose(clip);
            if (!RaiseDueEvents(clip) || _time < clip.Length - Tolerance)
            {
                return;
            }

            (IsPlaying, _time, _nextEvent, _isBlending) = (_loops, 0, 0, false);
            OnPassEnded(clip);
        }
    }

    protected override void Update() => Advance(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Shows the clip's first pose at once.</summary>
    private protected void Begin(AnimationClip clip, bool loop)
    {
        _take++;
        (_clip, _loops, IsPlaying, _time, _nextEvent, _isBlending) = (clip, loop, true, 0, 0, clip.BlendIn > 0f);
        _pose.Follow(clip, Transform);
        ShowPose(clip);
    }

    /// <summary>Drops the clip and puts every animated property back to rest.</summary>
    private protected void Halt()
    {
        _take++;
        (_clip, IsPlaying) = (null, false);
        _pose.Rest();
    }

    private protected abstract void OnEvent(AnimationEvent cue);

    private protected abstract void OnPassEnded(AnimationClip clip);

    private void ShowPose(AnimationClip clip)
    {
        float time = _time < clip.Length - Tolerance ? (float)_time : clip.Length;
        _pose.Show(time, _isBlending ? Scalar.Clamp01(time / clip.BlendIn) : 1f);
    }

    /// <summary>False when a handler has started another clip or stopped this one.</summary>
    private bool RaiseDueEvents(AnimationClip clip)
    {
        int take = _take;
        while (take == _take && _nextEvent < clip.Events.Count && clip.Events[_nextEvent].Time <= _time + Tolerance)
        {
            OnEvent(clip.Events[_nextEvent++]);
        }

        return take == _take;
    }
}
