/*
 * Checks that a damaged or unwritable preferences file still leaves a playable game and that the
 * player or the log is told. The file or its obstacle is put in a temporary folder before the
 * harness starts, because the game reads it from there. The first test then plays through loading,
 * map and popup into level 1 by clicking, and the second keeps writing while it watches the
 * screen.
 */
using Engine.Ecs;
using Engine.UI;

namespace Quorvane.Tests;

public sealed class StoredValueTests : IDisposable
{
    /// <summary>
    /// Serves as the start of the on-screen text and also marks the cases in which the whole file
    /// is unreadable. Those expect a message and one error but no warning, while a single bad value
    /// expects one warning and no message.
    /// </summary>
    private const string Unread = "Your saved progress could not be read";

    private readonly TemporaryFolder _data = new();

    /// <summary>
    /// Runs after the test body, whose using declaration has closed the harness by then, so the
    /// folder outlasts the game that uses it.
    /// </summary>
    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The cases cover values out of range, values of the wrong type and files that do not parse.
    /// In the colours case the count of 2 brings both entries into use, and only the second, 6,
    /// lies outside 0 to 5.
    /// </summary>
    [Theory]
    [InlineData("""{ "last_selected_level": { "int": -1 } }""", "'last_selected_level' = -1 is outside 0 to")]
    [InlineData("""{ "next_level": { "int": 10001 } }""", "'next_level' = 10001 is outside 0 to 10000")]
    [InlineData("""{ "num_available_colors": { "int": 50 } }""", "'num_available_colors' = 50 is outside 0 to 6")]
    [InlineData(
        """{"num_available_colors":{"int":2},"available_colors_0":{"int":1},"available_colors_1":{"int":6}}""",
        "'available_colors_1' = 6 is outside 0 to 5")]
    [InlineData("""{ "num_lives": { "int": 6 } }""", "'num_lives' = 6 is outside 0 to 5")]
    [InlineData("""{ "num_coins": { "int": -1 } }""", "'num_coins' = -1 is outside 0 to")]
    [InlineData("""{ "sound_enabled": { "int": 2 } }""", "'sound_enabled' = 2 is outside 0 to 1")]
    [InlineData("""{ "last_selected_level": { "string": "3" } }""", "'last_selected_level' is not a whole number")]
    [InlineData("""{ "num_coins": { "float": "12.5" } }""", "'num_coins' is not a whole number")]
    [InlineData("""{ "next_level": {""", Unread)]
    [InlineData("\u0000\u00ff garbage", Unread)]
    [InlineData("", Unread)]
    public void ADamagedStoredValueStartsAPlayableGame(string stored, string told)
    {
        _data.Write("preferences.json", stored);
        using var game = new GameHarness(new HarnessOptions { PersistentDataPath = _data.Path });

        game.Boot();
        bool damagedFile = told == Unread;
        // Counts the polls that saw the message, not the messages, so it is only compared with
        // zero.
        int toldOnScreen = 0;
        void Await(Func<bool> condition) => game.StepUntil(
            () =>
            {
                // Looks at the screen before testing the condition, so the poll that ends the wait
                // is counted as well.
                toldOnScreen += ShownTexts().Any(text => text.StartsWith(Unread, StringComparison.Ordinal)) ? 1 : 0;
                return condition();
            },
            limitSeconds: 60f);

        // Loading leads to the map, where a new player's chest may show first; level 1 is played from there.
        Await(() => EngineObject.FindFirst<LevelScreen>() is not null);
        game.StepSeconds(2f);
        // The chest is optional, but when it shows it has to be declined before the map is used.
        if (game.Chest() is not null)
        {
            game.DeclineChest();
        }

        LevelScreen map = EngineObject.FindFirst<LevelScreen>()!;
        game.Click(map.Buttons.First(button => button.NumLevel == 1).GetComponentInChildren<Button>()!);
        Await(() => map.CurrentPopups.Count > 0);
        game.StepSeconds(0.6f);
        game.Click(map.CurrentPopups.Peek().Transform.Find("Play")!.GameObject);
        // The scene name is tested first, so the board and the input system are looked up only
        // once the game scene is active.
        Await(() => SceneManager.ActiveSceneName == "Game" && Board.Width > 0
            && World.Default.GetSystem<PlayerInputSystem>().AcceptsInput);

        Assert.Equal(1, EngineObject.FindFirst<GameScreen>()!.LevelData.Number);
        Assert.Equal(damagedFile, toldOnScreen > 0);
        Assert.Equal(damagedFile ? 1 : 0, game.TakeErrors().Count(error => error.Contains("corrupt")));
        string[] warnings =
        [
            .. game.Log.Where(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("stored value"))
                .Select(entry => entry.Message),
        ];
        Assert.Equal(damagedFile ? 0 : 1, warnings.Length);
        // Passes on an empty list, which is the outcome for an unreadable file.
        Assert.All(warnings, warning => Assert.Contains(told, warning));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsToldOnceWhenTheFirstWriteFails()
    {
        // A folder in the file's place refuses every write, even an administrator's.
        Directory.CreateDirectory(_data.Combine("preferences.json"));
        using var game = new GameHarness(new HarnessOptions { PersistentDataPath = _data.Path });
        const string Unsaved = "Your progress cannot be saved";

        game.Boot();
        var shown = new List<bool>();
        for (int second = 0; second < 30; second++)
        {
            // The value changes every second, so there is something new to write each time, and
            // each attempt meets the blocked path.
            Preferences.SetInt("num_coins", second);
            game.StepSeconds(1f, delta: 0.25f);
            shown.Add(ShownTexts().Any(text => text.StartsWith(Unsaved, StringComparison.Ordinal)));
        }

        // Counts how often the message appears: each change from hidden to shown, plus one if it
        // was already there after the first second. Hidden, shown, shown, hidden gives 1, and a
        // message that came back would give 2.
        Assert.Equal(1, shown.Zip(shown.Skip(1)).Count(pair => !pair.First && pair.Second) + (shown[0] ? 1 : 0));
        Assert.Contains("could not be saved", Assert.Single(game.TakeErrors()));
    }

    private static LevelCreationSystem Board => World.Default.GetSystem<LevelCreationSystem>();

    private static IEnumerable<string> ShownTexts() =>
        EngineObject.FindAll<Text>().Where(text => text.IsActiveAndEnabled).Select(text => text.Value);
}
