/*
 * Follows a level from its end onwards: what a win stores, what the win and out-of-moves popups
 * show and report, how the level number moves, and when the flying chest, banner and interstitial
 * appear. Tests that need a board use BoardFixture, often with an empty goal list so that one
 * match wins; the others boot a GameHarness. Progress lives in Preferences, so keys are set after
 * the fixture exists and before the action that reads them. LostLevel prepares the shared starting
 * point for the out-of-moves tests.
 */
using Vindu;

namespace Quorvane.Tests;

public class GameFlowTests
{
    /// <summary>
    /// A missing next_level counts as 1, so winning level 1 stores 2. Winning level 3 with nothing
    /// stored writes neither key, and both read back as 0. The highest level advances when played
    /// equals it, not when played is above or below.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 2, 1)]
    [InlineData(null, 3, 0, 0)]
    [InlineData(3, 3, 4, 1)]
    [InlineData(5, 3, 5, 0)]
    public void AWinOpensTheNextLevelOnlyWhenItWasTheHighest(int? nextLevel, int played, int storedNext, int unlocked)
    {
        using var game = BoardFixture.Drawn("22/11", goals: []);
        // The null rows need the key to be absent, whatever the fixture's start-up has stored.
        Preferences.DeleteKey("next_level");
        if (nextLevel is { } stored)
        {
            Preferences.SetInt("next_level", stored);
        }

        Preferences.SetInt("last_selected_level", played);
        // Cells are numbered row by row from the top left, so 2 and 3 are the lower "11" pair.
        game.Move(2, 3);
        game.Step();

        Assert.True(game.GameScreen.PlayerWon);
        Assert.Equal((storedNext, unlocked), (Preferences.GetInt("next_level"), Preferences.GetInt("unlocked_next_level")));
    }

    /// <summary>
    /// A win with zero stars writes no key at all, and a lower or equal result leaves the stored
    /// value as it was.
    /// </summary>
    [Theory]
    [InlineData(null, 2, 2)]
    [InlineData(3, 2, 3)]
    [InlineData(2, 3, 3)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(null, 0, null)]
    [InlineData(1, 0, 1)]
    public void OnlyBetterStarsAreKept(int? stored, int won, int? kept)
    {
        using var game = new GameHarness();
        if (stored is { } before)
        {
            Preferences.SetInt("level_stars_7", before);
        }

        GameProgress.RecordResult(7, won, 100);

        // HasKey separates "nothing stored" from a stored 0, which GetInt alone would report
        // alike.
        Assert.Equal(kept, Preferences.HasKey("level_stars_7") ? Preferences.GetInt("level_stars_7") : null);
    }

    /// <summary>
    /// The stored values lie on both sides of the result: 100000 points cannot be beaten here,
    /// while 1 and 5 can. Stars and score are each kept at their own best.
    /// </summary>
    [Theory]
    [InlineData(false, null, null)]
    [InlineData(true, null, null)]
    [InlineData(true, 3, 100000)]
    [InlineData(true, 1, 1)]
    [InlineData(false, 2, 5)]
    public void TheWinPopupShowsReportsAndStoresOneResultAndTheMapShowsTheBestKept(
        bool award, int? storedStars, int? storedScore)
    {
        // The first board wins with four moves left, which become a booster that scores after the
        // win. The second is drawn with no goals and takes the route without an award.
        using var game = award
            ? BoardFixture.Awarding("11666/66666/66666/66666/66666", movesLeftAfterFirstMove: 4)
            : BoardFixture.Drawn("22/11", goals: []);
        if (storedStars is { } stars && storedScore is { } score)
        {
            Preferences.SetInt("level_stars_1", stars);
            Preferences.SetInt("level_score_1", score);
        }

        game.Drag(award ? [0, 1] : [2, 3]);
        game.StepUntil(() => game.GameScreen.PlayerWon);
        // Read before the award runs, so that the points it adds can be told apart later.
        int scoreAtWin = game.GameScreen.GameState.Score;
        game.StepUntil(() => game.Chest() is not null);
        Assert.Empty(game.GameScreen.CurrentPopups);

        // Until the popup shows it, the result is not final: the award still adds to it.
        Assert.Equal((storedStars ?? 0, storedScore ?? 0), (GameProgress.StarsOf(1), GameProgress.BestScoreOf(1)));
        game.DeclineChest();
        WinPopup popup = game.AwaitPopup<WinPopup>();
        int shownScore = int.Parse(popup.Transform.Find("Score")!.GetComponent<Engine.UI.Text>()!.Value);
        // Counts down from three: two images showing StarEmpty mean one earned star.
        int shownStars = 3 - popup.GetComponentsInChildren<Engine.UI.Image>()
            .Count(image => image.GameObject.Name.StartsWith("Star") && image.Sprite?.Name == "StarEmpty");

        // An award has to raise the shown score above the score at the win; without one the two
        // are equal.
        Assert.True(award ? shownScore > scoreAtWin : shownScore == scoreAtWin);
        Assert.Equal(game.GameScreen.LevelData.StarsFor(shownScore), shownStars);
        Assert.Contains(game.Analytics, sent => sent is { Event: "show_level_compete", Remark1: "1" }
            && sent.Remark2 == $"{shownStars}");
        int keptStars = Math.Max(storedStars ?? 0, shownStars);
        // The middle value ties the key's existence to having at least one star, so a starless win
        // must leave level_stars_1 unset.
        Assert.Equal(
            (keptStars, keptStars > 0, Math.Max(storedScore ?? 0, shownScore)),
            (GameProgress.StarsOf(1), Preferences.HasKey("level_stars_1"), GameProgress.BestScoreOf(1)));

        SceneManager.LoadScene("Level");
        game.StepSeconds(0.1f);
        LevelButton first = EngineObject.FindFirst<LevelScreen>()!.Buttons.First(button => button.NumLevel == 1);
        // The map button lights one or two stars as stored and three for any other value,
        // including 0.
        Assert.Equal(keptStars is 1 or 2 ? keptStars : 3, first.LitStars);
    }

