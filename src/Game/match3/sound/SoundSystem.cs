using Engine.Audio;

namespace Quorvane;

/// <summary>Plays the clips of its collections on voices from its object's pool, while sound is switched on.</summary>
[RequireComponent(typeof(ObjectPool))]
public sealed class SoundSystem : Behaviour
{
    private const string SoundEnabledKey = "sound_enabled";

    public List<SoundCollection> Collections = [];

    private readonly Dictionary<string, AudioClip> nameToSound = [];
    private readonly Dictionary<AudioClip, int> lastPlayedFrame = [];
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

    protected override void Awake()
    {
        Preferences.SetInt(SoundEnabledKey, Preferences.GetInt(SoundEnabledKey, 1));
        soundFxPool = GetComponent<ObjectPool>()!;
        foreach (AudioClip clip in Collections.SelectMany(collection => collection.Sounds))
        {
            nameToSound[clip.Name] = clip;
        }
    }

    protected override void Start() => soundFxPool.Initialize();
}
