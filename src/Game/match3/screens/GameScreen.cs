using Engine.Ecs;
using Engine.UI;

namespace Quorvane;

/// <summary>The game scene's controller: it starts the board systems, and restarts and changes the level.</summary>
public sealed partial class GameScreen : BaseScreen
{
    public const string SceneName = nameof(GameSceneName.Game);

    private const int LevelTextId = 11;
    private const int FirstLevelWithBanner = 5;
    private const string FitLineByBanner = "FitLineByBanner ";

    /// <summary>The board systems in the order they are switched on; each is off when the world creates it.</summary>
    private static readonly Type[] SystemOrder =
    [
        typeof(LevelCreationSystem), typeof(AnimateGravitySystem), typeof(BoosterCreationSystem),
        typeof(BoosterResolutionSystem), typeof(CollectTilesGoalTrackingSystem), typeof(CollectSlotsGoalTrackingSystem),
        typeof(CollectBlockersGoalTrackingSystem), typeof(CollectCollectiblesGoalTrackingSystem),
        typeof(FillEmptySlotsSystem), typeof(GravitySystem), typeof(PlayerInputSystem), typeof(UpdateScoreSystem),
        typeof(CheckWinConditionSystem), typeof(UpdateRemainingMovesUiSystem), typeof(CrusherPowerupResolutionSystem),
        typeof(BombPowerupResolutionSystem), typeof(SwapPowerupResolutionSystem),
        typeof(ColorBombPowerupResolutionSystem),
    ];

    public GameConfiguration GameConfig = null!;

    /// <summary>The level played when none was chosen.</summary>
    public int LevelNumber = 1;

    public TilePools TilePools = null!;
    public ParticlePools ParticlePools = null!;
    public GoalsWidget goalsWidget = null!;
    public ScoreWidget scoreWidget = null!;
    public BuyPowerupsWidget buyPowerupsWidget = null!;
    public CheckForFreeLives freeLivesChecker = null!;

    [Serialized] private Text levelText = null!;

    public LevelData LevelData { get; private set; } = null!;

    public GameState GameState { get; private set; } = new();

    /// <summary>While set, the pointer is ignored and cleared tiles leave slowly.</summary>
    public bool IsPlayingEndGameSequence { get; internal set; }

    private static LevelCreationSystem Board => World.Default.GetSystem<LevelCreationSystem>();

    private static GameProgressionSystem Progression => World.Default.GetSystem<GameProgressionSystem>();

    /// <summary>In <see cref="SystemOrder"/>, then any other.</summary>
    private static IEnumerable<BoardSystem> BoardSystems
    {
        get
        {
            BoardSystem[] all = [.. World.Default.Systems.OfType<BoardSystem>()];
            return all.OrderBy(system => Array.IndexOf(SystemOrder, system.GetType()) is >= 0 and int at
                ? at
                : SystemOrder.Length);
        }
    }

    /// <summary>Loads the game scene at a level, as choosing that level on the map does.</summary>
    public static void OpenAtLevel(int level)
    {
        GameProgress.LastSelectedLevel = level;
        Progression.IsPlayerComingFromLevelScreen = true;
        SceneManager.LoadScene(SceneName);
    }

    public void RestartGame()
    {
        Board.OnGameRestarted();
        World.Default.GetSystem<UpdateScoreSystem>().OnGameRestarted();
        World.Default.GetSystem<UpdateRemainingMovesUiSystem>().Initialize(LevelData.Moves);
        ForgetResult();
        ShowFlyChest();
        goalsWidget.OnGameRestarted();
    }

    /// <summary>Closes what a buy popup showed above it, then starts the level again.</summary>
    public void OnGameRestarted()
    {
        CloseTopCanvas();
        RestartGame();
    }

    /// <summary>Rebuilds the board only; score, moves and goals stay.</summary>
    public void RestartNoGoalGame()
    {
        Board.OnGameRestarted();
        ForgetResult();
        ShowFlyChest();
    }