    /// <summary>
    /// More than three stars is accepted and lights the three there are.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "12")]
    [InlineData(3, "123")]
    [InlineData(5, "123")]
    public void TheWinPopupsEarnedStarsGlitterWithItAndTheOthersDoNot(int stars, string glittering)
    {
        using var game = new GameHarness();
        game.BootWithoutLoadingForm();
        GameScreen.OpenAtLevel(1);
        game.Step();
        EngineObject.FindFirst<GameScreen>()!.OpenPopup<WinPopup>("Popups/WinPopup", popup => popup.SetStars(stars));
        game.StepSeconds(0.6f);

        WinPopup shown = EngineObject.FindFirst<WinPopup>()!;
        // Builds a string of the star numbers whose sparks are both playing and active in the
        // hierarchy, so two stars give "12". An emitter that plays under a hidden parent does not
        // count.
        Assert.Equal(glittering, string.Concat("123".Where(star => shown.Transform.Find($"Star{star}/Sparks")!
            .GetComponent<Engine.ParticleEmitter>() is { IsPlaying: true, GameObject.ActiveInHierarchy: true })));
    }

    [Fact]
    public void AWinIsKeptWhenTheGameIsClosedOnTheWinPopup()
    {
        using var folder = new TemporaryFolder();
        // The inner block disposes the first game before the second opens the same folder, so what
        // the second run knows has to come from the saved data.
        using (var game = BoardFixture.Drawn("22/11", options: new HarnessOptions { PersistentDataPath = folder.Path }, goals: []))
        {
            game.Move(2, 3);
            game.DeclineChest();
            game.AwaitPopup<WinPopup>();
        }

        using var nextRun = new GameHarness(new HarnessOptions { PersistentDataPath = folder.Path });
        nextRun.BootWithoutLoadingForm();
        SceneManager.LoadScene("Level");
        nextRun.StepSeconds(0.1f);
        LevelButton[] buttons = [.. EngineObject.FindFirst<LevelScreen>()!.Buttons];
        // Winning level 1 opens level 2 and no further, so level 3 is the first one still locked.
        Assert.Equal((false, false, true), (Button(1).IsLocked, Button(2).IsLocked, Button(3).IsLocked));

        LevelButton Button(int level) => Array.Find(buttons, button => button.NumLevel == level)!;
    }

    [Fact]
    public void TheInterstitialFollowsLevelSevenAlwaysAndLaterLevelsAboutThreeTimesInTen()
    {
        using var game = new GameHarness();
        // A fixed seed makes the draws repeatable, so the ranges below do not fail by chance from
        // run to run.
        RandomSource.Seed(5);
        int Shown(int level) => Enumerable.Range(0, 1000).Count(_ => WinPopup.shouldShowInterAd(level));

        Assert.Equal((0, 0, 1000), (Shown(1), Shown(6), Shown(7)));
        // Three in ten of 1000 calls is 300, and the range allows 40 either way.
        Assert.InRange(Shown(8), 260, 340);
        Assert.InRange(Shown(30), 260, 340);
    }

