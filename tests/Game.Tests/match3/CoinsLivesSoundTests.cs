/*
 * Exercises coins, lives, sound and the settings links through the whole game, run by a
 * GameHarness. A test opens the map with OpenMap, finds buttons and popups by their object paths,
 * acts on them, steps time for animations, then reads the stored preferences and the labels.
 * Preferences written before OpenMap are what the game finds as it starts; those written after it
 * change a running game. The object paths and preference keys are literals, so renaming either in
 * the game breaks these tests.
 */
using Engine.Audio;
using Engine.UI;

namespace Quorvane.Tests;

public class CoinsLivesSoundTests
{
    [Fact]
    public void AFreshInstallStoresTheInitialCoinsFullLivesAndBothSwitchesOn()
    {
        using var game = new GameHarness();
        LevelScreen map = OpenMap(game);

        // The values are read from the stored preferences, separately from the labels below. Five
        // lives are the maximum, so the label reads Full instead of a countdown.
        Assert.Equal((500, 5, 1, 1), (Preferences.GetInt("num_coins"), Preferences.GetInt("num_lives"),
            Preferences.GetInt("sound_enabled"), Preferences.GetInt("music_enabled")));
        Assert.Equal(("500", "Full", "5"), (Text(game, "MapCanvas/Coins/Label"), Text(game, "MapCanvas/Lives/Label"),
            Text(game, "MapCanvas/Lives/Heart/Count")));
        Assert.True(Music(game).IsPlaying);
    }

    [Fact]
    public void APackAddsItsCoinsAtOnceAndTheCountersShowTheThousandsSeparator()
    {
        // Set before the game starts, so that labels are formatted with a dot between thousands.
        using var culture = new CommaDecimalCulture();
        using var game = new GameHarness();
        LevelScreen map = OpenMap(game);
        game.Click("MapCanvas/Coins");
        game.StepSeconds(0.6f);
        BuyCoinsPopup shop = EngineObject.FindFirst<BuyCoinsPopup>()!;
        PurchasableItem pack = shop.GetComponentsInChildren<PurchasableItem>()[2];
        Assert.Equal("1.200", pack.GetComponentsInChildren<Text>().First(text => text.GameObject.Name == "Amount").Value);

        game.Click(pack.Transform.Find("Purchase")!);
        game.Step();

        // The 500 initial coins plus the pack's 1200, one frame after the click.
        Assert.Equal(1700, Preferences.GetInt("num_coins"));
        Assert.Equal("1.700", Text(game, "MapCanvas/Coins/Label"));
        Assert.Equal(1, PlayingVoices("BuyCoinsButton"));
        Assert.Equal(("20%", true, false), (Text(pack, "Discount/Label"), Active(pack, "MostPopular"), Active(pack, "BestValue")));
    }

    [Theory]
    [InlineData(0f, 0, 1)]
    [InlineData(1f, 1, 0)]
    public void ASoundSliderStoresItsValueAndReportsOnlySwitchingOff(float value, int stored, int events)
    {
        using var game = new GameHarness();
        // Stores the opposite value first, so that the slider starts at the other end and setting
        // it is a real change. Moving from 1 to 0 reports one event, from 0 to 1 none.
        Preferences.SetInt("sound_enabled", 1 - stored);
        OpenMap(game);
        SettingsPopup settings = OpenSettings(game);
        Slider slider = settings.Transform.Find("Sound/Slider")!.GetComponent<Slider>()!;
        Assert.Equal(1 - stored, slider.Value);

        slider.Value = value;

        Assert.Equal(stored, Preferences.GetInt("sound_enabled"));
        Assert.Equal(events, game.Analytics.Count(sent => sent.Event == "click_setting_sound_off"));
    }

    [Fact]
    public void WithSoundOffNoEffectPlaysButTheMusicGoesOn()
    {
        using var game = new GameHarness();
        OpenMap(game);
        OpenSettings(game).Transform.Find("Sound/Slider")!.GetComponent<Slider>()!.Value = 0;
        // The effect is requested after the switch is off; the music has its own switch and must
        // be neither stopped nor muted.
        SoundPlayer.PlaySoundFx("BuyCoinsButton");
        game.Step();

        Assert.Equal(0, PlayingVoices("BuyCoinsButton"));
        Assert.True(Music(game) is { IsPlaying: true, Mute: false });
    }

    [Fact]
    public void MusicOffMutesAtOnceAndStaysOffAfterARestart()
    {
        using var folder = new TemporaryFolder();
        using (var game = new GameHarness(new HarnessOptions { PersistentDataPath = folder.Path }))
        {
            OpenMap(game);
            OpenSettings(game).Transform.Find("Music/Slider")!.GetComponent<Slider>()!.Value = 0;
            Assert.True(Music(game).Mute);
            // Written to the shared folder before the first game is disposed, so that the second
            // one can read it.
            Preferences.Save();
        }

        using var nextRun = new GameHarness(new HarnessOptions { PersistentDataPath = folder.Path });
        OpenMap(nextRun);
        // Muted music keeps playing silently, so switching it on only has to lift the mute.
        Assert.True(Music(nextRun) is { IsPlaying: true, Mute: true });

        SoundPlayer.SetMusicEnabled(true);
        Assert.False(Music(nextRun).Mute);
    }

