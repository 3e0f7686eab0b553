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

    public void OnMusicButtonPressed()
    {
        bool enabled = Preferences.GetInt(MusicEnabledPrefKey) == 0;
        SoundPlayer.SetMusicEnabled(enabled);
        Store(MusicEnabledPrefKey, enabled);
    }

    public void OnSoundButtonPressed()
    {
        bool enabled = Preferences.GetInt(SoundEnabledPrefKey) == 0;
        SoundPlayer.SetSoundEnabled(enabled);
        Store(SoundEnabledPrefKey, enabled);
    }

    /// <summary>A switch shows on only when it is stored as 1: a tap on one never stored switches it on.</summary>
    public void UpdateButtons()
    {
        musicButton?.GetComponent<SpriteSwapper>()?.SetEnabled(Preferences.GetInt(MusicEnabledPrefKey) == 1);
        soundButton?.GetComponent<SpriteSwapper>()?.SetEnabled(Preferences.GetInt(SoundEnabledPrefKey) == 1);
    }

    protected override void Start()
    {
        base.Start();
        UpdateButtons();
    }

    // Stored here too, for a scene without a sound system, whose switches would otherwise never change.
    private void Store(string key, bool enabled)
    {
        Preferences.SetInt(key, enabled ? 1 : 0);
        UpdateButtons();
    }
}
