/*
 * Drives the cash-out form through clicks, frames and a local service, and reads the outcome from
 * the scene, the toast, CashOutData and the recorded requests. OpenAndLoad is the usual way in: it
 * boots once, opens the form and waits for the tier grid. Tests that expect no grid open the form
 * themselves and use WaitForAnswer or a wait of their own. The form is looked up anew at each use,
 * because closing, midnight and failed answers replace or remove its parts. A test that needs
 * another country, economy or time replaces the harness before opening anything.
 */
using Engine.Backend;
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

/// <summary>The cash-out form against the real loopback service: its load, button rules, countdown and guide.</summary>
public sealed class CashOutFormTests : IDisposable
{
    // A tier that is used up every day, to show the countdown.
    private const string UsedUpEconomy = """
        {
          "balance_limit": 500,
          "chests": { "first_reward": 100, "bands": [{ "from": 0, "least": 10, "most": 10 }], "per_daily_task": 3 },
          "surveys": { "reward": 40, "review_seconds": 60, "per_day": 2 },
          "payouts": { "settle_minutes": 10, "max_bound_devices": 2, "unbind_cost": 20 },
          "tiers": [{ "id": 1, "price": 10, "per_day": 0 }, { "id": 2, "price": 20, "per_day": 1 }],
          "markets": [{ "countries": ["US"], "currency": "$", "scale": 1, "payment_methods": ["PAYPAL"] }],
          "recommended_apps": []
        }
        """;

    /// <summary>
    /// Not readonly, since some tests dispose this game and put another in its place; Dispose then
    /// ends whichever is current.
    /// </summary>
    private CashOutHarness _game = NewGame();

    public void Dispose() => _game.Dispose();

    private static CashOutData Data => CashOutData.Instance;

    /// <summary>
    /// Null while the form is not open, which several tests use as their check.
    /// </summary>
    private static NewCashOutFormCtrl? Form => CUIManager.Instance.GetForm<NewCashOutFormCtrl>(CashOutFormPath.NewCashOutForm);

    /// <summary>
    /// Null when no toast is on screen.
    /// </summary>
    private static string? Toast => GameObject.Find("Toast/Text")?.GetComponent<Text>()!.Value;

    private static string TextOf(int id) => CashOutLanguageMgr.GetCashOutLocalizationStringById(id);

    /// <summary>
    /// Each case satisfies the rules that the ones before it failed. The first breaks them all and
    /// reports the missing withdrawals. Then come a balance of 10 against 30, 1 sign-in day of 2,
    /// and level 3 not passed. With the rules met, a stored account decides between the information
    /// form and the withdrawal form. A balance equal to the price is enough.
    /// </summary>
    [Theory]
    // withdrawals left, price, balance, sign-in days needed and done, level needed and passed, stored account
    [InlineData(0, 30, 10, 2, 0, 3, 0, false, "toast 19")]
    [InlineData(1, 30, 10, 2, 0, 3, 0, false, "toast 52")]
    [InlineData(1, 30, 30, 2, 1, 3, 0, false, "toast 53")]
    [InlineData(1, 30, 30, 2, 2, 3, 0, false, "toast 18")]
    [InlineData(1, 30, 31, 2, 2, 3, 3, false, "form Form/Canvas_InformationForm")]
    [InlineData(1, 30, 30, 0, 0, 0, 0, true, "form Form/Canvas_WithdrawalForm")]
    public void TheCashOutButtonTestsItsRulesInOrder(
        int left, int price, int balance, int needSignDays, int signedDays, int level, int passLevel, bool account,
        string expected)
    {
        OpenAndLoad();
        // Replaces the selected tier with one holding this case's numbers. The 9 daily tasks asked
        // for do not stop the last two cases from reaching a form.
        Data.selectedBracket = new Bracket
        {
            bracketId = 5, remanentFrequency = left, balance = price, needSignDays = needSignDays, level = level,
            dailyTasks = 9,
        };
        Data.Bonus = balance;
        Data.withdrawDetailDTO!.userData!.signedDays = signedDays;
        Data.PassLevel = passLevel;
        if (account)
        {
            Data.SetCashoutAccount(Data.UsePayType, "player@example.com", null);
        }

        _game.Click(Form!.CashOutBtn);
        _game.Step();

        // A toast wins over a form. When there is none, OpenedForm throws unless exactly one known
        // form is open.
        Assert.Equal(expected, Toast is { } toast ? "toast " + IdOf(toast) : "form " + OpenedForm());
    }

