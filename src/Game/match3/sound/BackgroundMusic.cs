using Engine.Audio;

namespace Quorvane;

/// <summary>The music loop. It outlives scene loads, and starts muted when music was switched off.</summary>
[RequireComponent(typeof(AudioSource))]
public sealed class BackgroundMusic : Behaviour
{
    /// <summary>Mutes or unmutes the running music, when there is any.</summary>
    public static void SetMuted(bool muted)
    {
        if (EngineObject.FindFirst<BackgroundMusic>() is { } music)
        {
            music.GetComponent<AudioSource>()!.Mute = muted;
        }
    }

    protected override void Awake()
    {
        KeepAcrossScenes(GameObject);
        if (Preferences.HasKey(SoundSystem.MusicEnabledKey) && Preferences.GetInt(SoundSystem.MusicEnabledKey) == 0)
        {
            GetComponent<AudioSource>()!.Mute = true;
        }
    }
}
