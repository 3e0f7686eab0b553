namespace Quorvane.Host;

/// <summary>How a request for a full-screen ad ended.</summary>
internal enum AdOutcome
{
    Refused,
    Skipped,
    Watched,
}

/// <summary>Simulated ads: a rewarded one, a shorter interstitial and a banner.</summary>
internal sealed class Ads(Overlays overlays)
{
    private GameObject? _banner;

    public bool IsBannerShown => _banner != null && _banner.ActiveSelf;

    private static bool NoFill => HostSettings.Get("Ads.NoFill", false);

    private static float RewardedSeconds => HostSettings.Get("Ads.RewardedSeconds", 3f);

    private static float InterstitialSeconds => HostSettings.Get("Ads.InterstitialSeconds", 2f);

    public void Register(HostClass host) => host
        .Define("showRewardAD", (bool fromGame, string entrance, HostListener? listener) => ShowRewarded(outcome =>
            listener.Report("adClose", outcome != AdOutcome.Refused, outcome == AdOutcome.Watched ? 1 : 0)))
        .Define("showFullVideoAD", (bool fromGame, string entrance, HostListener? listener) =>
            ShowInterstitial(outcome => listener.Report("adClose", outcome != AdOutcome.Refused)))
        .Define("showBannerAds", (string entrance) => ShowBanner(true))
        .Define("hideBannerAds", () => ShowBanner(false))
        .Define("showAdDebugger", () => overlays.Toast(
            $"Ads: rewarded {RewardedSeconds} s, interstitial {InterstitialSeconds} s, no fill: {NoFill}"));

    public void ShowRewarded(Action<AdOutcome> ended) => Show("Host/RewardedAd", RewardedSeconds, ended);

    public void ShowInterstitial(Action<AdOutcome> ended) => Show("Host/InterstitialAd", InterstitialSeconds, ended);

    public void ShowBanner(bool shown)
    {
        if (_banner != null)
        {
            _banner.SetActive(shown && !NoFill);
        }
        else if (shown && !NoFill)
        {
            _banner = Overlays.Create("Host/Banner");
        }
    }

    private void Show(string template, float seconds, Action<AdOutcome> ended)
    {
        if (!NoFill && overlays.TryOpen<AdOverlay>(template) is { } ad)
        {
            ad.Play(seconds, watched => ended(watched ? AdOutcome.Watched : AdOutcome.Skipped));
        }
        else
        {
            ended(AdOutcome.Refused);
        }
    }
}
