/*
 * Covers the two advertising components on the desktop, each created by hand in a running
 * GameHarness: when the reward button shows itself, and that the ads system survives a scene
 * change without initializing.
 */
namespace Quorvane.Tests;

public sealed class AdShellTests
{
    [Fact]
    public void TheRewardedAdButtonWaitsHiddenForItsOwnUnitsAd()
    {
        using var game = new GameHarness();
        var ad = new GameObject("RewardedAd").AddComponent<RewardedAdButton>();
        game.Step();
        Assert.Equal((false, "Rewarded_Android"), (ad.GameObject.ActiveSelf, ad.adUnitId));

        ad.LoadAd();
        // A load reported for another unit must leave the button hidden.
        ad.OnAdLoaded(RewardedAdButton.IosAdUnitId);
        Assert.False(ad.GameObject.ActiveSelf);
        ad.OnAdLoaded(ad.adUnitId);
        Assert.True(ad.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheAdsSystemOutlivesItsSceneAndStartsNothingOnTheDesktop()
    {
        using var game = new GameHarness();
        game.BootWithoutLoadingForm();
        var ads = new GameObject("AdsSystem").AddComponent<AdsSystem>();
        SceneManager.LoadScene("Level");
        game.Step();

        // Finding the same component again proves that the scene change did not destroy it.
        Assert.Equal((ads, false), (EngineObject.FindFirst<AdsSystem>(), ads.IsInitialized));
    }
}