    [Fact]
    public void TheNextLevelFromFourShowsTheBannerAndRefitsTheBoardOnce()
    {
        using var game = BoardFixture.Drawn("22/11");
        int refits = 0;
        // The trailing space belongs to the message name; without it the listener would be
        // registered under a different key and count nothing.
        EventDispatcher.AddMessageListener("FitLineByBanner ", _ => refits++);
        Preferences.SetInt("last_selected_level", 3);
        game.GameScreen.NextLevel(add: true);
        // Going from 3 to 4 leaves the banner off and the board as it was.
        Assert.Equal((0, false), (refits, SuperSdk.isShowingBannerAds));

        game.GameScreen.NextLevel(add: true);
        game.GameScreen.NextLevel(add: true);

        // The steps 4 to 5 and 5 to 6 together cause one refit: once the banner is showing, a
        // further level does not fit the board again.
        Assert.Equal((1, true, 6), (refits, SuperSdk.isShowingBannerAds, Preferences.GetInt("last_selected_level")));
    }

    [Fact]
    public void LevelSixtyOneIsTheFirstAssetAgainAndGoingBackStopsAtOne()
    {
        using var game = BoardFixture.Drawn("22/11");
        // Level data repeats after 60 levels: 61 loads the data numbered 1, while analytics still
        // reports the player's own number, 61.
        Preferences.SetInt("last_selected_level", 60);
        game.GameScreen.NextLevel(add: true);
        Assert.Equal(1, game.GameScreen.LevelData.Number);
        Assert.Equal("61", game.Analytics.Last(sent => sent.Event == "show_gamelevel").Remark1);

        // Level 1 is the floor, so stepping back from it stores 1 and not 0.
        Preferences.SetInt("last_selected_level", 1);
        game.GameScreen.NextLevel(add: false);
        Assert.Equal(1, Preferences.GetInt("last_selected_level"));
    }

