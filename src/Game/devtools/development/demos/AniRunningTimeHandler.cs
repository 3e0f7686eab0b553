using Engine.Animation;

/// <summary>
/// A timeline tool: samples an animation at chosen times and lays markers along the path of an animated object.
/// An animator is baked first (recorded frame by frame, then played back at any time); a clip is sampled directly.
/// </summary>
[DevelopmentOnly]
public class AniRunningTimeHandler : Behaviour
{
    public enum AniType
    {
        AnimationClip,
        Animator,
    }

    public GameObject? animatedObj;
    public AnimationClip? m_animationClip;
    public Animator? m_animator;
    public int createIndex;
    public float m_RunningTime;
    public float delayTime;
    public float m_DelayPassTime;
    public bool p_isRequireInputJump = true;
    public AniType aniType;
    public float fps = 24f;
    public float recorderStopTime;
    public float curSpeed;
    public bool createobj;
    public GameObject? markerObj;
    public List<Transform> markerList = [];
    public Transform? markerContainer;
    public Transform? forwardObj;
    public string dataPath = "";
    public bool loop;
    public bool m_Playing;
    public float y_LocalRotation = 180f;
    public float _old;
    public float _new;
    public float _offest;
    public bool _start = true;

    /// <summary>Seconds, to four decimal places.</summary>
    public float Duration => MathF.Round(
        aniType == AniType.Animator ? m_animator?.CurrentClip?.Length ?? 0f : m_animationClip?.Length ?? 0f, 4);

    public bool IsPlay => m_Playing;

    public bool PlayComplete => m_RunningTime >= Duration && !loop;

    /// <summary>Records the animator's clip from its start for the frames it lasts, then plays the recording back.</summary>
    public void BakeAnimator()
    {
        if (m_animator?.CurrentClip is not { } clip)
        {
            return;
        }

        int frames = (int)MathF.Ceiling(Duration * fps);
        m_animator.StopPlayback();
        m_animator.Play(clip.Name);
        m_animator.StartRecording(frames);
        for (int i = 0; i < frames; i++)
        {
            m_animator.Advance(1f / fps);
        }

        m_animator.StopRecording();
        recorderStopTime = m_animator.RecorderStopTime;
        m_animator.StartPlayback();
        EngineLog.Info($"playback time: {m_animator.PlaybackTime}");
    }

    public void Init()
    {
        (delayTime, m_DelayPassTime, m_RunningTime, _old) = (0f, 0f, 0f, 0f);
        UpdateAni(0f);
    }

    /// <summary>Waits out the delay first; then moves the time on, round to 0 when looping, and shows it.</summary>
    public void UpdateAni(float offset)
    {
        if (delayTime > 0f && m_DelayPassTime < delayTime)
        {
            m_DelayPassTime += offset;
            return;
        }

        m_RunningTime += offset;
        if (m_RunningTime >= Duration)
        {
            m_RunningTime = loop ? 0f : Duration;
        }

        if (aniType == AniType.Animator && m_animator is { IsInPlaybackMode: true } animator)
        {
            animator.PlaybackTime = recorderStopTime > 0f ? m_RunningTime % recorderStopTime : 0f;
        }
        else if (aniType == AniType.AnimationClip && m_animationClip != null && animatedObj != null)
        {
            m_animationClip.SampleAnimation(animatedObj, m_RunningTime);
        }
    }

    public void Play() => m_Playing = true;

    public void Pause() => m_Playing = false;

    public void SetRunningTime(float time) => m_RunningTime = time;

    public float GetRunningTime() => m_RunningTime;

    /// <summary>A marker at every <see cref="curSpeed"/> seconds of the animation.</summary>
    public List<Transform> CreateMarkerList()
    {
        if (aniType == AniType.Animator && m_animator is not { IsInPlaybackMode: true })
        {
            EngineLog.Warning("请检查是否有烘培动画数据");
        }

        createIndex = 0;
        while (m_RunningTime < Duration)
        {
            markerList.Add(CreateMarker());
            if (curSpeed <= 0f)
            {
                EngineLog.Error("播放速度不能小于0.");
                break;
            }

            UpdateAni(curSpeed);
            if (PlayComplete || (loop && m_RunningTime == 0f))
            {
                break;
            }
        }

        m_RunningTime = 0f;
        return markerList;
    }

    /// <summary>A copy of the marker where the followed object is, turned about this tool's up axis.</summary>
    public virtual Transform CreateMarker()
    {
        GameObject marker = Instantiate(markerObj ?? throw new InvalidOperationException("Set the marker first."));
        if (forwardObj != null)
        {
            marker.Transform.Position = forwardObj.Position;
            marker.Transform.Rotation = forwardObj.Rotation;
        }

        Vector3 up = Vector3.Transform(Vector3.UnitY, Transform.Rotation);
        marker.Transform.Rotation =
            Quaternion.CreateFromAxisAngle(up, y_LocalRotation * MathF.PI / 180f) * marker.Transform.Rotation;
        marker.Name = $"{markerObj.Name}_{++createIndex}";
        marker.Transform.SetParent(markerContainer, worldPositionStays: true);
        return marker.Transform;
    }

    public void CleanMarkerList()
    {
        foreach (Transform marker in markerList)
        {
            DestroyImmediate(marker.GameObject);
        }

        markerList.Clear();
    }

    /// <summary>True at the first sample that is not higher than the last rising one.</summary>
    public bool IsHeightestInAnimation()
    {
        _new = forwardObj?.LocalPosition.Y ?? 0f;
        _offest = _new - _old;
        if (_offest <= 0f)
        {
            return true;
        }

        _old = _new;
        return false;
    }
}