    [Fact]
    public void WithNoTierChosenTheButtonDoesNothing()
    {
        OpenAndLoad();
        Data.selectedBracket = null;

        _game.Click(Form!.CashOutBtn);
        _game.Step();

        Assert.Null(Toast);
        Assert.Empty(_game.TakeErrors());
    }

    [Fact]
    public void TheFormShowsTheServicesTiersAndSelectsTheFirstTierAndMethod()
    {
        OpenAndLoad();

        DangWeiRectCtrl grid = Form!.dangWeiRectCtr!;
        // The selected tier is the one with its own background, bg_bracket3.
        Assert.Equal(
            ["bg_bracket3", "bg_bracket1", "bg_bracket1", "bg_bracket1"],
            grid.dangweiItemCtrlList.Select(item => item.bgImg.Sprite!.Name));
        Assert.Equal(0, Data.selectedBracket!.bracketId);
        Assert.Equal(PayType.PAYPAL, Data.UsePayType);
        Assert.Equal(2 * DangWeiRectCtrl.RowHeight + DangWeiRectCtrl.Margin, ((RectTransform)grid.Transform).SizeDelta.Y);

        // The tier with all three conditions shows three rows under its row; the newcomer tier shows none.
        _game.Click(grid.dangweiItemCtrlList[2]);
        _game.Step();
        Assert.Equal(1, grid.itemDetail.Transform.SiblingIndex);
        // 735 in all: 440 for the two tier rows, 40 more for the detail, and 85 for each of its
        // three conditions.
        Assert.Equal(440 + 40 + 3 * 85, ((RectTransform)grid.Transform).SizeDelta.Y);
        _game.Click(grid.dangweiItemCtrlList[0]);
        _game.Step();
        Assert.False(grid.itemDetail.ActiveSelf);
        Assert.Equal(440, ((RectTransform)grid.Transform).SizeDelta.Y);
    }

    /// <summary>
    /// One method fits a single row, 259 high with the tip. Four need a second row, which adds 136.
    /// </summary>
    [Theory]
    // With the edit tip of the first method, which the loopback service offers.
    [InlineData("US", 1, 259)]
    [InlineData("ID", 4, 259 + 136)]
    public void ThePaymentMethodsGrowByTheirRowsAndStayAboveTheTierHeading(string country, int methods, float height)
    {
        // Country and economy are handed to the harness when it is created, so the first game has
        // to go.
        _game.Dispose();
        string economy = File.ReadAllText(Path.Combine(Repository.Resources, "Config", "economy.json"));
        _game = new CashOutHarness(
            new HarnessOptions { Settings = { ["Host.Country"] = country, ["Host.CashoutTipsSwitch"] = "false" } }, economy);
        OpenAndLoad();
        BankRctCtrl widget = Form!.bankRctCtrl!;
        Assert.Equal((methods, height), (widget.bankItemCtrlList.Count, ((RectTransform)widget.Transform).SizeDelta.Y));

        // The heading is the widget's next sibling. Screen Y grows upwards here, so the bottom of
        // the tip must not lie below the top of the heading, nor the bottom of a method below the
        // top of the tip.
        Rect heading = ((RectTransform)widget.Transform.Parent!.GetChild(widget.Transform.SiblingIndex + 1)).ScreenRect();
        Rect tip = widget.EditParte.ScreenRect();
        Assert.True(widget.EditParte.GameObject.ActiveInHierarchy && tip.Min.Y >= heading.Max.Y);
        Assert.All(widget.bankItemCtrlList, item => Assert.True(item.rectTr.ScreenRect().Min.Y >= tip.Max.Y));
        Assert.Equal(methods <= 3, widget.sanjiao.GameObject.ActiveSelf); // It points at the first method only from under it.

        // After a withdrawal only the method used stays, in the first row.
        Data.UsePayType = widget.bankItemCtrlList[^1].paytype!.Value;
        // The last method is used on purpose: with four methods it sits in the second row and has
        // to move up for the height to shrink to 150.
        widget.HideOtherBankType(Data.UsePayType);
        Assert.Equal(150, ((RectTransform)widget.Transform).SizeDelta.Y);
    }

