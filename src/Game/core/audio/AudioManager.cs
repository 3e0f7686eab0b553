/*
 * Plays music on two looping sources and tones on one source each, all of them components of a
 * single object that outlives scene changes. Init pairs every tone with the constant of the same
 * name by reflection, then adds the music sources. PlayBGM uses pointToFist to decide which source
 * fades out and which takes the new clip, then flips it. Fades are tweens registered under their
 * source, so a new fade can first kill those still running.
 */
using System.Reflection;
using Engine.Audio;
using Engine.Tweening;

/// <summary>
/// Background music that cross-fades between two looping sources, and short tones with a source each, loaded by name
/// under "Audio/". Only the player's music and sound switches reach it; the board game has its own sound system.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private const string HolderName = "AudioTonesSource";
    private const float CrossFadeSeconds = 2f;
    private const float FadeSeconds = 1f;

    private readonly Dictionary<AudioTones, AudioSource> m_audioTonesDic = [];
    private GameObject m_audioTonesSource = null!;
    private AudioSource source_1 = null!;
    private AudioSource source_2 = null!;

    /// <summary>True when the next music goes to <see cref="source_2"/>.</summary>
    private bool pointToFist;
    /// <summary>
    /// The level the outgoing source is set to when a cross-fade starts; Init sets it to 1 and
    /// nothing else writes it.
    /// </summary>
    private float m_fBGMVolume;

    /// <summary>Kept for the record; nothing reads it.</summary>
    private AudioClip? mLastClip;

    internal (AudioSource First, AudioSource Second) MusicSources => (source_1, source_2);

    /// <summary>
    /// Null for a tone that got no source in Init.
    /// </summary>
    internal AudioSource? SourceOf(AudioTones tone) => m_audioTonesDic.GetValueOrDefault(tone);

    public override void Init()
    {
        m_audioTonesSource = new GameObject(HolderName);
        EngineObject.KeepAcrossScenes(m_audioTonesSource);
        m_audioTonesSource.Transform.Position = Vector3.Zero;
        UserData record = UserDataManager.Instance.m_userData;
        foreach (AudioTones tone in Enum.GetValues<AudioTones>())
        {
            // A tone without a constant of its name gets no source, and playing it does nothing.
            if (typeof(AudioTonesPath).GetField($"{tone}", BindingFlags.Public | BindingFlags.Static)
                ?.GetRawConstantValue() is string name)
            {
                AudioSource source = m_audioTonesSource.AddComponent<AudioSource>();
                source.Clip = ResourceManager.Instance.GetAudioTones(name);
                // The stored switch value serves directly as the volume, so 0 leaves the tone
                // mute.
                source.Volume = record.TonesIsOn;
                m_audioTonesDic[tone] = source;
            }
        }

        source_1 = m_audioTonesSource.AddComponent<AudioSource>();
        source_2 = m_audioTonesSource.AddComponent<AudioSource>();
        source_1.Loop = source_2.Loop = true;
        pointToFist = true;
        m_fBGMVolume = 1f;
        if (record.BgMusicIsOn == 0)
        {
            source_1.Stop();
            source_2.Stop();
        }
    }

    public override void UnInit()
    {
        // The holder is null if Init never ran. Destroying it takes the tone and music sources
        // with it, since they are its components.
        if (m_audioTonesSource != null)
        {
            EngineObject.Destroy(m_audioTonesSource);
        }
    }

    /// <summary>With music switched off the sources still swap, and the new one fades in to silence.</summary>
    public void PlayBGM(AudioClip clip, float volume)
    {
        // Read once per call: the target volume is fixed here, and a later change of the switch
        // does not reach a fade already set up.
        bool musicOn = PlayerData.Intance.Music;
        mLastClip = clip;
        (AudioSource outgoing, AudioSource incoming) = pointToFist ? (source_1, source_2) : (source_2, source_1);
        incoming.Clip = clip;
        CrossFade(outgoing, incoming, musicOn ? volume : 0f);
        // After Init the first clip goes to source_2, the second to source_1 while the first fades
        // out, the third to source_2 again.
        pointToFist = !pointToFist;
    }

    public void StopBGM()
    {
        // Without this an older tween would go on writing the same volumes against the new fade.
        KillFades();
        foreach (AudioSource source in new[] { source_1, source_2 })
        {
            // The stop waits for the end of the fade, so the music dies away over FadeSeconds
            // instead of being cut.
            Fade(source, 0f).OnComplete(source.Stop);
        }
    }

    public void PauseBGM()
    {
        source_1.Pause();
        source_2.Pause();
    }

    public void UnPauseBGM()
    {
        source_1.Resume();
        source_2.Resume();
    }

    public void CleanClip()
    {
        if (source_1 != null)
        {
            source_1.Clip = null;
        }

        if (source_2 != null)
        {
            source_2.Clip = null;
        }
    }

    /// <summary>
    /// Both sources get the same target, so the caller need not know which of them is being heard.
    /// The music switch is not consulted here.
    /// </summary>
    public void ChangVolumeBGM(float volumes)
    {
        KillFades();
        Fade(source_1, volumes);
        Fade(source_2, volumes);
    }

    /// <summary>Restarts the tone, silent while sound is switched off.</summary>
    public void PlayTones(AudioTones audioTones, float volume)
    {
        bool soundOn = PlayerData.Intance.Sound;
        if (m_audioTonesDic.TryGetValue(audioTones, out AudioSource? source))
        {
            // Stopped first, so that a tone still sounding starts again from its beginning.
            source.Stop();
            source.Play();
            // With sound off the tone still runs, at volume 0.
            source.Volume = soundOn ? volume : 0f;
        }
    }

    public void StopTones(AudioTones audioTones) => m_audioTonesDic.GetValueOrDefault(audioTones)?.Stop();

    /// <summary>
    /// Sets the sources directly, without asking the sound switch; the next PlayTones of a tone
    /// overwrites its volume.
    /// </summary>
    public void ChangeAllTonesVolume(float volume)
    {
        foreach (AudioSource source in m_audioTonesDic.Values)
        {
            source.Volume = volume;
        }
    }

    /// <summary>
    /// The two halves run one after the other: 2 seconds down, then 2 seconds up, so the new music
    /// reaches its target about 4 seconds after the call.
    /// </summary>
    private void CrossFade(AudioSource outgoing, AudioSource incoming, float target)
    {
        KillFades();
        outgoing.Volume = m_fBGMVolume;
        Tweens.Between(1f, 0f, CrossFadeSeconds, value => outgoing.Volume = value).WithTarget(outgoing).OnComplete(() =>
        {
            outgoing.Stop();
            incoming.Volume = 0f;
            // Playback begins with the fade-in and not when the clip is assigned, so the opening
            // of the clip is not spent during the fade-out.
            Tweens.Between(0f, target, CrossFadeSeconds, value => incoming.Volume = value)
                .WithTarget(incoming).OnStart(incoming.Play);
        });
    }

    /// <summary>
    /// The target set on the tween is what KillFades finds it by; a fade without it could not be
    /// cancelled.
    /// </summary>
    private static Tween Fade(AudioSource source, float volume) =>
        Tweens.To(() => source.Volume, value => source.Volume = value, volume, FadeSeconds)
            .WithEase(Ease.Flash).WithTarget(source);

    private void KillFades()
    {
        Tweens.Kill(source_1);
        Tweens.Kill(source_2);
    }
}
