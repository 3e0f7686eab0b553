/*
 * Checks the life of popups on the game screen: opening, closing by hand or by themselves, the
 * dimming panel behind them, and what their buttons lead to. Time is stepped to just before and
 * just after the moment something is due, so both a popup that goes too early and one that goes
 * too late fail. The guide tests start level 4 from a booted harness, while the others put popups
 * over a small drawn board.
 */
using Engine.Ecs;
using Engine.UI;

namespace Quorvane.Tests;

public class PopupTests
{
    [Fact]
    public void TheAwardPopupHasNoPanelSoClosingItFadesThePanelOfThePopupBelow()
    {
        using var game = BoardFixture.Drawn("22/11");
        GameScreen screen = game.GameScreen;
        screen.OpenPopup<AlertPopup>("Popups/AlertPopup");
        game.StepSeconds(0.5f);
        screen.OpenEndGameAwardPopup();
        game.StepSeconds(0.5f);
        // Two popups are open but only one panel exists, the one that came with the alert.
        Assert.Equal((2, 1), (screen.CurrentPopups.Count, Panels(game)));

        screen.CloseCurrentPopup();
        game.StepSeconds(0.6f);
        // Closing the award removes the alert's panel although the alert stays open. Closing the
        // alert afterwards must cope with having no panel left.
        Assert.Equal((1, 0), (screen.CurrentPopups.Count, Panels(game)));
        Assert.True(screen.HasOpenPopup<AlertPopup>());

        screen.CloseCurrentPopup();
        game.StepSeconds(0.6f);
        Assert.Equal((0, 0, 0), (screen.CurrentPopups.Count, Panels(game), screen.Canvas.Transform.ChildCount));
    }

    [Fact]
    public void APopupWithoutAnAnimatorGoesAtOnceAndOneWithItAfterItsCloseState()
    {
        using var game = BoardFixture.Drawn("22/11");
        Popup plain = new GameObject("Plain").AddComponent<LoadingPopup>();
        Popup animated = Engine.Resources.Load<LoadingPopup>("Popups/LoadingPopup")!;
        animated = EngineObject.Instantiate(animated, game.GameScreen.Canvas.Transform);
        game.Step();

        plain.Close();
        animated.Close();
        game.Step();
        // The variable still holds a reference; the engine's own comparison reports a destroyed
        // object as null. Assert.Null would test the reference instead.
        Assert.True(plain == null);
        game.StepSeconds(0.4f);
        // The close state lasts between 0.4 and 0.6 seconds, and the object must exist until it
        // ends.
        Assert.False(animated == null);
        game.StepSeconds(0.2f);
        Assert.True(animated == null);
    }

    [Theory]
    [InlineData("Popups/ResetPopup", 2.2f)]
    [InlineData("Popups/EndGameAwardPopup", 2.0f)]
    [InlineData("Popups/LevelGoalsPopup", 2.2f)]
    public void ASelfClosingPopupClosesAfterItsTime(string path, float seconds)
    {
        using var game = BoardFixture.Drawn("22/11");
        // The cast gives null for the other two popups, so only the goals popup has its goals set.
        game.GameScreen.OpenPopup<Popup>(path, popup => (popup as LevelGoalsPopup)?.SetGoals(game.GameScreen.LevelData, true));
        game.Step();
        game.StepSeconds(seconds - 0.1f);
        Assert.Single(game.GameScreen.CurrentPopups);
        game.StepSeconds(0.2f);
        Assert.Empty(game.GameScreen.CurrentPopups);
    }

    [Fact]
    public void TheGuideShowsOnceTheFirstTimeLevelFourStarts()
    {
        using var game = new GameHarness();
        game.BootWithoutLoadingForm();
        GameScreen.OpenAtLevel(4);
        game.Step(delta: 0f);
        // The guide is due between 2.1 and 2.6 seconds after the level starts; the goals popup's
        // own 2.2 seconds end in between.
        game.StepSeconds(2.1f);
        GameScreen screen = EngineObject.FindFirst<GameScreen>()!;
        Assert.False(screen.HasOpenPopup<GuidPopup>());
        game.StepSeconds(0.5f);
        Assert.True(screen.HasOpenPopup<GuidPopup>());
        Assert.False(World.Default.GetSystem<PlayerInputSystem>().AcceptsInput);

        game.StepSeconds(0.5f);
        game.Click(EngineObject.FindFirst<GuidPopup>()!.Transform.Find("Ok")!);
        game.StepSeconds(0.7f);
        Assert.Empty(screen.CurrentPopups);
        Assert.True(World.Default.GetSystem<PlayerInputSystem>().AcceptsInput);

        // Leaving level 4 and coming back must not bring the guide up again.
        screen.NextLevel(add: false);
        screen.NextLevel(add: true);
        game.StepSeconds(3f);
        Assert.False(screen.HasOpenPopup<GuidPopup>());
    }

