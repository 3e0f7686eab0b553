using Engine.Audio;
using Engine.Ecs;
using Engine.UI;

namespace Quorvane.Tests;

/// <summary>The game scene over the running framework, played through the pointer. Cells go by their index.</summary>
public sealed class BoardFixture : GameHarness
{
    private static readonly Type[] BoardMechanics =
    [
        typeof(LevelCreationSystem), typeof(PlayerInputSystem), typeof(GravitySystem), typeof(FillEmptySlotsSystem),
        typeof(AnimateGravitySystem), typeof(BoosterCreationSystem), typeof(BoosterResolutionSystem),
        typeof(BoardEffectsSystem), typeof(MoveDriverSystem),
    ];

    private BoardFixture(int level, int seed, HarnessOptions? options)
        : base(options)
    {
        BootWithoutLoadingForm();
        ColorTileType[] colors = [.. FileUtils.LoadLevel(level)!.AvailableColors];
        new Random(seed).Shuffle(colors);
        ColorPermutation.Store(colors);
        RandomSource.Seed(seed);

        // The guide that level 4 shows a new player would hold the board until it is closed.
        PlayerDataManger.Instance.GuidPlayGame = false;
        GameScreen.OpenAtLevel(level);
        Step(delta: 0f);

        // A chest that crosses the board now and then would catch some of a test's drags.
        EngineObject.Destroy(SceneManager.GetRootObjects().First(root => root.Name == "FlyChest"));

        // The level's goals are shown first; play starts once they and their dark panel are gone.
        StepUntil(() => Board.Width > 0 && GameScreen.CurrentPopups.Count > 0);
        StepUntil(() => IsPlayable);
    }

    public LevelCreationSystem Board => World.Default.GetSystem<LevelCreationSystem>();

    public PlayerInputSystem InputSystem => World.Default.GetSystem<PlayerInputSystem>();

    public EntityManager Entities => World.Default.Entities;

    public MoveDriverSystem Driver => World.Default.GetSystem<MoveDriverSystem>();

    /// <summary>The board takes a chain, and no popup or its fading panel is in the pointer's way.</summary>
    public bool IsPlayable => InputSystem.AcceptsInput && GameScreen.Canvas.Transform.ChildCount == 0;

    public GameScreen GameScreen => (GameScreen)Board.Screen;

    public UpdateRemainingMovesUiSystem Moves => World.Default.GetSystem<UpdateRemainingMovesUiSystem>();

    /// <summary>The cells as <see cref="BoardDrawing"/> writes them.</summary>
    public string Cells => BoardDrawing.OfCells(Board);

    public string Slots => BoardDrawing.OfSlots(Board);

    /// <summary>The cells of the chain being drawn.</summary>
    public int[] Chain => [.. InputSystem.SelectedTiles.Select(Board.CellOf)];

    /// <summary>A shipped level; the seed fixes its random colours and its refills.</summary>
    public static BoardFixture Level(int number, int seed = 1, HarnessOptions? options = null) =>
        new(number, seed, options);

    /// <summary>A board in the text of <see cref="BoardDrawing"/>. Every refilled tile has colour 6.</summary>
    public static BoardFixture Drawn(
        string cells, string? slots = null, HarnessOptions? options = null, LevelGoalData[]? goals = null)
    {
        options ??= new HarnessOptions();
        options.Files["Levels/1.asset.json"] = BoardDrawing.ToLevelAsset(cells, slots, goals);
        return new BoardFixture(1, seed: 1, options);
    }

    /// <summary>A drawn board whose level is won by its first move and then awards the moves left.</summary>
    public static BoardFixture Awarding(
        string cells, int movesLeftAfterFirstMove, int seed = 1, HarnessOptions? options = null)
    {
        options ??= new HarnessOptions();
        options.Files["Levels/1.asset.json"] = BoardDrawing.ToLevelAsset(
            cells, slots: null, goals: [], moves: movesLeftAfterFirstMove + 1, endGameAward: true);
        return new BoardFixture(1, seed, options);
    }

    /// <summary>Stops all systems but the board's own: the level never ends, and events wait to be taken.</summary>
    public BoardFixture Isolated()
    {
        foreach (BoardSystem system in World.Default.Systems.OfType<BoardSystem>())
        {
            system.Enabled = BoardMechanics.Contains(system.GetType());
        }

        return this;
    }

    /// <summary>Asks for a fall, as a power-up does; the driver takes it in the next frame.</summary>
    public void RequestGravity(int matchSize = 0, int cell = 0, MoveDirection direction = MoveDirection.Vertical) =>
        Driver.RequestGravity(matchSize, cell, direction);

    /// <summary>How many moves have settled on this board since the last call.</summary>
    public int TakeMoveEnds() => Driver.TakeMovesSettled();

    /// <summary>Removes and returns the unread events or requests of one kind, oldest first.</summary>
    public T[] Take<T>()
    {
        Query query = Entities.Query<T>();
        T[] taken = [.. query.ToArray().Select(Entities.Get<T>)];
        Entities.Destroy(query);
        return taken;
    }

    /// <summary>Where the cell's centre is on the screen.</summary>
    public Vector2 PointOf(int cell) => Camera.Main!.WorldToScreenPoint(Board.TilePositions[cell]).AsVector2();

    /// <summary>Moves the pointer over the cells, one a frame, pressing it on the first if it is up.</summary>
    public void Hold(params IEnumerable<int> cells)
    {
        foreach (int cell in cells)
        {
            Play(input => input.Press(PointOf(cell)));
        }
    }

    public void Release() => Play(input => input.Release());

    public void Drag(params IEnumerable<int> cells)
    {
        Hold(cells);
        Release();
    }

    /// <summary>Steps until the last booster has fired and the last tile has landed.</summary>
    public void Settle() => StepUntil(() => !InputSystem.IsMoveResolving, limitSeconds: 300f);

    /// <summary>One whole move.</summary>
    public void Move(params IEnumerable<int> cells)
    {
        Drag(cells);
        Settle();
    }

    /// <summary>Steps until such a popup is on top and has finished opening.</summary>
    public T AwaitPopup<T>()
        where T : Popup
    {
        StepUntil(() => GameScreen.CurrentPopups.TryPeek(out GameObject? top) && top.GetComponent<T>() != null);
        StepSeconds(0.6f);
        return GameScreen.CurrentPopups.Peek().GetComponent<T>()!;
    }

    /// <summary>The text of the active object with the name or path.</summary>
    public string TextAt(string path) => GameObject.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>How many voices are playing the sound now.</summary>
    public int Playing(string sound) => EngineObject.FindFirst<SoundSystem>()!.GetComponentsInChildren<AudioSource>()
        .Count(voice => voice.Clip!.Name == sound);

    public void GiveBooster(int cell, BoosterType type) =>
        TileUtils.AddBoosterToTile(Board.TileGos[cell]!, type, Entities);

    public BoosterType? BoosterAt(int cell) => Board.TryGet(cell, out BoosterData booster) ? booster.Type : null;

    /// <summary>The neighbours that a chain can go on to from a cell.</summary>
    public List<int> Partners(int cell) => Board.TryGet(cell, out TileData tile)
        ? TileUtils.GetNeighbours(cell, Board).FindAll(next => Board.TryGet(next, out TileData other) && other == tile)
        : [];
}
