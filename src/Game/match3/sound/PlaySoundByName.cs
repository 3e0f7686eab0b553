using Engine.UI;

namespace Quorvane;

/// <summary>Plays one named sound, for animation events; an unlit star stays silent.</summary>
public sealed class PlaySoundByName : Component
{
    private const string UnlitStarSprite = "star_gray";

    public string soundName = "";

    public void Play()
    {
        if (GetComponent<Image>()?.Sprite?.Name != UnlitStarSprite)
        {
            SoundPlayer.PlaySoundFx(soundName);
        }
    }

    public void Stop() => SoundPlayer.StopSoundFx(soundName);
}
