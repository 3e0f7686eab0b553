using Engine.Ecs;
using Engine.UI;

namespace Quorvane;

/// <summary>The game scene's controller: it starts the board systems, and restarts and changes the level.</summary>
public sealed partial class GameScreen : BaseScreen
{
    public const string SceneName = "Game";

    private const int LevelTextId = 11;

    public GameConfiguration GameConfig = null!;

    /// <summary>The level played when none was chosen.</summary>
    public int LevelNumber = 1;

    public TilePools TilePools = null!;
    public ParticlePools ParticlePools = null!;
    public GoalsWidget goalsWidget = null!;
    public ScoreWidget scoreWidget = null!;
    public BuyPowerupsWidget buyPowerupsWidget = null!;

    [Serialized] private Text levelText = null!;

    public LevelData LevelData { get; private set; } = null!;

    public GameState GameState { get; } = new();

    /// <summary>While set, the pointer is ignored and cleared tiles leave slowly.</summary>
    public bool IsPlayingEndGameSequence { get; internal set; }

    private static LevelCreationSystem Board => World.Default.GetSystem<LevelCreationSystem>();

    private static GameProgressionSystem Progression => World.Default.GetSystem<GameProgressionSystem>();

    private static IEnumerable<BoardSystem> BoardSystems => World.Default.Systems.OfType<BoardSystem>();

    private static int SelectedLevel
    {
        get => Preferences.GetInt(GameplayConstants.LastSelectedLevelPrefKey);
        set => Preferences.SetInt(GameplayConstants.LastSelectedLevelPrefKey, value);
    }

    /// <summary>Loads the game scene at a level, as choosing that level on the map does.</summary>
    public static void OpenAtLevel(int level)
    {
        SelectedLevel = level;
        Progression.IsPlayerComingFromLevelScreen = true;
        SceneManager.LoadScene(SceneName);
    }

    public void RestartGame()
    {
        RestartNoGoalGame();
        World.Default.GetSystem<UpdateScoreSystem>().OnGameRestarted();
        World.Default.GetSystem<UpdateRemainingMovesUiSystem>().Initialize(LevelData.Moves);
        goalsWidget.OnGameRestarted();
    }

    /// <summary>Rebuilds the board only; score, moves and goals stay.</summary>
    public void RestartNoGoalGame()
    {
        Board.OnGameRestarted();
        ForgetResult();
    }

    /// <summary>Goes on to the next level, or back to the one before, in the same scene.</summary>
    public void NextLevel(bool add)
    {
        SelectedLevel += add ? 1 : SelectedLevel > 1 ? -1 : 0;
        SuperDataSdk.DataAPI(nameof(APIstatEvent.click_next));
        LoadLevel(SelectedLevel);
        Board.OnGameNext(LevelData);
        TilePools.OnGameNextInitialize(LevelData);
        goalsWidget.OnGameNextLevelInit(LevelData.Goals, TilePools);
        StartLevel();
    }

    protected override void Start()
    {
        base.Start();
        LoadLevel(Progression.IsPlayerComingFromLevelScreen ? SelectedLevel : LevelNumber);
        TilePools.Initialize(LevelData);
        ParticlePools.Initialize();
        goalsWidget.Initialize(LevelData.Goals, TilePools);
        StartLevel();
        foreach (BoardSystem system in BoardSystems)
        {
            system.Enabled = true;
            system.Initialize(this);
        }
    }

    protected override void OnDestroy()
    {
        Board.DiscardBoard();
        foreach (BoardSystem system in BoardSystems)
        {
            system.Enabled = false;
        }
    }

    private void LoadLevel(int chosen)
    {
        int level = chosen == 0 ? LevelNumber : chosen;
        Progression.IsPlayerComingFromLevelScreen = false;
        LevelData = FileUtils.LoadLevel(level) ?? throw new ContentException($"There is no level {level}.");
        levelText.Value = string.Format(ResManager.GetGameLocalizationStringById(LevelTextId, levelText), level);
        SuperDataSdk.DataAPI(nameof(APIstatEvent.show_gamelevel), $"{level}");
    }

    private void StartLevel()
    {
        ForgetResult();
        GameState.OnGameRestarted();
        scoreWidget.Initialize(LevelData);
        buyPowerupsWidget.Initialize(LevelData);
        World.Default.Entities.CreateWith(new CreateLevelEvent(LevelData.Number));
    }
}
