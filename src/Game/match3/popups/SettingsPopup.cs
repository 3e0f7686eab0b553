using Engine.UI;

namespace Quorvane;

/// <summary>The sound and music switches of the map, and the links to the privacy policy and the terms of use.</summary>
public sealed class SettingsPopup : Popup
{
    public const string PrivacyPolicySetting = "Links.PrivacyPolicy";
    public const string TermsOfUseSetting = "Links.TermsOfUse";

    [Serialized] private Slider soundSlider = null!;
    [Serialized] private Slider musicSlider = null!;

    private int currentSound;
    private int currentMusic;

    public void OnSoundSliderValueChanged() => currentSound = SoundSliders.OnSoundChanged(soundSlider.Value);

    public void OnMusicSliderValueChanged() => currentMusic = SoundSliders.OnMusicChanged(musicSlider.Value);

    public void OnPrivacyBtnClick()
    {
        Log.Info("隐私协议");
        OpenLink(PrivacyPolicySetting);
    }

    public void OnUseBtnClick()
    {
        Log.Info("用户协议");
        OpenLink(TermsOfUseSetting);
    }

    public void OnCloseButtonPressed() => Close();

    protected override void Start()
    {
        base.Start();
        SoundSliders.Show(soundSlider, musicSlider);
    }

    /// <summary>Only an address the game may reach goes to the browser: https, or plain http to this machine.</summary>
    private static void OpenLink(string setting)
    {
        if (Uri.TryCreate(Settings.GetString(setting), UriKind.Absolute, out Uri? address) && HttpTransport.IsAllowed(address))
        {
            BrowserLink.Open(address);
        }
        else
        {
            EngineLog.Warning($"The setting {setting} is not an address the game may open.");
        }
    }
}
