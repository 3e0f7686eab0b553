/*
 * Exercises the level map: which blocks of ten levels it builds, where it scrolls to, how its
 * buttons look, and what a click or a finished level leads to. Progress is written to Preferences
 * before OpenMap loads the scene, because the map is judged on what it reads while opening.
 * Helpers then read the buttons by sprite name or level number. The remaining tests follow the
 * player's way from loading to the map and from the map into a game.
 */
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

public sealed class LevelMapTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case boots its own
    /// harness and disposes it afterwards.
    /// </summary>
    private readonly GameHarness _game = new();

    public LevelMapTests() => _game.BootWithoutLoadingForm();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(null, new[] { 11, 1 }, 7800, 1)]
    [InlineData(9, new[] { 11, 1 }, 7800, 9)]
    [InlineData(10, new[] { 21, 11, 1 }, 11700, 10)]
    public void TheMapShowsTheBlockAfterTheHighestOpenLevel(int? nextLevel, int[] blocks, float height, int current)
    {
        // Null leaves the key unset, as for a new player, and the map then treats level 1 as
        // current.
        if (nextLevel is { } stored)
        {
            Preferences.SetInt("next_level", stored);
        }

        LevelScreen map = OpenMap();

        Assert.Equal(blocks, FirstLevelsOfTheBlocks(map));
        // Each block is 3900 high: two make 7800 and three make 11700. The third block appears at
        // level 10 already, not at 11.
        Assert.Equal(height, map.scrollView.SizeDelta.Y);
        Assert.Equal(blocks.Length * 10, map.Buttons.Count());
        Assert.Equal([current], Looks(map, "LevelCurrent"));
        Assert.Equal(Enumerable.Range(1, current - 1), Looks(map, "LevelPlayed"));
    }

    [Fact]
    public void TheFirstFiveLevelsRestAtOneHeightAndLaterOnesAtTheMiddle()
    {
        Preferences.SetInt("next_level", 5);
        Assert.Equal(2700f, OpenMap().scrollView.AnchoredPosition.Y);

        Preferences.SetInt("next_level", 6);
        LevelScreen map = OpenMap();
        LevelButton six = map.Buttons.First(button => button.NumLevel == 6);
        // Zero in the scroll rectangle's own space is its middle.
        Assert.Equal(0f, map.scrollRect.Transform.InverseTransformPoint(six.Transform.Position).Y, 0.01f);
    }

    [Fact]
    public void AHighLevelBuildsOnlyTheBlocksNearViewAndTheOthersAsTheMapScrolls()
    {
        Preferences.SetInt("next_level", StoredValueCheck.MaxNextLevel);
        LevelScreen map = OpenMap();

        float height = map.scrollView.SizeDelta.Y;
        // The height counts 1002 blocks, built or not, so the scroll range is right before the
        // distant ones exist.
        Assert.Equal((1001 * 3900) + 3900, height);
        Assert.Equal([10011, 10001, 9991, 9981, 9971], FirstLevelsOfTheBlocks(map));
        // The highest level the check lets through is still placed within an eighth of a canvas unit.
        LevelButton current = map.Buttons.First(button => button.NumLevel == StoredValueCheck.MaxNextLevel);
        // Floats near half the map's height, 1,953,900, lie 0.125 apart, so positions there cannot
        // meet the 0.01 used for low levels.
        Assert.Equal(0f, map.scrollRect.Transform.InverseTransformPoint(current.Transform.Position).Y, 0.125f);
        Assert.Equal([StoredValueCheck.MaxNextLevel], Looks(map, "LevelCurrent"));

        // Scrolled to the bottom, the map shows the first levels as played, and has let go of the top.
        map.scrollView.AnchoredPosition = map.scrollView.AnchoredPosition with { Y = (height / 2f) - 960f };
        // The map needs frames after the jump to build the blocks at the new place and drop the
        // old ones.
        _game.StepSeconds(0.1f);
        Assert.Equal([21, 11, 1], FirstLevelsOfTheBlocks(map));
        Assert.Equal(Enumerable.Range(1, 30), Looks(map, "LevelPlayed"));
        LevelButton first = map.Buttons.First(button => button.NumLevel == 1);
        Vector3 firstOnScreen = map.scrollRect.Transform.InverseTransformPoint(first.Transform.Position);
        Assert.InRange(firstOnScreen.Y, -960f, 960f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(12)]
    public void ThePinOverTheCurrentLevelStandsClearOfTheTopBarAndOnTheScreen(int level)
    {
        Preferences.SetInt("next_level", level);
        LevelScreen map = OpenMap();

        Rect pin = OnScreen(map.Avatar!.GameObject);
        Assert.All(
            new[] { "Lives", "Coins", "Settings", "CashBox", "SurveyEntrance" },
            name => Assert.False(Overlap(OnScreen(GameObject.Find("MapCanvas/" + name)!), pin), name));
        Assert.True(pin.Min.Y >= 0f && pin.Max.Y <= Screen.Height, $"{pin} leaves the screen.");
    }

    [Fact]
    public void PlayedLevelsShowTheirStarsAndThreeWhenNoneWereStored()
    {
        Preferences.SetInt("next_level", 6);
        // Level 1 has a stored 0 and level 5 has nothing stored; both count as played and show
        // three stars. Level 6 is current and shows none.
        foreach ((int level, int stars) in new[] { (1, 0), (2, 1), (3, 2), (4, 3) })
        {
            Preferences.SetInt($"level_stars_{level}", stars);
        }

        LevelScreen map = OpenMap();

        int[] lit = [.. Enumerable.Range(1, 6).Select(level => map.Buttons.First(b => b.NumLevel == level).LitStars)];
        Assert.Equal([3, 1, 2, 3, 3, 0], lit);
    }

    [Fact]
    public void OnlyAnOpenLevelOpensItsStartPopupWithTheGoalsInTheColoursToCome()
    {
        LevelScreen map = OpenMap();
        Assert.Equal(5, Preferences.GetInt("num_lives"));

        _game.Click(ButtonOf(map, 2));
        _game.StepSeconds(0.5f);
        Assert.Empty(map.CurrentPopups);

        _game.Click(ButtonOf(map, 1));
        _game.StepSeconds(0.5f);
        StartGamePopup popup = Assert.Single(map.CurrentPopups).GetComponent<StartGamePopup>()!;
        Assert.Equal(("Level 1", "Moves: " + FileUtils.LoadLevel(1)!.Moves), (Text("Title/Label"), Text("Moves/Label")));
        // Opening the popup has stored the permutation. Its order is random, so both lists are
        // sorted before they are compared.
        List<ColorTileType> colors = ColorPermutation.Read();
        Assert.Equal(FileUtils.LoadLevel(1)!.AvailableColors.Order(), colors.Order());

        int loads = 0;
        SceneManager.SceneLoaded += _ => loads++;
        // The point is taken before the clicks, so the second click does not depend on the popup
        // still being there. Two clicks must load the scene only once.
        Vector2 play = popup.Transform.Find("Play")!.GameObject.ScreenCenter();
        _game.Play(input => input.Click(play).Click(play));
        _game.StepSeconds(1.5f);
        Assert.Equal((1, "Game", 1), (Preferences.GetInt("last_selected_level"), SceneManager.ActiveSceneName, loads));

        string Text(string path) => popup.Transform.Find(path)!.GetComponent<Text>()!.Value;
    }

    [Fact]
    public void AfterAWinTheAvatarWalksFromTheWonLevelToTheNextOne()
    {
        Preferences.SetInt("next_level", 5);
        Preferences.SetInt("last_selected_level", 4);
        Preferences.SetInt("unlocked_next_level", 1);
        LevelScreen map = OpenMap(seconds: 0.1f);
        // The avatar stands 1.6 world units above a level's button.
        Vector3 Above(int level) => ButtonOf(map, level).Transform.Position + new Vector3(0f, 1.6f, 0f);

        Assert.Equal(Above(4).Y, map.Avatar!.Transform.Position.Y, 0.001f);
        // The player cannot scroll until the walk is over.
        Assert.False(map.scrollRect.Vertical);
        _game.StepSeconds(0.4f);
        Assert.Equal(Above(4).Y, map.Avatar.Transform.Position.Y, 0.001f);
        _game.StepSeconds(0.9f);

        // The tolerance is wider than before because the avatar is floating by now.
        Assert.Equal(Above(5).Y, map.Avatar.Transform.Position.Y, 0.05f);
        Assert.True(map.Avatar.floating && map.scrollRect.Vertical);
    }

    [Fact]
    public void LoadingLeadsToTheMapAndANewPlayersChestOpensThereOnce()
    {
        EventDispatcher.Dispatch(EventName.LoadingFinish);
        _game.StepSeconds(1.5f);
        Assert.NotNull(EngineObject.FindFirst<LevelScreen>());
        Assert.NotNull(_game.Chest());
        Assert.False(PlayerData.Intance.NewUserReward);

        _game.DeclineChest();
        EventDispatcher.Dispatch(EventName.LoadingFinish);
        _game.StepSeconds(1.5f);
        Assert.Null(_game.Chest());
    }

    /// <summary>
    /// Touching edges do not count as overlap, since the comparisons are strict.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static Rect OnScreen(GameObject shown)
    {
        // GetWorldCorners fills four corners; 0 and 2 lie diagonally opposite, which is enough for
        // an upright rectangle.
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)shown.Transform).GetWorldCorners(corners);
        Camera camera = Camera.Main!;
        Vector2 min = camera.WorldToScreenPoint(corners[0]).AsVector2();
        Vector2 max = camera.WorldToScreenPoint(corners[2]).AsVector2();
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>
    /// Gives the first button's level per block, in child order from the top of the map down.
    /// Children without a button yield null, which OfType drops, so only built blocks are listed.
    /// </summary>
    private static int[] FirstLevelsOfTheBlocks(LevelScreen map) => [.. map.mapLayoutGroup.Children.ToArray()
        .Select(block => block.GetComponentInChildren<LevelButton>()?.NumLevel).OfType<int>()];

    /// <summary>
    /// Sorted, because the buttons do not come in ascending order of level.
    /// </summary>
    private static int[] Looks(LevelScreen map, string sprite) => [.. map.Buttons
        .Where(button => button.GetComponentInChildren<Button>()!.GetComponent<Image>()!.Sprite!.Name == sprite)
        .Select(button => button.NumLevel).Order()];

    private static GameObject ButtonOf(LevelScreen map, int level) =>
        map.Buttons.First(button => button.NumLevel == level).GetComponentInChildren<Button>()!.GameObject;

    /// <summary>
    /// A shorter time lets a test catch the map before an animation has moved on.
    /// </summary>
    private LevelScreen OpenMap(float seconds = 0.2f)
    {
        SceneManager.LoadScene("Level");
        _game.StepSeconds(seconds);
        return EngineObject.FindFirst<LevelScreen>()!;
    }
}