    [Fact]
    public void TheGuidePlaysTheLinkSoundsOfItsAnimation()
    {
        using var game = new GameHarness();
        game.BootWithoutLoadingForm();
        GameScreen.OpenAtLevel(4);
        game.Step(delta: 0f);
        game.StepSeconds(2.6f);
        SoundSystem sounds = EngineObject.FindFirst<SoundSystem>()!;
        List<string> heard = [];
        game.StepSeconds(2.4f, delta: 1f / 60f);
        // Samples the playing voices frame by frame, because a short clip may have ended by the
        // time of a single later check. A clip heard over several frames is reduced to one name by
        // Distinct.
        foreach (int _ in Enumerable.Range(0, 150))
        {
            game.Step();
            heard.AddRange(sounds.GetComponentsInChildren<Engine.Audio.AudioSource>()
                .Where(voice => voice.IsPlaying).Select(voice => voice.Clip!.Name));
        }

        Assert.Equal(["link1", "link2", "link3", "link4"], heard.Distinct().Order());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void AnEndPopupsReplayNeedsALife(int lives, bool opensLivesPopup)
    {
        using var game = BoardFixture.Drawn("22/11");
        Preferences.SetInt("num_lives", lives);
        game.GameScreen.OpenLosePopup();
        LosePopup popup = game.AwaitPopup<LosePopup>();
        popup.OnReplayButtonPressed();
        game.StepSeconds(0.7f);

        Assert.Equal(opensLivesPopup, game.GameScreen.HasOpenPopup<BuyLivesPopup>());
        // Without a life the lose popup stays open beneath the lives popup; with one it closes.
        Assert.Equal(opensLivesPopup, game.GameScreen.HasOpenPopup<LosePopup>());
    }

    [Fact]
    public void TheLosePopupShowsTheScoreAndATickOrCrossForEachGoal()
    {
        using var game = BoardFixture.Drawn(
            "22/11", goals: [new LevelGoalData { Type = GoalType.CollectTiles, ColorTileType = ColorTileType.Color2, Amount = 2 },
                new LevelGoalData { Type = GoalType.CollectTiles, ColorTileType = ColorTileType.Color3, Amount = 5 }]);
        // Clears the two tiles of colour 2, which meets the first goal exactly and leaves the
        // second untouched.
        game.Move(0, 1);
        game.GameScreen.OpenLosePopup();
        LosePopup popup = game.AwaitPopup<LosePopup>();

        EndGameGoalItem[] items = popup.GetComponentsInChildren<EndGameGoalItem>();
        // Each pair is tick, then cross; just one of them may be drawn for a goal.
        Assert.Equal(
            [(true, false), (false, true)],
            items.Select(item => (Shown(item, "Tick"), Shown(item, "Cross"))));
        Assert.Equal($"{game.GameScreen.GameState.Score}", popup.GetComponentsInChildren<Text>().First(text => text.GameObject.Name == "Score").Value);
    }

    /// <summary>
    /// Both images exist on each item, so the test looks at Enabled and not at whether the part is
    /// found.
    /// </summary>
    private static bool Shown(EndGameGoalItem item, string part) =>
        item.GetComponentsInChildren<Image>().First(image => image.GameObject.Name == part).Enabled;

    /// <summary>
    /// Counts direct children of the canvas by name, so a panel nested inside a popup is not
    /// included.
    /// </summary>
    private static int Panels(BoardFixture game) => Enumerable.Range(0, game.GameScreen.Canvas.Transform.ChildCount)
        .Count(i => game.GameScreen.Canvas.Transform.GetChild(i).GameObject.Name == "Panel");
}
