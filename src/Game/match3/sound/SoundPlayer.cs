/*
 * Forwards static calls to the one SoundSystem that Initialize last found. Initialize has to run
 * again once another scene brings its own system.
 */
namespace Quorvane;

/// <summary>Plays sounds by name through the scene's sound system; without one, nothing plays.</summary>
public static class SoundPlayer
{
    private static SoundSystem? soundSystem;

    /// <summary>
    /// Finding none clears the reference, and later calls do nothing.
    /// </summary>
    public static void Initialize() => soundSystem = EngineObject.FindFirst<SoundSystem>();

    public static void PlaySoundFx(string soundName, float volume = 1f)
    {
        if (soundSystem != null)
        {
            soundSystem.PlaySoundFx(soundName, volume);
        }
    }

    public static void StopSoundFx(string soundName)
    {
        if (soundSystem != null)
        {
            soundSystem.StopSoundFx(soundName);
        }
    }

    /// <summary>
    /// The system writes the preference, so without one the choice is not stored.
    /// </summary>
    public static void SetSoundEnabled(bool enabled)
    {
        if (soundSystem != null)
        {
            soundSystem.SetSoundEnabled(enabled);
        }
    }

    public static void SetMusicEnabled(bool enabled)
    {
        if (soundSystem != null)
        {
            soundSystem.SetMusicEnabled(enabled);
        }
    }
}
