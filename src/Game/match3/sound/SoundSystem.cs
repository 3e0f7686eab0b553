using Engine.Audio;

namespace Quorvane;

/// <summary>Plays the clips of its collections on voices from its object's pool, while sound is switched on.</summary>
[RequireComponent(typeof(ObjectPool))]
public sealed class SoundSystem : Behaviour
{
    public const string SoundEnabledKey = "sound_enabled";
    public const string MusicEnabledKey = "music_enabled";

    public List<SoundCollection> Collections = [];

    private readonly Dictionary<string, AudioClip> nameToSound = [];
    private readonly Dictionary<AudioClip, int> lastPlayedFrame = [];
    private readonly List<SoundFx> voices = [];
    private ObjectPool soundFxPool = null!;

    /// <summary>An unknown name plays nothing.</summary>
    public void PlaySoundFx(string soundName, float volume)
    {
        if (nameToSound.TryGetValue(soundName, out AudioClip? clip))
        {
            PlaySoundFx(clip, volume);
        }
    }

    /// <summary>A clip starts once a frame at most: twenty cells of ice breaking at once would only distort.</summary>
    public void PlaySoundFx(AudioClip clip, float volume)
    {
        if (Preferences.GetInt(SoundEnabledKey) == 1 && lastPlayedFrame.GetValueOrDefault(clip, -1) != Time.FrameCount)
        {
            lastPlayedFrame[clip] = Time.FrameCount;
            soundFxPool.GetObject().GetComponent<SoundFx>()!.Play(clip, volume);
        }
    }

    /// <summary>Every voice that plays the named clip goes back to the pool at once.</summary>
    public void StopSoundFx(string soundName)
    {
        if (!nameToSound.TryGetValue(soundName, out AudioClip? clip))
        {
            return;
        }

        GameObject.GetComponentsInChildren(voices);
        foreach (SoundFx voice in voices.Where(voice => voice.GameObject.ActiveSelf && voice.Clip == clip))
        {
            voice.Stop();
            PooledObject.Return(voice.GameObject);
        }

        voices.Clear();
    }

    public void SetSoundEnabled(bool enabled) => Preferences.SetInt(SoundEnabledKey, enabled ? 1 : 0);

    /// <summary>The running music falls silent, or is heard again, at once.</summary>
    public void SetMusicEnabled(bool enabled)
    {
        Preferences.SetInt(MusicEnabledKey, enabled ? 1 : 0);
        BackgroundMusic.SetMuted(!enabled);
    }

    /// <summary>The first clip of a name keeps it: a later collection cannot change what the board plays.</summary>
    protected override void Awake()
    {
        Preferences.SetInt(SoundEnabledKey, Preferences.GetInt(SoundEnabledKey, 1));
        Preferences.SetInt(MusicEnabledKey, Preferences.GetInt(MusicEnabledKey, 1));
        soundFxPool = GetComponent<ObjectPool>()!;
        foreach (AudioClip clip in Collections.SelectMany(collection => collection.Sounds))
        {
            nameToSound.TryAdd(clip.Name, clip);
        }
    }

    protected override void Start() => soundFxPool.Initialize();
}