    [Fact]
    public void AWithdrawalOfTheNewcomerTierRemovesItAndOneOfAnotherTierRedrawsIt()
    {
        OpenAndLoad();
        Assert.Equal(["PAYPAL", "JAZZCASH"], Form!.bankRctCtrl!.bankItemCtrlList.Select(item => item.account.type));

        Form.CashOutSuccess();
        // The tiers are read only after this wait, once tier 0 has gone and tier 1 has taken over
        // the selection.
        _game.StepSeconds(0.3f);
        List<DangweiItemCtrl> tiers = Form.dangWeiRectCtr!.dangweiItemCtrlList;
        Assert.Equal([1, 2, 3], tiers.Select(item => item.bracket.bracketId));
        Assert.Equal(1, Data.selectedBracket!.bracketId);
        Assert.Equal([true, false], Form.bankRctCtrl.bankItemCtrlList.Select(item => item.GameObject.ActiveSelf));

        // Tier 1 has no withdrawals left, so it stays and only changes its look. The same list
        // object afterwards shows that the grid was redrawn and not built again.
        Data.selectedBracket.remanentFrequency = 0;
        Form.CashOutSuccess();
        Assert.Same(tiers, Form.dangWeiRectCtr.dangweiItemCtrlList);
        Assert.Equal("bg_bracket2", tiers[0].bgImg.Sprite!.Name);
    }

    [Fact]
    public void TheConditionRowsSignInAfterAWatchedAdAndFollowWhatThePlayerHasDone()
    {
        OpenAndLoad();
        DangWeiRectCtrl grid = Form!.dangWeiRectCtr!;
        _game.Click(grid.dangweiItemCtrlList[2]);
        _game.Step();
        ItemDetailCtrl detail = grid.itemDetailCtrl;
        Assert.Equal(
            (string.Format(TextOf(124), 0, 2), "btn_bracket_active"),
            (detail.signInItem.conditionText.Value, detail.signInItem.goBtn.GetComponent<Image>()!.Sprite!.Name));
        Assert.True(detail.levelItem.goBtn.ActiveSelf);

        // Closing the ad early earns nothing: the signed days stay at 0.
        _game.Click(detail.signInItem.goBtn);
        _game.Step();
        _game.CloseAd();
        _game.Step();
        Assert.Equal(0, Data.withdrawDetailDTO!.userData!.signedDays);

        _game.Click(detail.signInItem.goBtn);
        _game.Step();
        _game.WatchAd();
        // The sign-in goes through the service, so the rows are read only after its answer has
        // arrived.
        _game.PumpUntil(() => Data.withdrawDetailDTO!.userData!.signedToday);
        Assert.Equal(
            (string.Format(TextOf(124), 1, 2), "btn_bracket_inactive"),
            (detail.signInItem.conditionText.Value, detail.signInItem.goBtn.GetComponent<Image>()!.Sprite!.Name));

        // Signed in today: the row counts as done, and its button asks for nothing more.
        int asked = _game.Service.Requests.Count;
        _game.Click(detail.signInItem.goBtn);
        _game.Step();
        Assert.False(HostGestures.IsAdShown);
        Assert.Equal(asked, _game.Service.Requests.Count);

        // A level to play closes the form, until the level is passed.
        Form!.scrollRect.VerticalNormalizedPosition = 0;
        // The form was scrolled to its end to bring the level button within reach of the click;
        // this frame lets the new position take effect.
        _game.Step();
        _game.Click(detail.levelItem.goBtn);
        _game.Step();
        Assert.Null(Form);

        // With the level passed, the rebuilt row offers no button.
        Data.PassLevel = 3;
        OpenAndLoad();
        _game.Click(Form!.dangWeiRectCtr!.dangweiItemCtrlList[2]);
        Assert.False(Form.dangWeiRectCtr.itemDetailCtrl.levelItem.goBtn.ActiveSelf);
    }

