/*
 * Drives the survey form from its list of orders through claiming, failed claims, new surveys and
 * repeated uploads. Most tests put orders into CashOutData, open the form and tap it, then compare
 * the list, the balance and the requests received. Claims that should succeed need MakeClaimable
 * first, because the service must know the surveys too. SurveyClaim.InFlight marks the wait for a
 * claim's answer; the coin animation that adds the reward on the open form comes after it.
 */
using Engine.UI;
using Newtonsoft.Json.Linq;
using Vindu;

namespace Quorvane.Tests;

public sealed class SurveyFormTests : IDisposable
{
    private readonly CashOutHarness _game;


    public SurveyFormTests()
    {
        // Without the network clock, which asks the service too, a scripted answer reaches the request it is for.
        _game = new CashOutHarness(new HarnessOptions { Settings = { ["NetworkClock.Hosts"] = "" } });
        _game.BootWithoutLoadingForm();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A null status text means that the status part is hidden. An empty reason means that the
    /// reason line is hidden, and a null reason is not checked. Status 7 stands for a value the
    /// form has no row design for: no icon, and an empty text.
    /// </summary>
    [Theory]
    [InlineData(1, "ic_survey_1", "Under review", "", false)]
    [InlineData(2, "ic_survey_2", "Not approved", "You didn't qualify for this survey.", false)]
    [InlineData(3, "ic_survey_3", "Not approved", "Your answers couldn't be verified.", false)]
    [InlineData(4, "ic_survey_4", null, null, true)]
    [InlineData(5, "ic_survey_5", null, null, false)]
    [InlineData(7, null, "", null, false)]
    public void EachStatusShowsItsRow(int status, string? icon, string? statusText, string? reason, bool claimable)
    {
        CashOutData.Instance.pollfishList = [new PollfishItemDTO { id = "o", status = status, reward = 12.5m }];
        Open();

        SurveyItemCtrl row = SurveyOrders.RowOf("o");
        // A switched-off image may still hold a sprite, so it counts as no icon.
        Assert.Equal(icon, row.surveyIconImg.Enabled ? row.surveyIconImg.Sprite?.Name : null);
        Assert.Equal(statusText is not null, row.statusObject.ActiveSelf);
        if (statusText is not null)
        {
            Assert.Equal(statusText, row.statusText.Value);
            if (reason is not null)
            {
                Assert.Equal(reason != "", row.reasonText.GameObject.ActiveSelf);
                Assert.Equal(reason, reason == "" ? "" : row.reasonText.Value);
            }
        }

        bool showsReward = status is 4 or 5;
        Assert.Equal(showsReward, row.confirmBtn.ActiveSelf);
        Assert.Equal(showsReward ? "12.5" : "", row.rewardValue.Value);
        Assert.Equal(claimable, row.redDot.ActiveSelf);
        // For a claimed order, status 5, the button object stays active to show the reward, but
        // its own image is switched off.
        Assert.Equal(status != 5, row.confirmBtn.GetComponent<Image>()!.Enabled);
        Assert.Equal(claimable, Form.needClaim);
    }

    [Fact]
    public void ClaimAllOfTwoOrdersSendsTheirIdsWithATrailingCommaAndAddsTheirRewardOnceTheCoinsLand()
    {
        MakeClaimable("a", "b");
        // Order "x" is not claimable and lies between the other two, so claiming all has to pick
        // by status and leave it untouched.
        CashOutData.Instance.pollfishList = [Order("a", 4), Order("x", 1), Order("b", 4)];
        (CashOutData.Instance.Bonus, CashOutData.Instance.CurrencySymbol) = (100m, "$");
        Open();
        Assert.Same(Resources.Load<Sprite>("Atlas/Ui#ButtonGreen"), Form.confirmAllBtn.GetComponent<Image>()!.Sprite);
        // The widget shows 100 coins as $ 1, so 180 coins later read $ 1.8.
        Assert.Equal(("x100", "$ 1"), Balance());

        _game.Click(Form.confirmAllBtn);
        _game.PumpUntil(() => !SurveyClaim.InFlight);

        Assert.Equal("a,b,", LastBody("pollfish/confirmReward")["surveys_id"]);
        // The answer alone does not change the balance. The two rewards of 40 are added when the
        // coins land, within the next second, and make 180.
        Assert.Equal(100m, CashOutData.Instance.Bonus);
        _game.StepSeconds(1f);
        Assert.Equal(180m, CashOutData.Instance.Bonus);
        Assert.Equal(("x180", "$ 1.8"), Balance());
        Assert.Equal([5, 1, 5], CashOutData.Instance.pollfishList.Select(order => order.status));
        Assert.All(SurveyOrders.Rows.Where(row => row.pollfishItemDTO.id != "x"), row => Assert.False(row.redDot.ActiveSelf));
        Assert.Equal(["a", "b"], Rewarded());
        Assert.Same(Resources.Load<Sprite>("Atlas/Ui#ButtonGray"), Form.confirmAllBtn.GetComponent<Image>()!.Sprite);

        // The button is gray now because nothing is left to claim, so this tap must not add a
        // second request.
        _game.Click(Form.confirmAllBtn);
        Assert.Single(_game.Service.Requests, request => request.Path.EndsWith("confirmReward"));
    }

    // The balance widget of the cash-out form: coins, and what they are worth in local money.
    private (string Coins, string Money) Balance() =>
        (Form.accountBalanceCtrl.hadMoney.Value, Form.accountBalanceCtrl.allMoney.Value);

    [Fact]
    public void ATapWhileAClaimIsOnItsWaySendsNothingAndEveryClaimedRewardIsAddedOnce()
    {
        MakeClaimable("a", "b");
        CashOutData.Instance.pollfishList = [Order("a", 4), Order("b", 4)];
        Open();
        SurveyItemCtrl a = SurveyOrders.RowOf("a"), b = SurveyOrders.RowOf("b");

        // The waiting form gives up at 6 s, while the request may go on until its 10 s time-out.
        _game.Service.AnswerNextWith(ScriptedAnswer.Stall);
        _game.Click(a.confirmBtn);
        _game.StepSeconds(7f);
        // At 7 seconds the waiting form is gone and no longer covers the buttons. These taps can
        // therefore arrive, and the claim still in flight has to hold them back.
        _game.Click(a.confirmBtn);
        _game.Click(Form.confirmAllBtn);
        // Together with the 7 seconds before, this makes 11, which is past the request's time-out
        // and ends the stalled claim.
        _game.Step(delta: 4f);
        _game.PumpUntil(() => !SurveyClaim.InFlight);
        Assert.Equal(1, Claims());

        // The first row is claimed; the second still waits, so the claim-all button stays green.
        _game.Click(a.confirmBtn);
        _game.PumpUntil(() => !SurveyClaim.InFlight);
        Assert.True(Form.needClaim);
        _game.Click(b.confirmBtn);
        _game.PumpUntil(() => !SurveyClaim.InFlight);
        // The claimed row's button image is off, so the tap is played as pointer input at its
        // position. The total stays at three claims: the stalled one, the repeat for "a" and the
        // one for "b".
        _game.Play(input => input.Click(a.confirmBtn.ScreenCenter()));
        _game.Settle();
        Assert.Equal(3, Claims());

        // Both animations overlap; each reward is added once, and one still in the air when the form closes lands too.
        _game.StepSeconds(0.85f);
        // Only one of the two rewards of 40 has landed by now. Closing the form must add the other
        // at once and not lose it with its animation.
        Assert.Equal(40m, CashOutData.Instance.Bonus);
        CUIManager.Instance.CloseForm(CashOutFormPath.SurveyForm);
        _game.Step(2);
        Assert.Equal(80m, CashOutData.Instance.Bonus);

        int Claims() => _game.Service.Requests.Count(request => request.Path.EndsWith("confirmReward"));
    }

    [Fact]
    public void AClaimAnsweredAfterTheFormClosedStillAddsItsReward()
    {
        MakeClaimable("a");
        CashOutData.Instance.pollfishList = [Order("a", 4)];
        Open();

        _game.Click(SurveyOrders.RowOf("a").confirmBtn);
        CUIManager.Instance.CloseForm(CashOutFormPath.SurveyForm);
        _game.PumpUntil(() => !SurveyClaim.InFlight);

        // With the form closed there are no coins to wait for, so the reward and status 5 must be
        // there as soon as the claim has ended.
        Assert.Equal((40m, 5), (CashOutData.Instance.Bonus, CashOutData.Instance.pollfishList[0].status));
    }

    [Fact]
    public void AFailedClaimShowsTheToastAndChangesNothing()
    {
        CashOutData.Instance.pollfishList = [Order("a", 4)];
        Open();
        _game.Service.AnswerNextWith(ScriptedAnswer.Text("", status: 500));

        _game.Click(SurveyOrders.RowOf("a").confirmBtn);
        _game.PumpUntil(() => !SurveyClaim.InFlight);
        _game.Step();

        // The order keeps status 4 and the form still reports something to claim, so the player
        // can try again.
        Assert.Equal((4, true), (CashOutData.Instance.pollfishList[0].status, Form.needClaim));
        Assert.Equal("Connection problem. Please try again.", ToastText());
    }

    [Theory]
    [InlineData("Complete", 1)]
    [InlineData("Close", 0)]
    [InlineData("NotReady", 0)]
    public void ABannerTapShowsTheHostsSurveyAndOnlyACompletedOneBecomesAnOrder(string outcome, int orders)
    {
        Settings.Override("Host.SurveyOutcome", outcome);
        CashOutData.Instance.pollfishList = [Order("old", 5)];
        Open();

        _game.Click(Form.surveyBanner);
        _game.Settle();
        _game.StepSeconds(0.6f);

        // The old order has a row in each case, and a completed survey adds exactly one more.
        Assert.Equal(orders + 1, SurveyOrders.Rows.Count());
        Assert.Equal(orders, PendingSurveys.All().Count);
        Assert.Equal(orders, _game.Analytics.Count(entry => entry.Event == "pollfish_complete"));
        if (orders == 1)
        {
            // The new order goes to the top of the list, under review, and its row carries the id
            // that was stored as pending.
            Assert.Equal(1, CashOutData.Instance.pollfishList![0].status);
            Assert.Same(SurveyOrders.Rows.First(), SurveyOrders.RowOf(PendingSurveys.All()[0].surveyId!));
        }

        // A closed survey stays silent. Only a host without a survey ready brings up a toast.
        Assert.Equal(outcome == "NotReady" ? "No surveys right now. Check back later!" : null, ToastText());
    }

    [Theory]
    [InlineData(CashOutFormPath.SurveyRulesForm)]
    [InlineData(CashOutFormPath.AppRecommendRulesForm)]
    public void ARulesFormShowsItsTextAndClosesByItsButton(string path)
    {
        CUIManager.Instance.OpenForm(path);
        _game.Step(2);
        // The form's object is named like its path without the "Form/" prefix, which gives the
        // name used to find its parts.
        string name = path["Form/".Length..];
        Assert.StartsWith(path == CashOutFormPath.SurveyRulesForm ? "Finish a partner survey" : "These are games",
            GameObject.Find($"{name}/Bg/Body")!.GetComponent<Text>()!.Value);

        _game.Click($"{name}/Bg/CloseBtn");
        _game.Step(2);

        Assert.Null(CUIManager.Instance.GetForm(path));
    }

    [Fact]
    public void AFirstSurveyOnAnEmptyListShowsTheClaimAllButtonAfterHalfASecond()
    {
        CashOutData.Instance.pollfishList = [];
        Open();
        // The opening form asks for the list itself. That answer must be in before an order is
        // added by hand, or it could arrive later and replace the list.
        _game.PumpUntil(() => _game.Service.Requests.Any(request => request.Path.EndsWith("getPollfishList")));
        _game.Settle();
        Assert.False(Form.confirmAllBtn.ActiveSelf);

        Form.OnPollfishClose(isComplete: true, "n1");
        // The button appears after half a second: it is still hidden at 0.4 s and visible at 0.6
        // s.
        _game.StepSeconds(0.4f);
        Assert.False(Form.confirmAllBtn.ActiveSelf);
        _game.StepSeconds(0.2f);

        Assert.True(Form.confirmAllBtn.ActiveSelf);
        Assert.Equal("n1", CashOutData.Instance.pollfishList.Single().id);
    }

    [Fact]
    public void AnUploadTheServiceRefusesIsSentAgainThirtySecondsAfterItsAnswer()
    {
        // The entrance asks for the status and then the list; the scripted answer must reach the upload.
        SceneManager.LoadScene(GameScreen.SceneName);
        _game.PumpUntil(() => _game.Service.Requests.Any(request => request.Path.EndsWith("getPollfishList")));
        _game.Settle();
        _game.Service.AnswerNextWith(ScriptedAnswer.Text(ScriptedAnswer.Envelope("", code: 50000)));
        var survey = new PollfishFinishParam { surveyId = "r", createTime = 9 };
        // The survey is stored as pending before the event is sent, as the game's own flow would
        // leave it. The entry disappears only when the service accepts the upload.
        PendingSurveys.Add(survey);

        EventDispatcher.Dispatch(CashOutEventName.UploadSurveyOrder, survey);
        // Settling lets the refusal arrive, and the 30 seconds count from there: one upload at
        // 29.5 s, a second by 30.5 s.
        _game.Settle();
        _game.StepSeconds(29.5f);
        Assert.Equal(1, Uploads());
        _game.StepSeconds(1f);
        _game.PumpUntil(() => PendingSurveys.All().Count == 0);

        Assert.Equal(2, Uploads());

        int Uploads() => _game.Service.Requests.Count(request => request.Path.EndsWith("finishPollfish"));
    }

    /// <summary>
    /// Looked up anew at each use, so it is valid only while the form is open.
    /// </summary>
    private SurveyFormCtrl Form => CUIManager.Instance.GetForm<SurveyFormCtrl>(CashOutFormPath.SurveyForm)!;

    /// <summary>
    /// Orders from status 4 on carry a reward of 40, and the others none.
    /// </summary>
    private static PollfishItemDTO Order(string id, int status) =>
        new() { id = id, status = status, reward = status >= 4 ? 40m : 0m };

    private void Open()
    {
        PollfishUtils.ShowSurveyForm(needCheck: false, SurveyFormCtrl.SurveyEntrance.survey_banner);
        _game.Step(2);
    }

    /// <summary>The service takes the surveys, and their review time passes.</summary>
    private void MakeClaimable(params string[] ids)
    {
        foreach (string id in ids)
        {
            Assert.True(_game.AnswerOf<bool>(done => CashOutHttpNet.Instance.FinishPollfish(
                done, new PollfishFinishParam { surveyId = id, createTime = 1 })));
        }

        // Moves the service's clock, not the game's, past the review time.
        _game.Service.Now += TimeSpan.FromMinutes(2);
        // The uploads made here are forgotten, so that later counts and LastBody see only what the
        // test itself causes.
        _game.Service.Requests.Clear();
    }

    private JObject LastBody(string path) =>
        JObject.Parse(_game.Service.Requests.Last(request => request.Path.EndsWith(path)).Body);


    private string[] Rewarded() =>
        [.. _game.Analytics.Where(entry => entry.Event == "pollfish_get_reward").Select(entry => entry.Remark1!)];

    /// <summary>
    /// Gives null when there is no toast object, which the tests read as no message shown.
    /// </summary>
    private static string? ToastText() =>
        GameObject.Find("Toast") is { } toast ? toast.GetComponentInChildren<Text>()?.Value : null;
}
