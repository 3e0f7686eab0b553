using Engine.UI;

namespace Quorvane;

/// <summary>A shell of a rewarded-ad button: hidden until its ad has loaded, and its load and show do nothing.</summary>
public sealed class RewardedAdButton : Behaviour
{
    public const string IosAdUnitId = "Rewarded_iOS";
    public const string AndroidAdUnitId = "Rewarded_Android";

    public GameConfiguration? gameConfig;
    public CoinsSystem? coinsSystem;
    public LevelScreen? levelScreen;
    public Button? button;
    public string adUnitId = "";

    public void LoadAd() { }

    public void ShowAd() { }

    /// <summary>An ad of another unit leaves the button hidden.</summary>
    public void OnAdLoaded(string loadedAdUnitId)
    {
        if (loadedAdUnitId == adUnitId)
        {
            GameObject.SetActive(true);
        }
    }

    protected override void Start()
    {
        GameObject.SetActive(false);
        adUnitId = Application.Platform == RuntimePlatform.IOS ? IosAdUnitId : AndroidAdUnitId;
    }
}