    /// <summary>
    /// The milliseconds left are cut down to whole seconds. At 00:00:00.999 there are 86,399,001 ms
    /// left, giving 86,399; at 23:59:59.999 there is 1 ms left, giving 0. Exactly at midnight a
    /// full day is shown.
    /// </summary>
    [Theory]
    [InlineData("00:00:00.000", 86_400)]
    [InlineData("00:00:00.999", 86_399)]
    [InlineData("12:00:00.000", 43_200)]
    [InlineData("23:59:59.000", 1)]
    [InlineData("23:59:59.999", 0)]
    public void TheCountdownRunsToTheNextUtcMidnight(string time, int seconds)
    {
        long stamp = DateTimeOffset.Parse("2026-03-10T" + time + "Z").ToUnixTimeMilliseconds();
        Assert.Equal(seconds, NewCashOutFormCtrl.OddSecondOfDay(stamp));
    }

    /// <summary>
    /// Hours are not wrapped at a day, so 86,400 reads "24:00:00" and not "00:00:00". 3,661 is one
    /// hour, one minute and one second.
    /// </summary>
    [Theory]
    [InlineData(86_400, "24:00:00")]
    [InlineData(36_000, "10:00:00")]
    [InlineData(3_661, "01:01:01")]
    [InlineData(59, "00:00:59")]
    public void AUsedUpTierShowsTheTimeLeft(int seconds, string text) =>
        Assert.Equal(text, DangWeiRectCtrl.TimeText(seconds));

    [Fact]
    public void JustAfterMidnightTheUsedUpTierCountsDownFromAlmostADay()
    {
        // One second past midnight, with a first tier that allows no withdrawals a day and
        // therefore shows the countdown.
        UseEconomy(UsedUpEconomy, new DateTimeOffset(2026, 3, 10, 0, 0, 1, TimeSpan.Zero));
        OpenAndLoad();
        Assert.Equal(86_399, Form!.oddSecondsOfDay);

        // Two frames of one second each take 86,399 to 86,397, which is 23:59:57.
        _game.Step(2, delta: 1f);

        List<DangweiItemCtrl> tiers = Form.dangWeiRectCtr!.dangweiItemCtrlList;
        Assert.Equal(("bg_bracket2", "23:59:57"), (tiers[0].bgImg.Sprite!.Name, tiers[0].remainText.Value));
        // The second tier still has one withdrawal left and shows that number instead of a time.
        Assert.Equal(string.Format(TextOf(10), 1), tiers[1].remainText.Value);
    }

    [Fact]
    public void AtMidnightTheFormAsksForFreshTiersAndBuildsThemAgain()
    {
        UseEconomy(UsedUpEconomy, new DateTimeOffset(2026, 3, 10, 23, 59, 59, TimeSpan.Zero));
        OpenAndLoad();
        Assert.Equal(1, Form!.oddSecondsOfDay);
        int asked = TierRequests();

        // The service clock and the frame time are moved separately. The frame ends the countdown,
        // and the service's new time is what makes the fresh countdown a full day.
        _game.Service.Now += TimeSpan.FromSeconds(1);
        _game.Step(delta: 1f);
        // The old grid goes as soon as the countdown ends, before the new answer, so waiting for
        // it to come back is a real wait.
        Assert.Null(Form.dangWeiRectCtr);
        _game.PumpUntil(() => Form.dangWeiRectCtr is not null);

        Assert.Equal((asked + 1, 86_400), (TierRequests(), Form.oddSecondsOfDay));
    }

    /// <summary>
    /// Both cases add up to 600 seconds, once in many short frames and once in a single long one,
    /// and must cost the countdown the same.
    /// </summary>
    [Theory]
    [InlineData(600, 1f)]
    [InlineData(1, 600f)]
    public void TenMinutesAwayLowerTheCountdownByTenMinutes(int frames, float seconds)
    {
        OpenAndLoad();
        int before = Form!.oddSecondsOfDay;
        var window = (HeadlessBackend)_game.Backend;

        window.Window = WindowState.Default with { HasFocus = false };
        // A frame without time lets the game notice the focus change before the counted seconds
        // begin. The one after the focus returns does the same, so neither adds to the 600.
        _game.Step(delta: 0f);
        _game.Step(frames, delta: seconds);
        window.Window = WindowState.Default;
        _game.Step(delta: 0f);

        Assert.Equal(before - 600, Form.oddSecondsOfDay);
    }

