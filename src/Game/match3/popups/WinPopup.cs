using Engine.UI;

namespace Quorvane;

/// <summary>Shows the stars of a won level and leads on to the next, now and then after an interstitial ad.</summary>
public sealed class WinPopup : EndGamePopup
{
    private const int ShareTextId = 70;
    private const int FirstLevelWithInterstitial = 7;
    private const int InterstitialChanceInTen = 3;
    private const int AfterInterstitialMilliseconds = 200;

    [Serialized] private Image star1 = null!;
    [Serialized] private Image star2 = null!;
    [Serialized] private Image star3 = null!;
    [Serialized] private ParticleEmitter star1Particles = null!;
    [Serialized] private ParticleEmitter star2Particles = null!;
    [Serialized] private ParticleEmitter star3Particles = null!;
    [Serialized] private Sprite disabledStarSprite = null!;
    [Serialized] private GameObject shareButtonObject = null!;

    private int nextTimer = -1;

    /// <summary>From level 7 on: always at 7, then about three times in ten.</summary>
    public static bool shouldShowInterAd(int level) => level >= FirstLevelWithInterstitial
        && (level == FirstLevelWithInterstitial || RandomSource.Range(0, 10) < InterstitialChanceInTen);

    /// <summary>From 0 to 3: the stars not earned go grey and lose their glitter. Other values change nothing.</summary>
    public void SetStars(int stars)
    {
        if (stars is < 0 or >= 3)
        {
            return;
        }

        (Image Star, ParticleEmitter Particles)[] unlit =
            [.. new[] { (star1, star1Particles), (star2, star2Particles), (star3, star3Particles) }.Skip(stars)];
        foreach ((Image star, ParticleEmitter particles) in unlit)
        {
            star.Sprite = disabledStarSprite;
            particles.Stop();
            particles.GameObject.SetActive(false);
        }
    }

    public void OnClickNextButton()
    {
        // A second click while the ad or its wait runs would skip a level.
        if (nextTimer >= 0)
        {
            return;
        }

        if (shouldShowInterAd(GameProgress.LastSelectedLevel))
        {
            nextTimer = 0;
            SuperSdk.ShowFullVideoAD("inter_fail", new AdCloseListener(_ =>
            {
                Log.Error("成功插屏广告回调========");
                nextTimer = CTimerManager.Instance.AddTimer(AfterInterstitialMilliseconds, 1, GoToNextLevel);
            }), true);
        }
        else
        {
            nextTimer = 0;
            GoToNextLevel(0);
        }
    }

    public void OnClickShareButton()
    {
        SuperDataSdk.DataAPI(nameof(APIstatEvent.click_share));
        SuperSdk.ShareApp(ResManager.GetGameLocalizationStringById(ShareTextId) + SuperSdk.GetShareLink());
    }

    protected override void Start()
    {
        base.Start();
        if (SuperSdk.GetShareLink() == "")
        {
            shareButtonObject.SetActive(false);
        }
    }

    protected override void OnDestroy() => CTimerManager.Instance?.RemoveTimer(nextTimer);

    private void GoToNextLevel(int timer)
    {
        CTimerManager.Instance.RemoveTimer(timer);
        if (this != null && ParentScreen is GameScreen screen)
        {
            Close();
            screen.NextLevel(add: true);
        }
    }
}