    /// <summary>Goes on to the next level, or back to the one before, in the same scene.</summary>
    public void NextLevel(bool add)
    {
        int level = GameProgress.LastSelectedLevel;
        level = add ? level + 1 : level > 1 ? level - 1 : level;
        GameProgress.LastSelectedLevel = level;
        ShowBannerAd(true);
        SuperDataSdk.DataAPI(nameof(APIstatEvent.click_next));
        if (level == 0)
        {
            level = LevelNumber;
        }
        else if (level == FirstLevelWithBanner)
        {
            EventDispatcher.Dispatch(FitLineByBanner);
        }

        Progression.IsPlayerComingFromLevelScreen = false;
        LoadLevel(level);
        Board.OnGameNext(LevelData);
        World.Default.GetSystem<UpdateScoreSystem>().OnGameRestarted();
        World.Default.GetSystem<UpdateRemainingMovesUiSystem>().Initialize(LevelData.Moves);
        scoreWidget.Initialize(LevelData);
        buyPowerupsWidget.Initialize(LevelData);
        ForgetResult();
        TilePools.OnGameNextInitialize(LevelData);
        StartBoard();
        goalsWidget.OnGameNextLevelInit(LevelData.Goals, TilePools);
        OpenGoalsPopup();
        ShowFlyChest();
    }

    /// <summary>The level that the game text shows and the analytics report: the stored number, not the asset's.</summary>
    public void LoadLevel(int level)
    {
        LevelData = FileUtils.LoadLevel(level) ?? throw new ContentException($"There is no level {level}.");
        levelText.Value = string.Format(ResManager.GetGameLocalizationStringById(LevelTextId, levelText), level);
        SuperDataSdk.DataAPI(nameof(APIstatEvent.show_gamelevel), $"{level}");
    }

    /// <summary>Shows the banner from level 5 on; below it the host is never asked, not even to hide it.</summary>
    public void ShowBannerAd(bool ShowAd)
    {
        if (GameProgress.LastSelectedLevel < FirstLevelWithBanner)
        {
            return;
        }

        if (ShowAd)
        {
            SuperSdk.ShowBannerAds();
        }
        else
        {
            SuperSdk.HideBannerAds();
        }

        PlayerDataManger.isFitLineByBanner = ShowAd;
        PlaceEntrances(ShowAd);
    }

    /// <summary>Lives are never lost.</summary>
    public void PenalizePlayer() => freeLivesChecker.RemoveLife();

    public void OnSettingsButtonPressed()
    {
        if (!PlayerWon && !PlayerLost)
        {
            OpenPopup<PausePopup>("Popups/PausePopup");
            SuperDataSdk.DataAPI(nameof(APIstatEvent.click_setting));
        }
    }

    public void ExitGame()
    {
        CloseTopCanvas();
        PenalizePlayer();
        GetComponent<ScreenTransition>()?.PerformTransition();
    }

    protected override void Start()
    {
        base.Start();
        bool chosen = Progression.IsPlayerComingFromLevelScreen;
        Progression.IsPlayerComingFromLevelScreen = false;
        LoadLevel(chosen && GameProgress.LastSelectedLevel is > 0 and int level ? level : LevelNumber);
        TilePools.Initialize(LevelData);
        ParticlePools.Initialize();
        StartBoard();
        goalsWidget.Initialize(LevelData.Goals, TilePools);
        scoreWidget.Initialize(LevelData);
        buyPowerupsWidget.Initialize(LevelData);
        GameState = new GameState();
        OpenGoalsPopup();
        foreach (BoardSystem system in BoardSystems)
        {
            system.Enabled = true;
        }

        ShowBannerAd(true);
        foreach (BoardSystem system in BoardSystems)
        {
            system.Initialize(this);
        }

        StartCashOut();
        PlayerDataManger.Instance.isWinOrLost = false;
        ShowFlyChest();
    }

    protected override void OnDestroy()
    {
        Board.DiscardBoard();
        foreach (BoardSystem system in BoardSystems)
        {
            system.Enabled = false;
        }

        StopCashOut();
    }

    private void StartBoard() => World.Default.Entities.CreateWith(new CreateLevelEvent(LevelData.Number));

    private void OpenGoalsPopup() =>
        OpenPopup<LevelGoalsPopup>("Popups/LevelGoalsPopup", popup => popup.SetGoals(LevelData, false));
}