    [Fact]
    public void TheDeveloperStepsMoveTheLevelAndTheHighestOpenLevelWithIt()
    {
        using var game = BoardFixture.Drawn("22/11");
        (int, int, int) Stored() => (Preferences.GetInt("last_selected_level"), Preferences.GetInt("next_level"),
            Preferences.GetInt("unlocked_next_level"));
        Preferences.SetInt("last_selected_level", 3);
        Preferences.SetInt("next_level", 3);
        game.GameScreen.NextLevelTest();
        Assert.Equal((4, 4, 1), Stored());
        Assert.Equal(4, game.GameScreen.LevelData.Number);

        game.GameScreen.LastLevel();
        Assert.Equal((3, 3, 1), Stored());
        // The highest level is put at its floor while level 3 is selected. Two steps back bring
        // the selection to 1, and next_level has to stay at 1 and not go below.
        Preferences.SetInt("next_level", 1);
        game.GameScreen.LastLevel();
        game.GameScreen.LastLevel();
        Assert.Equal((1, 1, 1), Stored());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OutOfMovesARewardedAdAddsMovesAndARefusedOneKeepsTheOffer(bool watched)
    {
        using var game = LostLevel();
        game.Click("WatchAd");
        // Presses the button's handler a second time while the first press is being served. The
        // single fail_click_ad event checked at the end shows that the two count as one.
        game.GameScreen.CurrentPopups.Peek().GetComponent<OutOfMovesPopup>()!.OnBuyButtonPressed();
        Assert.True(HostGestures.IsAdShown);
        if (watched)
        {
            game.WatchAd();
        }
        else
        {
            game.CloseAd();
        }

        game.PumpUntil(() => !HostGestures.IsAdShown);
        game.StepSeconds(1f);
        // Watching closes the offer and gives five moves. Closing the ad early leaves the offer
        // open with zero moves and the board still blocked, so the player can choose again.
        Assert.Equal(watched ? 0 : 1, game.GameScreen.CurrentPopups.Count);
        Assert.Equal(watched ? 5 : 0, game.Moves.NumRemainingMoves);
        Assert.Equal(watched, game.IsPlayable);
        Assert.Single(game.Analytics, sent => sent.Event == "fail_click_ad");
    }

    [Fact]
    public void OutOfMovesGivingUpStartsTheLevelAgain()
    {
        using var game = LostLevel();
        Assert.Equal("+ 5", game.TextAt("Offer/Amount"));
        Assert.Equal("Add 5 moves to continue?", game.TextAt("Question"));

        game.Click("GiveUp");
        game.StepSeconds(1f);

        // LostLevel had cut the moves to 1, so 99 shows that the count was set afresh and not
        // carried over.
        Assert.Equal((99, false, true), (game.Moves.NumRemainingMoves, game.GameScreen.PlayerLost, game.IsPlayable));
        Assert.Contains(game.Analytics, sent => sent.Event == "fali_click_close");
    }

    [Fact]
    public void TheFlyingChestComesEveryTenToNineteenSecondsAndLaterWhenNobodyTappedIt()
    {
        using var game = new GameHarness();
        game.BootWithoutLoadingForm();
        GameScreen.OpenAtLevel(1);
        bool Flying() => GameObject.Find("FlyChest") is not null;
        // Nothing may fly in the first 9.4 s, and the wait after that allows 10 s more, which
        // brackets a delay of ten to nineteen seconds.
        game.StepSeconds(9.4f);
        Assert.False(Flying());
        game.StepUntil(Flying, limitSeconds: 10f);
        string flight = GameObject.Find("FlyChest")!.GetComponent<Engine.Animation.SkeletonAnimator>()!.Current!;
        Assert.Matches("^TreasureChestFloating[234]$", flight);
        Assert.Contains(game.Analytics, sent => sent.Event == "show_flychest");

        // Lets the flight end untapped, which sets the flag for the longer wait. The next chest
        // must then stay away for 39.5 s and come within the 10 s after that.
        game.StepUntil(() => !Flying());
        Assert.True(PlayerDataManger.Instance.isLongTimeShowFlyChest);
        game.StepSeconds(39.5f);
        Assert.False(Flying());
        game.StepUntil(Flying, limitSeconds: 10f);

        // Halfway through, every flight is over the board.
        game.StepSeconds(3.5f);
        game.Click(GameObject.Find("FlyChest/Chest")!);
        game.StepSeconds(0.2f);
        // A tap ends the flight, opens the chest form and clears the longer-wait flag.
        Assert.Equal((false, true, false), (Flying(), game.Chest() is not null, PlayerDataManger.Instance.isLongTimeShowFlyChest));
        Assert.True(PlayerDataManger.Instance.isChestFormOpenByPermanent);
    }

    [Fact]
    public void TheFlyingChestCrossesOverTheBoardAndItsBarsAndUnderEveryPopupAndForm()
    {
        using var game = new GameHarness();
        game.BootWithoutLoadingForm();
        GameScreen.OpenAtLevel(1);
        game.StepSeconds(3f); // The level's goals are shown over the screen first.
        GameScreen screen = EngineObject.FindFirst<GameScreen>()!;
        // Launched directly, so the test does not depend on the random delay.
        screen.FlyChest();
        game.Step();
        GameObject chest = GameObject.Find("FlyChest/Chest")!;
        int board = EngineObject.FindAll<Engine.Renderer>().Max(renderer => renderer.SortingOrder);
        // Tuples compare by camera depth first and by sorting order when depths are equal, so the
        // chest has to beat the topmost renderer on the main camera.
        Assert.True(chest.DrawnAt().CompareTo((Camera.Main!.Depth, board)) > 0);
        Assert.True(chest.IsDrawnOver(GameObject.Find("TopBarCanvas/SafeArea/CashOutBalance")!));
        Assert.True(chest.IsDrawnOver(screen.MoveUI!));

        screen.OpenEndGameAwardPopup();
        screen.OpenPopup<PausePopup>("Popups/PausePopup");
        screen.OpenCheast();
        game.StepSeconds(0.3f);
        GameObject[] above =
        [
            .. screen.CurrentPopups, GameObject.Find("PopupCanvas/Panel")!, game.Chest()!.GameObject,
        ];
        // Two popups, the popup panel and the chest form make four. Without this count a popup
        // that failed to open would drop out of the check unnoticed.
        Assert.Equal(4, above.Length);
        Assert.All(above, cover => Assert.True(cover.IsDrawnOver(chest), cover.Name));
    }

    /// <summary>
    /// Leaves a level lost with the out-of-moves popup open. One move clears two tiles against a
    /// goal of 50, so it cannot win. The caller owns the returned fixture and disposes it.
    /// </summary>
    private static BoardFixture LostLevel()
    {
        var game = BoardFixture.Drawn("22/11", goals: [new() { Amount = 50 }]);
        game.Moves.Initialize(1);
        game.Move(2, 3);
        game.AwaitPopup<OutOfMovesPopup>();
        Assert.Contains(game.Analytics, sent => sent.Event == "show_fail_page");
        return game;
    }
}