    [Fact]
    public void TheGuideWalksItsFourStepsOnceAndNeverAgain()
    {
        OpenAndLoad(fromCashOutButton: true);
        NewCashOutFormCtrl form = Form!;
        Assert.Equal((1, true, true), (form.guideIndex, form.GuideRoot.ActiveSelf, form.AccountTite.ActiveSelf));
        // The guide is marked as seen once it starts, not when it ends.
        Assert.False(Data.NeedGuideCashout);

        _game.Click(form.maskBtn);
        // The second tap comes at once and is ignored, so the guide stands at step 2, not 3. After
        // 0.6 seconds a tap counts again.
        _game.Click(form.maskBtn);
        Assert.Equal((2, true), (form.guideIndex, form.BankTite.ActiveSelf));
        _game.StepSeconds(0.6f);
        _game.Click(form.maskBtn);
        _game.StepSeconds(0.6f);
        Assert.Equal((3, true), (form.guideIndex, form.DanweiTite.ActiveSelf));
        _game.Click(form.maskBtn);
        Assert.Equal((4, false), (form.guideIndex, form.maskBtn.ActiveSelf));
        // For the last step the real button is moved under the guide's root; further down it must
        // be back under the form.
        Assert.Equal(form.GuideRoot.Transform, form.CashOutBtn.Transform.Parent);

        // The last step's tap also counts as a tap on the button: the newcomer tier needs more than nothing.
        _game.Click(form.CashOutBtn);
        _game.Step();
        Assert.Equal((5, false), (form.guideIndex, form.GuideRoot.ActiveSelf));
        Assert.Equal(form.Transform, form.CashOutBtn.Transform.Parent);
        Assert.Equal(TextOf(52), Toast);
        // Opening through OpenFromCashOutButton does not record cashout_step1, so the list begins
        // with step 2.
        Assert.Equal(
            ["cashout_step2", "cashout_step3", "cashout_step4", "cashout_step5"],
            _game.Analytics.Select(entry => entry.Event).Where(name => name.StartsWith("cashout_step")));

        CUIManager.Instance.CloseForm(CashOutFormPath.NewCashOutForm);
        _game.Step();
        OpenAndLoad(fromCashOutButton: true);
        // Index 0 with the root hidden means that the guide did not start.
        Assert.Equal((0, false), (Form!.guideIndex, Form.GuideRoot.ActiveSelf));
    }

    /// <summary>
    /// The faults are a stopped service, a page instead of JSON, an envelope with another code,
    /// content that is not encoded, and an empty tier list. They end with the same toast; whether
    /// the form stays open depends on guideDue alone.
    /// </summary>
    [Theory]
    [InlineData("stopped", true)]
    [InlineData("html", true)]
    [InlineData("code", false)]
    [InlineData("content", false)]
    [InlineData("record", true)]
    public void AFailedTierAnswerClosesTheFormOnlyWhileTheGuideIsDueAndALaterOpenRetries(string fault, bool guideDue)
    {
        Data.NeedGuideCashout = guideDue;
        // The user data is fetched beforehand, so that the scripted answer goes to the tier
        // request instead.
        FetchUserData();
        if (fault == "stopped")
        {
            _game.Service.Stop();
        }
        else
        {
            _game.Service.AnswerNextWith(fault switch
            {
                "html" => ScriptedAnswer.Text(ScriptedAnswer.HtmlPage),
                "code" => ScriptedAnswer.Text(ScriptedAnswer.Envelope("{}", code: 40000)),
                "content" => ScriptedAnswer.Text("""{"code":20000,"content":"not coded"}"""),
                _ => ScriptedAnswer.Content("""{"bracket_list":[]}"""),
            });
        }

        CashOutFormEntrance.OpenFromCashOutButton();
        // OpenAndLoad would wait here for a grid that never comes.
        WaitForAnswer();

        Assert.Equal(TextOf(43), Toast);
        Assert.Equal(!guideDue, Form is not null);
        // Holds for both outcomes: the form is either gone or open without a grid.
        Assert.Null(Form?.dangWeiRectCtr);
        _game.TakeErrors();

        if (fault == "stopped")
        {
            _game.Service.Restart();
        }

        CUIManager.Instance.CloseForm(CashOutFormPath.NewCashOutForm);
        _game.Step();
        // The retry asks the service again and gets its four tiers, so the failed answer was not
        // kept.
        OpenAndLoad(fromCashOutButton: true);
        Assert.Equal(4, Form!.dangWeiRectCtr!.dangweiItemCtrlList.Count);
    }

