using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// Builds the board of a level and holds it: the <see cref="Model"/> that the rules change, its <see cref="Move"/>, and
/// the objects that show it. Cells are numbered row by row from the top left, and entry i of
/// <see cref="TileEntities"/> and of <see cref="TileGos"/> always describe the same occupant, the model's cell i.
/// </summary>
public sealed partial class LevelCreationSystem : BoardSystem, IBoardCells
{
    private Query query = null!;
    private LevelData levelData = null!;
    private float spriteWidth;
    private float spriteHeight;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>A hole has an entity of its own; an empty cell has the null entity.</summary>
    public Entity[] TileEntities { get; private set; } = [];

    public List<GameObject?> TileGos { get; } = [];

    public List<GameObject?> Slots { get; } = [];

    /// <summary>The centre of each cell in the world.</summary>
    public List<Vector3> TilePositions { get; } = [];

    public BoardTimers Timers { get; } = new();

    /// <summary>The board itself: the rules change it, and the scene's objects show it.</summary>
    public BoardModel Model { get; private set; } = new(0, 0, [], EngineRandom.Instance);

    /// <summary>The move on <see cref="Model"/>, played on the scene by <see cref="View"/>.</summary>
    public BoardMove Move { get; private set; } = null!;

    public SceneBoardView View => field ??= new SceneBoardView(this);

    /// <summary>
    /// The attempt's goals, score and moves and their verdict. It outlives the boards, since a board rebuilt for want
    /// of a pair keeps them; the goals bar, the score and the moves counter start and reset their parts.
    /// </summary>
    public LevelProgress Progress { get; } = new();

    /// <summary>The buffers of the gravity pass, kept from one board to the next.</summary>
    public GravityPass Gravity { get; } = new();

    public TilePools TilePools { get; private set; } = null!;

    public ParticlePools ParticlePools { get; private set; } = null!;

    /// <summary>What shows the player that something left the board.</summary>
    public BoardEffects Effects => field ??= new BoardEffects(this);

    /// <summary>The entity of a tile, blocker or collectible; the null entity while it is in its pool.</summary>
    public static Entity EntityOf(GameObject obj) => obj.GetComponent<EntityLink>()!.Entity;

    public float GetSpriteHeight() => spriteHeight;

