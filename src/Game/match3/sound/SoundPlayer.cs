namespace Quorvane;

/// <summary>Plays sounds by name through the scene's sound system; without one, nothing plays.</summary>
public static class SoundPlayer
{
    private static SoundSystem? soundSystem;

    public static void Initialize() => soundSystem = EngineObject.FindFirst<SoundSystem>();

    public static void PlaySoundFx(string soundName, float volume = 1f)
    {
        if (soundSystem != null)
        {
            soundSystem.PlaySoundFx(soundName, volume);
        }
    }
}