    [Fact]
    public void WithTheTipsSwitchOnTheDeviceTipsAreShownOnceAfterLoading()
    {
        _game.Dispose();
        // The tips switch is a harness setting, so the game is replaced before the form is opened.
        _game = NewGame(tipsSwitch: true);
        OpenAndLoad();
        Assert.True(Form!.DevicesTipsBtn.ActiveSelf);

        // Beside the form's root, it still sits right under the tips button, 76 units apart.
        Rect tips = ((RectTransform)Form.TipsBtn.Transform).ScreenRect();
        Rect devices = ((RectTransform)Form.DevicesTipsBtn.Transform).ScreenRect();
        Assert.Equal(tips.Center.X, devices.Center.X, 0.01f);
        // Dividing the distance by the button's height cancels the canvas scale: 76 units apart at
        // a height of 68, whatever the screen size.
        Assert.Equal(76f / 68f, Math.Abs(devices.Center.Y - tips.Center.Y) / devices.Height, 0.01f);
        Assert.Equal(CashOutFormPath.DevicesTipsForm, OpenedForm());
        Assert.False(Data.NeedShowCashOutDevicesTips);

        CUIManager.Instance.CloseForm(CashOutFormPath.NewCashOutForm);
        _game.Step();
        OpenAndLoad();
        Assert.Empty(_game.TakeErrors());
    }

    [Fact]
    public void TheFormTakesItsPartsFromTheirPaths()
    {
        OpenAndLoad();
        // The paths tie the form's fields to the template, so renaming or moving one of these
        // objects there fails this test.
        Transform root = Form!.myForm!.Transform;

        Assert.Same(root.Find("DevicesTipsBtn")!.GameObject, Form.DevicesTipsBtn);
        Assert.Same(root.Find("ScrollView")!.GameObject, Form.scrollRect.GameObject);
        Assert.Same(root.Find("ScrollView/ScrollbarVertical")!.GameObject, Form.ScrollbarV.GameObject);
        Assert.Same(root.Find("GuideRoot/maskPoint/mask"), Form.maskRect.Transform);
    }

    [Fact]
    public void AnAnswerAfterTheFormClosedIsKeptButBuildsNothing()
    {
        FetchUserData();
        CashOutFormEntrance.OpenCashOutForm();
        // No frame runs between opening and closing, so the tier answer can only arrive once the
        // form is closed.
        CUIManager.Instance.CloseForm(CashOutFormPath.NewCashOutForm);
        _game.PumpUntil(() => Data.withdrawDetailDTO is not null);
        _game.Step();

        Assert.Null(GameObject.Find("Canvas_NewCashOutForm"));
        // The data outlives the form: all four tiers are stored although nothing was built from
        // them.
        Assert.Equal(4, Data.withdrawDetailDTO!.bracketList!.Count);
    }

