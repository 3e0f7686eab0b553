namespace Engine.Animation;

/// <summary>
/// Recording what the player shows, and playing the recording back at any time: a recording keeps, for each
/// advance, the clip and the time in it, so that a later playback shows the same poses without raising events.
/// </summary>
public abstract partial class ClipPlayer
{
    private readonly List<(double At, AnimationClip Clip, double ClipTime)> _recording = [];
    private bool _isRecording;
    private double _recorded;
    private AnimationClip? _shownInPlayback;

    /// <summary>Seconds of the last recording.</summary>
    public float RecorderStopTime { get; private set; }

    public bool IsInPlaybackMode { get; private set; }

    /// <summary>In playback mode, shows the pose recorded at that many seconds.</summary>
    public float PlaybackTime
    {
        get;
        set
        {
            field = Math.Clamp(value, 0f, RecorderStopTime);
            ShowRecorded(field);
        }
    }

    /// <summary>Starts a new recording of the frames that follow; the frame count only sizes it.</summary>
    public void StartRecording(int frameCount)
    {
        _recording.Clear();
        _recording.EnsureCapacity(Math.Max(0, frameCount) + 1);
        (_isRecording, _recorded, RecorderStopTime) = (true, 0, 0f);
        Remember();
    }

    public void StopRecording()
    {
        _isRecording = false;
        RecorderStopTime = (float)_recorded;
    }

    public void StartPlayback() => IsInPlaybackMode = _recording.Count > 0;

    /// <summary>Leaves playback, showing the clip where it was before.</summary>
    public void StopPlayback()
    {
        if (IsInPlaybackMode && _clip is { } clip)
        {
            _pose.Follow(clip, Transform);
            ShowPose(clip);
        }

        IsInPlaybackMode = false;
        _shownInPlayback = null;
    }

    private void Record(float seconds)
    {
        if (_isRecording)
        {
            _recorded += seconds;
            Remember();
        }
    }

    private void Remember()
    {
        if (_clip is { } clip)
        {
            _recording.Add((_recorded, clip, Math.Min(_time, clip.Length)));
        }
    }

    private void ShowRecorded(float time)
    {
        if (!IsInPlaybackMode || _recording.Count == 0)
        {
            return;
        }

        int index = _recording.FindLastIndex(sample => sample.At <= time + 1e-6);
        (double at, AnimationClip clip, double clipTime) = _recording[Math.Max(0, index)];
        if (_shownInPlayback != clip)
        {
            _pose.Follow(clip, Transform);
            _shownInPlayback = clip;
        }

        _pose.Show((float)Math.Min(clip.Length, clipTime + (time - at)), 1f);
    }
}
