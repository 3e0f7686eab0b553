using Engine.Backend;

namespace Engine.Audio;

/// <summary>
/// Plays clips while its object is active, in real time. Orders reach the device at the end of the frame, so a volume
/// set right after <see cref="Play"/> holds from the first sample.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<Playback> _playing = [];
    private Playback? _ofClip;
    private bool _isPaused;

    /// <summary>Changing it stops the clip that plays.</summary>
    [Serialized]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
            {
                End(_ofClip);
                field = value;
            }
        }
    }

    /// <summary>From 0 to 1.</summary>
    [Serialized]
    public float Volume { get; set => field = Scalar.Clamp01(value); } = 1f;

    /// <summary>Read when the clip is started.</summary>
    [Serialized]
    public bool Loop { get; set; }

    /// <summary>A muted source plays on unheard.</summary>
    [Serialized]
    public bool Mute { get; set; }

    [Serialized]
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => _playing.Count > 0 && !_isPaused;

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        End(_ofClip);
        _isPaused = false;
        _ofClip = Begin(Clip, Loop, volumeScale: 1f);
    }

    /// <summary>Plays a clip once, over whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f) =>
        Begin(clip, loop: false, Scalar.Clamp01(volumeScale));

    public void Pause() => _isPaused = _playing.Count > 0;

    public void Resume() => _isPaused = false;

    public void Stop()
    {
        _isPaused = false;
        while (_playing.Count > 0)
        {
            End(_playing[^1]);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void LateUpdate()
    {
        IAudioDevice device = Runtime.Current.Backend.Audio;
        float volume = Mute ? 0f : Volume * AudioListener.Volume;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (!_playing[i].Update(device, volume, _isPaused))
            {
                End(_playing[i]);
            }
        }
    }

    protected override void OnDisable() => Stop();

    private Playback? Begin(AudioClip? clip, bool loop, float volumeScale)
    {
        // The behaviours of an object wake one by one, so an earlier one may play before this one is enabled.
        if (clip == null || !Enabled || !GameObject.ActiveInHierarchy)
        {
            return null;
        }

        _playing.Add(new Playback(clip, loop, volumeScale));
        return _playing[^1];
    }

    private void End(Playback? playback)
    {
        if (playback is not null && _playing.Remove(playback))
        {
            playback.Dispose();
        }
    }
}