    [Fact]
    public void TheCoinBarOpensTheFormOnlyForAPlayerWhoSeesTheEconomy()
    {
        _game.BootWithoutLoadingForm();
        SceneManager.LoadScene(GameScreen.SceneName);
        _game.StepSeconds(3f); // The level's goals are shown over the screen first.
        Transform bar = GuideCtrl.Instance!.bonusBarTrans;
        Assert.False(bar.GameObject.ActiveInHierarchy); // Outside the guide the game screen's own bar is shown.
        GuideCtrl.Instance.ShowCashOutGuide();
        // A player without this flag gets neither the form nor the analytics event from the same
        // tap.
        PlayerDataManger.Instance.IsBuyUser = false;
        _game.Click(bar);
        _game.Step();
        Assert.Null(Form);
        Assert.DoesNotContain(_game.Analytics, entry => entry.Event == "click_cashout_entrance");

        PlayerDataManger.Instance.IsBuyUser = true;
        _game.Click(bar);
        Assert.True(Form!.needShowGuide);
        // Opening from the bar records cashout_step1 right after the entrance event.
        Assert.Equal(
            ["click_cashout_entrance", "cashout_step1"],
            _game.Analytics.Select(entry => entry.Event).Where(name => name.StartsWith("c")));
        WaitForAnswer();
        // Once the answer is in, the bar's guide has ended and the bar is back under its earlier
        // parent, hidden again.
        Assert.False(GuideCtrl.Instance.isShowing);
        Assert.Equal(bar.Parent, GuideCtrl.Instance.bonusBarPreParent);
        Assert.False(bar.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Two things must hold for the tap to open the form: the player sees the economy and the level
    /// is still running. Cases two and three each break one.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void TheGameScreensBalanceIsItsCashOutButton(bool seesTheEconomy, bool levelOver, bool opens)
    {
        _game.BootWithoutLoadingForm();
        SceneManager.LoadScene(GameScreen.SceneName);
        _game.StepSeconds(3f); // The level's goals are shown over the screen first.
        GameScreen screen = EngineObject.FindFirst<GameScreen>()!;
        Text balance = GameObject.Find("TopBarCanvas/SafeArea/CashOutBalance/AmountText")!.GetComponent<Text>()!;
        Data.Bonus = 123.45m;
        _game.Step();
        // The amount is shown in thousands with two decimals, so 123.45 becomes 0.12K.
        Assert.Equal("0.12K", balance.Value);

        PlayerDataManger.Instance.IsBuyUser = seesTheEconomy;
        if (levelOver)
        {
            screen.OnPlayerWon();
        }

        _game.Click("TopBarCanvas/SafeArea/CashOutBalance");
        // The pattern is false for a missing form, so this one line covers both outcomes.
        Assert.Equal(opens, Form is { needShowGuide: true });
        if (opens)
        {
            WaitForAnswer();
            _game.StepSeconds(0.3f);
            Assert.Equal(1, Form!.guideIndex); // A first-time player is guided from the button too.
        }
    }

    // The device-tips form, which opens after loading when the switch is on, is left out unless a test asks for it.
    private static CashOutHarness NewGame(string economy = TestService.DefaultEconomy, bool tipsSwitch = false) =>
        new(new HarnessOptions { Settings = { ["Host.CashoutTipsSwitch"] = tipsSwitch ? "true" : "false" } }, economy);

    /// <summary>
    /// Call it before anything is opened: the service's time has to be set before the form takes
    /// its countdown from it.
    /// </summary>
    private void UseEconomy(string economy, DateTimeOffset now)
    {
        _game.Dispose();
        _game = NewGame(economy);
        _game.Service.Now = now;
    }

    private void FetchUserData()
    {
        if (!Booted)
        {
            _game.BootWithoutLoadingForm();
        }

        // Waits for the flag to clear, so that the next request to reach the service is the
        // caller's own.
        Data.GetCashoutUserData(null);
        _game.PumpUntil(() => !Data.isGettingUserData);
    }

    /// <summary>
    /// Lets the helpers be called more than once in a test without booting twice.
    /// </summary>
    private bool Booted => CUIManager.Instance is { } manager && manager.m_uiCamera != null;

    private void OpenAndLoad(bool fromCashOutButton = false)
    {
        if (!Booted)
        {
            _game.BootWithoutLoadingForm();
        }

        if (fromCashOutButton)
        {
            CashOutFormEntrance.OpenFromCashOutButton();
        }
        else
        {
            CashOutFormEntrance.OpenCashOutForm();
        }

        // Waits for the grid, so this helper suits only an opening that succeeds. The 0.3 seconds
        // after it let the layout settle before anything is measured or clicked.
        _game.PumpUntil(() => Form?.dangWeiRectCtr is not null);
        _game.StepSeconds(0.3f);
    }

    private void WaitForAnswer()
    {
        // The loading form goes away on success and on failure alike, which makes it the sign that
        // an answer came.
        _game.PumpUntil(() => CUIManager.Instance.GetForm(CashOutFormPath.NetLoading) is null);
        _game.Step();
    }

    private int TierRequests() => _game.Service.Requests.Count(request => request.Path.EndsWith("/bracket"));

    /// <summary>
    /// Single throws when none of the three forms is open, or more than one, so a wrong form cannot
    /// go unnoticed.
    /// </summary>
    private static string OpenedForm() =>
        new[] { CashOutFormPath.InformationForm, CashOutFormPath.WithdrawalForm, CashOutFormPath.DevicesTipsForm }
            .Single(path => CUIManager.Instance.GetForm(path) is not null);

    /// <summary>
    /// Turns a toast back into its id. A text outside these four throws, so a new rule with its own
    /// toast needs its id added here.
    /// </summary>
    private static int IdOf(string text) => new[] { 18, 19, 52, 53 }.Single(id => TextOf(id) == text);
}
