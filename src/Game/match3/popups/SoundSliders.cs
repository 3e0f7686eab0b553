using Engine.UI;

namespace Quorvane;

/// <summary>The two whole-number sliders of the pause and settings popups, from 0 (off) to 1 (on).</summary>
public static class SoundSliders
{
    public static void Show(Slider soundSlider, Slider musicSlider)
    {
        soundSlider.SetValueWithoutNotify(Preferences.GetInt(SoundSystem.SoundEnabledKey));
        musicSlider.SetValueWithoutNotify(Preferences.GetInt(SoundSystem.MusicEnabledKey));
    }

    /// <summary>Switching sound off is reported; switching it on is not.</summary>
    public static int OnSoundChanged(float value)
    {
        int v = (int)value;
        SoundPlayer.SetSoundEnabled(v == 1);
        if (v != 1)
        {
            SuperDataSdk.DataAPI(nameof(APIstatEvent.click_setting_sound_off));
        }

        Preferences.SetInt(SoundSystem.SoundEnabledKey, v);
        return v;
    }

    /// <inheritdoc cref="OnSoundChanged"/>
    public static int OnMusicChanged(float value)
    {
        int v = (int)value;
        SoundPlayer.SetMusicEnabled(v == 1);
        if (v != 1)
        {
            SuperDataSdk.DataAPI(nameof(APIstatEvent.click_setting_music_off));
        }

        Preferences.SetInt(SoundSystem.MusicEnabledKey, v);
        BackgroundMusic.SetMuted(v != 1); // also on a screen without a sound system
        return v;
    }
}
