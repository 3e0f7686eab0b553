/*
 * Checks the overlays that the host draws above the game: ads, survey, banner and toast. The Show
 * helpers pass listeners that write their result as text into the _reports queue, and NextReport
 * steps the game until one is there and takes the oldest. Reports of every kind share that queue,
 * so a test has to read them in the order in which it causes them.
 */
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

public sealed class HostOverlayTests : IDisposable
{
    /// <summary>
    /// Two rows of three equal cells: indexes 0 to 2 are the first row, 3 to 5 the second.
    /// </summary>
    private readonly BoardFixture _game = BoardFixture.Drawn("111/222").Isolated();
    private readonly Queue<string> _reports = [];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The ad runs 3 seconds, so 2.875 falls just short. Leaving early still reports that the ad
    /// was shown; the reward count alone differs.
    /// </summary>
    [Theory]
    [InlineData(2.875f, "Close", "True 0")]
    [InlineData(3f, "Close", "True 1")]
    [InlineData(3f, "Collect", "True 1")]
    public void ARewardedAdPaysOnlyOnceItHasRunItsTime(float seconds, string button, string expected)
    {
        // Game time stands still, so the ad has to count its seconds on unscaled time.
        Time.TimeScale = 0f;
        ShowRewarded();
        _game.Step(delta: seconds);

        _game.Click("RewardedAd/" + button);

        Assert.Equal(expected, NextReport());
        Assert.False(HostGestures.IsAdShown);
    }

