/// <summary>The volumes that the player's music and sound switches ask for, each from 0 to 1.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public float BgmVolume { get; private set; } = 1f;

    public float TonesVolume { get; private set; } = 1f;

    public void ChangVolumeBGM(float volume) => BgmVolume = volume;

    public void ChangeAllTonesVolume(float volume) => TonesVolume = volume;
}