    /// <summary>
    /// Goes from the map to a level and back, since a second visit to the map could otherwise bring
    /// a second music object.
    /// </summary>
    [Fact]
    public void TheMusicIsOneObjectThatOutlivesTheMapAndTheGame()
    {
        using var game = new GameHarness();
        OpenMap(game);
        GameScreen.OpenAtLevel(1);
        game.StepSeconds(0.2f);
        OpenMap(game);

        Assert.Single(EngineObject.FindAll<BackgroundMusic>());
    }

    [Fact]
    public void TheHomeScreensSwitchesMuteTheRunningMusicAndTurnOnASwitchNeverStored()
    {
        using var game = new GameHarness();
        OpenMap(game);
        SceneManager.LoadScene(nameof(GameSceneName.Home));
        game.StepSeconds(0.2f);
        HomeScreen home = EngineObject.FindFirst<HomeScreen>()!;

        home.OnMusicButtonPressed();
        Assert.Equal((0, true), (Preferences.GetInt("music_enabled"), Music(game).Mute));
        home.OnMusicButtonPressed();
        Assert.Equal((1, false), (Preferences.GetInt("music_enabled"), Music(game).Mute));

        // Starting the game stores this switch as on, so the key is deleted to get the state never
        // stored. It then counts as off: the first press stores 1 and the second 0.
        Preferences.DeleteKey("sound_enabled");
        home.OnSoundButtonPressed();
        Assert.Equal(1, Preferences.GetInt("sound_enabled"));
        home.OnSoundButtonPressed();
        Assert.Equal(0, Preferences.GetInt("sound_enabled"));
    }

    [Fact]
    public void AStoppedSoundGoesBackToThePoolAtOnce()
    {
        using var game = new GameHarness();
        OpenMap(game);
        SoundPlayer.PlaySoundFx("Rain");
        game.Step();
        Assert.Equal(1, PlayingVoices("Rain"));

        // One frame is enough for the voice to stop counting as playing, without waiting for the
        // clip to end.
        SoundPlayer.StopSoundFx("Rain");
        game.Step();
        Assert.Equal(0, PlayingVoices("Rain"));
    }

    /// <summary>
    /// The taps come at 0 and 0.05 seconds. Nothing has happened at 0.09, the action has run once
    /// by 0.12, and at 0.62 the count is still one, although a second action would have been due at
    /// about 0.15.
    /// </summary>
    [Fact]
    public void AnAnimatedButtonTappedTwiceWithinHalfASecondActsOnceATenthAfterTheFirstTap()
    {
        using var game = new GameHarness();
        OpenMap(game);
        Preferences.SetInt("num_lives", 3);
        Preferences.SetInt("num_coins", 1000);
        game.Click("MapCanvas/Lives");
        game.StepSeconds(0.6f);
        BuyLivesPopup popup = EngineObject.FindFirst<BuyLivesPopup>()!;
        AnimatedButton refill = popup.Transform.Find("Refill")!.GetComponent<AnimatedButton>()!;
        int acted = 0;
        // Counts the button's actions through a listener of its own. The taps below call the click
        // handler directly, so their timing depends only on the steps between them.
        refill.onClick.Add(() => acted++);

        refill.OnPointerClick(LeftClick());
        game.StepSeconds(0.05f);
        refill.OnPointerClick(LeftClick());
        game.StepSeconds(0.04f);
        Assert.Equal(0, acted);
        game.StepSeconds(0.03f);
        Assert.Equal(1, acted);
        game.StepSeconds(0.5f);

        Assert.Equal(1, acted);
        Assert.False(refill.Interactable);
        Assert.Equal(1000, Preferences.GetInt("num_coins"));
    }

    [Fact]
    public void ARefillShortOfCoinsLeadsToTheShopAndBackToTheLives()
    {
        using var game = new GameHarness();
        OpenMap(game);
        Preferences.SetInt("num_lives", 3);
        // Too few coins for the refill, which is what sends the player to the shop.
        Preferences.SetInt("num_coins", 100);
        game.Click("MapCanvas/Lives");
        game.StepSeconds(0.6f);
        game.Click(EngineObject.FindFirst<BuyLivesPopup>()!.Transform.Find("Refill")!);
        // Long enough for one popup to give way to the other. The pairs compared below and after
        // the closing name the shop first, then the lives.
        game.StepSeconds(0.8f);
        BaseScreen screen = EngineObject.FindFirst<BaseScreen>()!;
        Assert.Equal((true, false), (screen.HasOpenPopup<BuyCoinsPopup>(), screen.HasOpenPopup<BuyLivesPopup>()));

        EngineObject.FindFirst<BuyCoinsPopup>()!.OnCloseButtonPressed();
        game.StepSeconds(0.8f);
        Assert.Equal((false, true), (screen.HasOpenPopup<BuyCoinsPopup>(), screen.HasOpenPopup<BuyLivesPopup>()));
        Assert.Single(screen.CurrentPopups);
    }

