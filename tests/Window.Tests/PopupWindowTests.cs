/*
 * Opens popups of the map and of the board game one after another in a real window and takes
 * pictures; beyond that, the tests chiefly assert that the game logged no error. Shoot opens a
 * popup by path, waits, takes the picture and closes it, unless close is false; the test then
 * closes it through the popup's own handler or leaves it up for what follows. The suffix in the
 * picture names keeps the two languages from overwriting each other.
 */
using Engine.UI;

namespace Quorvane.Tests;

/// <summary>Every popup of the board game in a real window, in English and in Arabic, left in artifacts/screenshots.</summary>
public sealed class PopupWindowTests
{
    [WindowFact]
    public void TheMapsPopupsAreDrawnInEnglish() => ShowTheMapsPopups("en-US", "en");

    [WindowFact]
    public void TheMapsPopupsAreDrawnInArabic() => ShowTheMapsPopups("ar", "ar");

    [WindowFact]
    public void TheGamesPopupsAndTheAwardFlightAreDrawnInEnglish() => ShowTheGamesPopups("en-US", "en");

    [WindowFact]
    public void TheGamesPopupsAndTheAwardFlightAreDrawnInArabic() => ShowTheGamesPopups("ar", "ar");

    [WindowFact]
    public void TheFlyingChestCrossesTheBoardUnderThePopups()
    {
        using var game = new GameHarness(InWindow("en-US"));
        game.BootWithoutLoadingForm();
        GameScreen.OpenAtLevel(1);
        game.StepSeconds(3f); // The level's goals are shown over the screen first.
        GameScreen screen = EngineObject.FindFirst<GameScreen>()!;
        // Left open on purpose, as the chest is to fly while this popup is up.
        Shoot<PausePopup>(game, screen, "Popups/PausePopup", "flying-chest-under-pause-0", close: false);
        screen.FlyChest();
        for (int shot = 1; shot <= 4; shot++)
        {
            game.StepSeconds(0.8f);
            Screenshot.Take(game, $"flying-chest-under-pause-{shot}");
        }

        // After four steps of 0.8 seconds, 3.2 in all, the chest must still exist; otherwise the
        // last pictures could not show it.
        Assert.NotNull(GameObject.Find("FlyChest/Chest"));
        EngineObject.FindFirst<PausePopup>()!.OnContinueButtonPressed();
        game.StepSeconds(0.6f);
        Shoot<EndGameAwardPopup>(game, screen, "Popups/EndGameAwardPopup", "flying-chest-under-award", close: false);
        Assert.Empty(game.TakeErrors());
    }

    private static void ShowTheMapsPopups(string language, string suffix)
    {
        using var game = new GameHarness(InWindow(language));
        game.BootWithoutLoadingForm();
        Preferences.SetInt("num_lives", 3);
        // The time is stored as the text of DateTime.ToBinary and lies 12.5 minutes ahead, far
        // longer than the few game seconds stepped here. Both values are written before the scene
        // loads.
        Preferences.SetString("next_life_time", $"{DateTime.Now.AddMinutes(12.5).ToBinary()}");
        SceneManager.LoadScene("Level");
        game.StepSeconds(1f);
        BaseScreen map = EngineObject.FindFirst<LevelScreen>()!;
        Shoot<SettingsPopup>(game, map, "Popups/SettingsPopup", $"popup-settings-{suffix}");
        Shoot<BuyCoinsPopup>(game, map, "Popups/BuyCoinsPopup", $"popup-coins-{suffix}");
        Shoot<BuyLivesPopup>(game, map, "Popups/BuyLivesPopup", $"popup-lives-{suffix}");
        Shoot<AlertPopup>(game, map, "Popups/AlertPopup", $"popup-alert-{suffix}",
            popup => popup.SetText(ResManager.GetGameLocalizationStringById(128)));
        Shoot<ConfirmationPopup>(game, map, "Popups/ConfirmationPopup", $"popup-confirmation-{suffix}",
            popup => popup.SetInfo(ResManager.GetGameLocalizationStringById(143),
                ResManager.GetGameLocalizationStringById(142), null));
        Shoot<LoadingPopup>(game, map, "Popups/LoadingPopup", $"popup-loading-{suffix}");
        Screenshot.Take(game, $"map-counters-{suffix}");
        Assert.Empty(game.TakeErrors());
    }

    private static void ShowTheGamesPopups(string language, string suffix)
    {
        using var game = BoardFixture.Awarding(
            "1166666/6666666/6666666/6666666/6666666/6666666/6666666", 10, options: InWindow(language));
        GameScreen screen = game.GameScreen;
        Shoot<PausePopup>(game, screen, "Popups/PausePopup", $"popup-pause-{suffix}", close: false);
        // Closed through its own button handler, which is why Shoot was told to leave it open.
        EngineObject.FindFirst<PausePopup>()!.OnContinueButtonPressed();
        game.StepSeconds(0.6f);
        Shoot<GuidPopup>(game, screen, "Popups/GuidPopup", $"popup-guide-{suffix}", close: false);
        EngineObject.FindFirst<GuidPopup>()!.OnCloseButtonPressed();
        game.StepSeconds(0.6f);
        Shoot<NoMatchPopup>(game, screen, "Popups/ResetPopup", $"popup-reset-{suffix}", close: false);
        // No call here closes the reset popup; it is given 2.5 seconds more before the lose popup
        // opens.
        game.StepSeconds(2.5f);
        screen.OpenLosePopup();
        game.StepSeconds(1f);
        Screenshot.Take(game, $"popup-lose-{suffix}");
        screen.CloseCurrentPopup();
        game.StepSeconds(1f);

        game.Drag(0, 1);
        game.StepUntil(() => screen.HasOpenPopup<EndGameAwardPopup>());
        game.StepSeconds(0.5f);
        Screenshot.Take(game, $"popup-award-{suffix}");
        // Counted from the opened award popup this is 0.5 + 2.0 + 0.15 = 2.65 seconds; the picture
        // of the boosters follows 1.2 later, at 3.85.
        game.StepSeconds(2.0f + 0.15f);
        Screenshot.Take(game, $"award-flight-{suffix}");
        game.StepSeconds(1.2f);
        Screenshot.Take(game, $"award-boosters-{suffix}");
        Assert.Empty(game.TakeErrors());
    }

    private static HarnessOptions InWindow(string language)
    {
        HarnessOptions options = Screenshot.InWindow();
        // Set by key in the options that Screenshot.InWindow returned, so other settings they hold
        // are kept.
        options.Settings["Host.Language"] = language;
        return options;
    }

    private static void Shoot<T>(
        GameHarness game, BaseScreen screen, string path, string name, Action<T>? setUp = null, bool close = true)
        where T : Popup
    {
        screen.OpenPopup(path, setUp);
        game.StepSeconds(0.6f);
        Screenshot.Take(game, name);
        if (close)
        {
            screen.CloseCurrentPopup();
            // Time passes after the closing too, so that a popup on its way out does not appear in
            // the next picture.
            game.StepSeconds(0.6f);
        }
    }
}
