using Engine.UI;

namespace Quorvane;

/// <summary>A title screen with the music and sound switches. Only a scene's own transition leads here.</summary>
public sealed class HomeScreen : BaseScreen
{
    private const string MusicEnabledPrefKey = "music_enabled";
    private const string SoundEnabledPrefKey = "sound_enabled";

    public Button? musicButton;
    public Button? soundButton;

    public void OnSettingsButtonPressed() => OpenPopup<Popup>("Popups/SettingsPopup");

    public void OnMusicButtonPressed() => Flip(MusicEnabledPrefKey);

    public void OnSoundButtonPressed() => Flip(SoundEnabledPrefKey);

    public void UpdateButtons()
    {
        musicButton?.GetComponent<SpriteSwapper>()?.SetEnabled(Preferences.GetInt(MusicEnabledPrefKey, 1) == 1);
        soundButton?.GetComponent<SpriteSwapper>()?.SetEnabled(Preferences.GetInt(SoundEnabledPrefKey, 1) == 1);
    }

    protected override void Start()
    {
        base.Start();
        UpdateButtons();
    }

    // The switches are stored here; the sound system reads them when it plays.
    private void Flip(string key)
    {
        Preferences.SetInt(key, Preferences.GetInt(key, 1) == 0 ? 1 : 0);
        UpdateButtons();
    }
}