    /// <summary>
    /// The second value is when the next life is due, in seconds from now. Ten seconds overdue
    /// gives one life; 1810 seconds overdue gives two, as a further full interval has passed. Four
    /// lives with the same delay stop at five and the countdown ends. With no time stored, or one
    /// still ahead, the lives stay at two and the countdown runs.
    /// </summary>
    [Theory]
    [InlineData(2, null, 2, true)]
    [InlineData(2, -10.0, 3, true)]
    [InlineData(2, -1810.0, 4, true)]
    [InlineData(4, -1810.0, 5, false)]
    [InlineData(2, 600.0, 2, true)]
    public void LivesComeBackOnlyAsTheGameStartsAndNeverOverTheMaximum(
        int stored, double? nextLifeInSeconds, int lives, bool countingDown)
    {
        using var game = new GameHarness();
        Preferences.SetInt("num_lives", stored);
        if (nextLifeInSeconds is { } seconds)
        {
            // The time is stored as the text of the DateTime's binary form, and it must be there
            // before OpenMap, because lives are given back as the game starts.
            Preferences.SetString("next_life_time", $"{DateTime.Now.AddSeconds(seconds).ToBinary()}");
        }

        OpenMap(game);
        CheckForFreeLives checker = EngineObject.FindFirst<CheckForFreeLives>()!;
        Assert.Equal((lives, countingDown), (Preferences.GetInt("num_lives"), checker.IsRunningCountdown));
        Assert.Matches(countingDown ? @"^\d\d:\d\d$" : "^Full$", Text(game, "MapCanvas/Lives/Label"));
    }

    /// <summary>
    /// Plain http passes for the loopback address but not for a named host, while a file path and
    /// text that is no address are refused. A refused link opens nothing and leaves a log entry
    /// naming its setting.
    /// </summary>
    [Theory]
    [InlineData("https://quorvane.example/privacy", true)]
    [InlineData("http://127.0.0.1:8083/privacy", true)]
    [InlineData("http://quorvane.example/privacy", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("not an address", false)]
    public void TheSettingsLinksOpenOnlyAddressesTheGameMayReach(string address, bool opened)
    {
        using var game = new GameHarness(new HarnessOptions { Settings = { ["Links.PrivacyPolicy"] = address } });
        OpenMap(game);
        OpenSettings(game).OnPrivacyBtnClick();

        Assert.Equal(opened ? [new Uri(address)] : [], game.OpenedUrls);
        Assert.Equal(!opened, game.Log.Any(entry => entry.Message.Contains("Links.PrivacyPolicy")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTermsLinkIsItsOwnSettingAndAToastSaysWhenNoBrowserOpensIt(bool browserOpens)
    {
        using var game = new GameHarness();
        OpenMap(game);
        game.BrowserOpens = browserOpens;
        OpenSettings(game).OnUseBtnClick();
        game.Step(2);

        // The address is handed over in both cases; only the toast tells whether a browser took
        // it.
        Assert.Equal([new Uri("https://quorvane.example/terms")], game.OpenedUrls);
        Assert.Equal(
            browserOpens ? null : ResManager.GetGameLocalizationStringById(BrowserLink.c_noBrowserTextId),
            CashOutRoad.Toast);
    }

    /// <summary>
    /// Counts voices that are playing now, since one that has finished may still be there with its
    /// clip.
    /// </summary>
    private static int PlayingVoices(string sound) => EngineObject.FindFirst<SoundSystem>()!
        .GetComponentsInChildren<AudioSource>().Count(voice => voice.IsPlaying && voice.Clip?.Name == sound);

    /// <summary>
    /// Boots the game first, then loads the map and steps 0.2 seconds for the scene to appear. It
    /// can be called again in the same game to return to the map.
    /// </summary>
    private static LevelScreen OpenMap(GameHarness game)
    {
        game.BootWithoutLoadingForm();
        SceneManager.LoadScene("Level");
        game.StepSeconds(0.2f);
        return EngineObject.FindFirst<LevelScreen>()!;
    }

    /// <summary>
    /// Needs the map open, as it clicks the map's own button, and waits for the popup to finish
    /// opening.
    /// </summary>
    private static SettingsPopup OpenSettings(GameHarness game)
    {
        game.Click("MapCanvas/Settings");
        game.StepSeconds(0.6f);
        return EngineObject.FindFirst<SettingsPopup>()!;
    }

    private static AudioSource Music(GameHarness game) =>
        EngineObject.FindFirst<BackgroundMusic>()!.GetComponent<AudioSource>()!;

    /// <summary>
    /// A wrong path or an object without a label ends in an exception here, not in an empty text.
    /// </summary>
    private static string Text(GameHarness game, string path) => GameObject.Find(path)!.GetComponent<Text>()!.Value;

    private static string Text(Component root, string path) => root.Transform.Find(path)!.GetComponent<Text>()!.Value;

    private static bool Active(Component root, string path) => root.Transform.Find(path)!.GameObject.ActiveSelf;

    private static PointerEvent LeftClick() => new() { Button = PointerButton.Left };
}
