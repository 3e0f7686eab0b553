/*
 * Drives the survey form and the app wall through a cash-out harness and its loopback service, and
 * saves numbered screenshots on the way. The first test prepares shared state in CashOutData and
 * on the service before it opens the form, then claims one survey and compares the balance and two
 * pictures. The second waits for served icons and checks that the wall uses them.
 * CashOutData.Instance is global, so the order of the assignments and the clicks matters.
 */
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

/// <summary>The survey form and the app wall, drawn in a real window against the loopback service.</summary>
public sealed class OfferWallWindowTests
{
    [WindowFact]
    public void TheSurveyFormShowsEveryStatusAndAClaimFliesItsCoinsIntoTheBalance()
    {
        using var game = new CashOutHarness(Screenshot.InWindow());
        game.BootWithoutLoadingForm();
        SceneManager.LoadScene(GameScreen.SceneName);
        game.Step(3);

        // As after a user-data answer for a player who has withdrawn before, with an app not yet seen.
        CashOutData.Instance.appRecommendList = [new AppRecommendItemDTO { id = 9 }];
        EventDispatcher.Dispatch(CashOutEventName.ShowAppRecommendEntrance);
        EventDispatcher.Dispatch(CashOutEventName.CheckShowAppRecommendEntranceRedDot);
        game.Step(2);
        Screenshot.Take(game, "offers-1-game-screen");
        // The entrance has been pictured by now; clearing the list keeps this item out of the
        // survey steps.
        CashOutData.Instance.appRecommendList = null;

        // The service has taken the claimable survey, and its review time is over.
        Assert.True(game.AnswerOf<bool>(done => CashOutHttpNet.Instance.FinishPollfish(
            done, new PollfishFinishParam { surveyId = "s4", createTime = 4 })));
        // The clock is the service's own, so two minutes of review pass without any waiting.
        game.Service.Now += TimeSpan.FromMinutes(2);
        CashOutData.Instance.Bonus = 120m;
        CashOutData.Instance.pollfishList = SurveyOrders.OneOfEachStatus();

        game.Click("EntranceCanvas/SafeArea/Entrances/SurveyEntrance/Bg");
        game.StepSeconds(0.5f);
        Screenshot.Take(game, "offers-2-survey-form");
        GameObject.Find("Canvas_SurveyForm/Bg/SurveyOverview/ScrollView")!.GetComponent<ScrollView>()!
            .VerticalNormalizedPosition = 0f;
        game.StepSeconds(0.5f);
        Screenshot.Take(game, "offers-2-survey-form-scrolled");

        game.Click(SurveyOrders.RowOf("s4").confirmBtn);
        // The claim ends after a varying number of frames, so the animation is timed from its end:
        // 0.45 seconds later the coins are pictured in flight, and another second on they have
        // landed.
        game.PumpUntil(() => !SurveyClaim.InFlight);
        game.StepSeconds(0.45f);
        Screenshot flying = Screenshot.Take(game, "offers-3-coins-flying");
        game.StepSeconds(1f);
        Screenshot claimed = Screenshot.Take(game, "offers-4-claimed");

        // The claim adds 40 to the 120 set above.
        Assert.Equal(160m, CashOutData.Instance.Bonus);
        // Compares how many colours each picture has, not their pixels.
        Assert.NotEqual(flying.DistinctColors, claimed.DistinctColors);

        game.Click("Canvas_SurveyForm/Bg/Top/HelpBtn");
        game.StepSeconds(0.3f);
        Screenshot.Take(game, "offers-5-survey-rules");
    }

    [WindowFact]
    public void TheAppWallShowsTheIconsThatTheServiceServes()
    {
        using var game = new CashOutHarness(Screenshot.InWindow(), economy: AppWallEconomy.WithServedIcons);
        game.BootWithoutLoadingForm();
        CashOutData.Instance.MaxAppRecommendId = 1;

        CUIManager.Instance.OpenForm(CashOutFormPath.AppRecommendForm);
        game.PumpUntil(() => CashOutData.Instance.appRecommendItemIconSprite.Count == 3);
        game.StepSeconds(0.5f);
        Screenshot wall = Screenshot.Take(game, "offers-6-app-wall");

        Image icon = GameObject.Find("Canvas_AppRecommendForm/Bg/ScrollView/Viewport/Content")!.Transform.GetChild(0)
            .Find("Bg/Icon")!.GetComponent<Image>()!;
        // Sprites are keyed by id, so key 1 must give the very instance that the first row shows,
        // not merely an equal picture.
        Assert.Same(CashOutData.Instance.appRecommendItemIconSprite[1], icon.Sprite);
        Assert.True(wall.DistinctColors > 1000);
    }
}
