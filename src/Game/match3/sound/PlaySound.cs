namespace Quorvane;

/// <summary>Plays and stops sounds by name, for animation events and button bindings.</summary>
public sealed class PlaySound : Component
{
    public float volume = 1f;

    public void Play(string soundName) => SoundPlayer.PlaySoundFx(soundName, volume);

    public void Stop(string soundName) => SoundPlayer.StopSoundFx(soundName);
}