    public bool Contains(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    public int CellAt(int x, int y) => y * Width + x;

    public int CellOf(GameObject obj)
    {
        (int x, int y) = Entities.Get<TilePosition>(EntityOf(obj));
        return CellAt(x, y);
    }

    public Occupant OccupantAt(int cell) => Model.OccupantAt(cell);

    public bool IsDestroyingSlowly => Screen.IsPlayingEndGameSequence;

    /// <summary>The cell as the model holds it.</summary>
    public BoardCell Read(int cell) => Model.Read(cell);

    /// <summary>Hands a change that a clearing rule makes to the model; <see cref="Show"/> plays it.</summary>
    public void Apply(BoardChange change) => Model.Apply(change);

    /// <summary>Plays what the rules did outside a move's steps, as a power-up's clearing, on the scene.</summary>
    public void Show()
    {
        View.Play(MoveStep.Idle, Model.Changes);
        Model.Changes.Clear();
    }

    /// <summary>Makes the tile, if it is a plain one on the board, the booster.</summary>
    public void AddBooster(GameObject tile, BoosterType type)
    {
        int cell = CellOf(tile);
        if (TileGos[cell] == tile && Model[cell].IsPlainTile)
        {
            Model[cell].Booster = type;
            Model.Record(BoardChangeKind.BoosterCreated, cell, type: (int)type);
            Show();
        }
    }

    /// <summary>Whether the cell's occupant carries the component.</summary>
    public bool Holds<T>(int cell) => Entities.Has<T>(TileEntities[cell]);

    public bool TryGet<T>(int cell, out T component) => Entities.TryGet(TileEntities[cell], out component);

    /// <summary>The first cell whose occupant carries the component, or -1.</summary>
    public int FirstCellWith<T>() => Array.FindIndex(TileEntities, Entities.Has<T>);

    /// <summary>The cells of all tiles of one colour, boosters included, in cell order.</summary>
    public List<int> CellsOfColor(ColorTileType color)
    {
        List<int> cells = [];
        ChainRules.CellsOfColor(Model, color, cells);
        return cells;
    }

    /// <summary>Makes the object the cell's occupant in the arrays and its records, without moving it.</summary>
    public void Occupy(int cell, GameObject obj)
    {
        Entity entity = EntityOf(obj);
        (TileEntities[cell], TileGos[cell]) = (entity, obj);
        Entities.Add(entity, new TilePosition(cell % Width, cell / Width));
        Entities.Add(entity, new WorldPosition(TilePositions[cell]));
    }

    public void Vacate(int cell) => (TileEntities[cell], TileGos[cell]) = (Entity.Null, null);

    /// <summary>Puts an object fresh from its pool into an empty cell, with the record its template names.</summary>
    public void Spawn(int cell, GameObject obj)
    {
        Entity entity = EntityOf(obj);
        if (obj.TryGetComponent(out TileDataProxy? tile))
        {
            Entities.Add(entity, new TileData(tile.Type));
        }
        else if (obj.TryGetComponent(out BlockerDataProxy? blocker))
        {
            Entities.Add(entity, new BlockerData(blocker.Type));
        }
        else if (obj.TryGetComponent(out CollectibleDataProxy? collectible))
        {
            Entities.Add(entity, new CollectibleData(collectible.Type));
        }

        Entities.Add<WorldMatrix>(entity);
        Occupy(cell, obj);
        obj.Transform.Position = TilePositions[cell];
    }

    /// <summary>Takes the screen's pools, and the cell pitch from the sprite of a colour tile.</summary>
    public override void Initialize(IBoardScreen screen)
    {
        base.Initialize(screen);
        (TilePools, ParticlePools) = (screen.TilePools, screen.ParticlePools);
        GameObject sample = TilePools.GetColorTile(ColorTileType.Color1);
        Vector2 size = sample.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Area.Size;
        (spriteWidth, spriteHeight) = (size.X, size.Y);
        PooledObject.Return(sample);
    }

    /// <summary>Builds the same level afresh. Goals, score and moves are not touched.</summary>
    public void OnGameRestarted() => CreateLevel();

    /// <summary>Clears the board; the next <see cref="CreateLevelEvent"/> builds the new one.</summary>
    public void OnGameNext(LevelData newlevelData)
    {
        levelData = newlevelData;
        DiscardBoard();
        TilePools.Reset();
    }

    /// <summary>Drops the board with all it had under way, so that none of it reaches the next one.</summary>
    public void DiscardBoard()
    {
        Timers.CancelAll();
        Move?.Forget();
        foreach (BoardSystem system in World.Systems.OfType<BoardSystem>())
        {
            system.OnBoardDiscarded();
        }

        DestroyAll<HoleSlotData>();
        DestroyAll<FillEmptySlotsData>();
        DestroyAll<MatchHappenedEvent>();
        DestroyAll<TileDestroyedEvent>();
        DestroyAll<SlotDestroyedEvent>();
        DestroyAll<BlockerDestroyedEvent>();
        DestroyAll<CollectibleCollectedEvent>();

        (Width, Height, TileEntities) = (0, 0, []);
        TileGos.Clear();
        Slots.Clear();
        TilePositions.Clear();
    }

    protected override void OnCreate() => query = Watch<CreateLevelEvent>();

    protected override void OnUpdate()
    {
        Commands.Destroy(query);
        foreach (Entity request in query)
        {
            int number = Entities.Get<CreateLevelEvent>(request).Number;
            levelData = FileUtils.LoadLevelAsset(number) ?? throw new ContentException($"There is no level {number}.");
        }

        World.GetSystem<UpdateRemainingMovesUiSystem>().Initialize(levelData.Moves);
        CreateLevel();
    }

    private void DestroyAll<T>() => Entities.Destroy(Entities.Query<T>());
}