    [Fact]
    public void AnInterstitialOutlastsASceneLoadAndEndsByItself()
    {
        ShowInterstitial();
        SceneManager.LoadScene("Game");
        // One second in all, half of the interstitial's 2, so it must still be up after the scene
        // change.
        _game.Step(2, delta: 0.5f);
        Assert.True(HostGestures.IsAdShown);

        _game.WatchAd();

        Assert.Equal("True", NextReport());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RequestsAreRefusedAtOnceWithoutFillOrWhileAnAdIsShown(bool noFill)
    {
        if (noFill)
        {
            Settings.Override("Host.Ads.NoFill", "true");
            Settings.Override("Host.SurveyAvailable", "false");
        }
        else
        {
            // This first ad is left open to block the requests below; it has no listener, so it
            // adds nothing to the queue.
            SuperSdk.ShowRewardAD("fail_click_ad", null);
        }

        ShowRewarded();
        Assert.Equal("False 0", NextReport());
        ShowInterstitial();
        Assert.Equal("False", NextReport());
        ShowSurvey();
        Assert.Equal("none", NextReport());
        Assert.Equal((!noFill, false), (HostGestures.IsAdShown, PollfishUtils.IsPollfishReady()));
    }

    [Fact]
    public void AnAdTakesThePointerFromTheBoardAndTheFormsEvenWhileTheGameHasDisabledInput()
    {
        string untouched = _game.Cells;
        // The ad appears in the middle of a drag, so letting go must not play the chain begun
        // here, nor may the drag after it reach the board.
        _game.Hold(0, 1, 2);
        ShowRewarded();
        _game.Release();
        _game.Drag(3, 4, 5);
        // A form opened after the ad must still lie beneath it, so the corner hits the ad's
        // backdrop.
        CUIManager.Instance.OpenForm(CashOutFormPath.NetLoading);
        _game.Step();
        Assert.Equal("Backdrop", UiGestures.HitAt(Vector2.One)?.Name);

        // The ad's own button has to work even now, and the click that closes it must not reach
        // the game as a pointer release.
        CUIManager.Instance.DisableInput();
        Vector2 close = GameObject.Find("RewardedAd/Close")!.ScreenCenter();
        _game.Play(input => input.Click(close));
        Assert.False(Input.WasPointerReleased);
        Assert.Equal(("True 0", untouched), (NextReport(), _game.Cells));

        // With the ad gone the board takes the pointer again, and the chain holds nothing from the
        // interrupted drag.
        _game.Hold(3, 4);
        Assert.Equal([3, 4], _game.Chain);
    }

    [Fact]
    public void OnlyAnAnsweredSurveyCompletesEachWithItsOwnIdAndOneReward()
    {
        ShowSurvey();
        _game.Click("Survey/Panel/Complete");
        _game.Click("Survey/Close");
        // Pressing Complete without an answer does not count: the id is empty and no reward is
        // waiting. Tuple items are evaluated left to right, so the survey's report is taken before
        // the reward is asked for.
        Assert.Equal(("False ", "False"), (NextReport(), ConfirmReward()));

        string[] completed = [Complete(), Complete()];

        Assert.All(completed, report => Assert.Matches("^True [0-9a-f]+$", report));
        Assert.Distinct(completed);
        // Two completed surveys leave one reward, which the first confirmation uses up.
        Assert.Equal(("True", "False"), (ConfirmReward(), ConfirmReward()));

        string Complete()
        {
            ShowSurvey();
            _game.CompleteSurvey();
            return NextReport();
        }

        string ConfirmReward()
        {
            PollfishUtils.ConfirmPollfishReward(new PollfishRewardConfirmListener(yes => _reports.Enqueue($"{yes}")));
            return NextReport();
        }
    }

    [Fact]
    public void TheBannerCoversOnlyItsStripUntilItIsHidden()
    {
        SuperSdk.HideBannerAds();
        SuperSdk.ShowBannerAds();
        _game.Hold(0, 1);
        // The banner takes the screen's corner, yet a hold across two cells still builds a chain
        // of 2.
        Assert.Equal(("Strip", 2), (UiGestures.HitAt(Vector2.One)?.Name, _game.Chain.Length));

        SuperSdk.HideBannerAds();
        Assert.NotEqual("Strip", UiGestures.HitAt(Vector2.One)?.Name);
    }

    [Theory]
    [InlineData("vibrate", null)]
    [InlineData("rate", "There is no store to rate this game in.")]
    [InlineData("debugger", "Ads: rewarded 3 s, interstitial 2 s, no fill: False")]
    [InlineData("toast", "Hello")]
    public void EachSmallServiceShowsItsOwnNoticeOrNone(string service, string? notice)
    {
        Action call = service switch
        {
            "vibrate" => SuperSdk.Vibrate,
            "rate" => SuperSdk.ShowRateDialog,
            "debugger" => SuperSdk.ShowAdDebugger,
            _ => () => SuperSdk.ShowToast("Hello"),
        };

        call();
        _game.Step();

        // Vibrate shows no toast, so the lookup ends in null and matches the expected null.
        Assert.Equal(notice, GameObject.Find("HostToast/Toast/Text")?.GetComponent<Text>()!.Value);
        _game.StepSeconds(2.5f);
        Assert.Null(GameObject.Find("HostToast"));
    }

    [Fact]
    public void TheSmallServicesAnswerAndTheirToastGoesAway()
    {
        SuperSdk.Email("Lovely game", new FeedbackListener(saved => _reports.Enqueue($"{saved}")));
        _game.StepSeconds(2f);
        SuperSdk.ShareApp("Play at " + SuperSdk.GetShareLink());
        // Now 3 seconds after the mail but 1 after sharing: the copied notice must run its time
        // from its own start.
        _game.StepSeconds(1f);

        Assert.Equal("Play at https://quorvane.example/play", Application.Clipboard);
        Assert.StartsWith("Copied", GameObject.Find("HostToast/Toast/Text")!.GetComponent<Text>()!.Value);
        Assert.Equal("True", NextReport());
        Assert.Equal(["Lovely game"], File.ReadAllLines(Path.Combine(Application.PersistentDataPath, "feedback.txt")));
        Assert.True(SuperSdk.GetCashoutTipsSwitch());
        Assert.Equal("ON", SuperSdk.GetKeyConfiguredValue(CashOutConfigKey.AppRecommendSwitch));
        // An unknown key answers with this text, not with null or an exception.
        Assert.Equal("NOT_CONFIGURED", SuperSdk.GetKeyConfiguredValue("unheard_of"));
        _game.StepUntil(() => GameObject.Find("HostToast") == null);
    }

    private void ShowRewarded() => SuperSdk.ShowRewardAD(
        "fail_click_ad", new RewardAdCloseListener((shown, count) => _reports.Enqueue($"{shown} {count}")));

    private void ShowInterstitial() =>
        SuperSdk.ShowFullVideoAD("inter_fail", new AdCloseListener(shown => _reports.Enqueue($"{shown}")));

    /// <summary>
    /// The first callback reports a survey that was closed, with its id; the second reports that
    /// there was none to show.
    /// </summary>
    private void ShowSurvey() => PollfishUtils.ShowPollfish(
        "survey_banner",
        new PollfishCloseListener((done, id) => _reports.Enqueue($"{done} {id}"), () => _reports.Enqueue("none")));

    private string NextReport()
    {
        // A result may arrive some steps after its cause, so the game is pumped before the queue
        // is read.
        _game.PumpUntil(() => _reports.Count > 0);
        return _reports.Dequeue();
    }
}
