using Engine.Ecs;

namespace Quorvane;

public sealed partial class PlayerInputSystem
{
    private const int HighestLinkSound = 20;

    private readonly PointerPicker tilePicker = new("Tile");
    private readonly List<GameObject> selectedTiles = new(8);
    private Camera mainCamera = null!;
    private ColorTileType selectedType;
    private MoveDirection lastMoveDirection;
    private bool isRect;

    /// <summary>The chain being drawn. A closed loop holds its closing tile a second time, at the end.</summary>
    public IReadOnlyList<GameObject> SelectedTiles => selectedTiles;

    public int GetX(GameObject tile) => Board.CellOf(tile) % Board.Width;

    public int GetY(GameObject tile) => Board.CellOf(tile) / Board.Width;

    /// <summary>Whether the tile is next to the end of the chain.</summary>
    public bool IsNeighbour(GameObject tile) =>
        IsNeighbour(LevelCreationSystem.EntityOf(tile), LevelCreationSystem.EntityOf(selectedTiles[^1]));

    /// <summary>Diagonal tiles are not neighbours; a tile is its own.</summary>
    public bool IsNeighbour(Entity a, Entity b)
    {
        (TilePosition from, TilePosition to) = (Entities.Get<TilePosition>(a), Entities.Get<TilePosition>(b));
        return Math.Abs(from.X - to.X) + Math.Abs(from.Y - to.Y) <= 1;
    }

    /// <summary>A chain let go while the board is not listening must not be played by a later hover or click.</summary>
    private void DropAbandonedChain()
    {
        if (selectedTiles.Count > 0 && !Input.IsPointerDown && !(AcceptsInput && Input.WasPointerReleased))
        {
            DropChain();
        }
    }

    private void ReadPointer()
    {
        if (selectedTiles.Count > 0)
        {
            Drag();
        }
        else if (Input.WasPointerPressed)
        {
            Press();
        }

        if (selectedTiles.Count > 0 && Input.WasPointerReleased)
        {
            Release();
        }
    }

    private GameObject? TileUnderPointer() =>
        tilePicker.Pick(mainCamera) is { } hit && hit.TryGetComponent(out Tile? _) ? hit : null;

    private ColorTileType ColorOf(GameObject tile) => Entities.Get<TileData>(LevelCreationSystem.EntityOf(tile)).Type;

    private void Press()
    {
        if (TileUnderPointer() is { } tile)
        {
            selectedType = ColorOf(tile);
            Select(tile);
        }
    }

    private void Drag()
    {
        if (TileUnderPointer() is not { } tile || tile == selectedTiles[^1] || ColorOf(tile) != selectedType
            || !IsNeighbour(tile))
        {
            return;
        }

        if (selectedTiles.Count >= 2 && tile == selectedTiles[^2])
        {
            StepBack();
        }
        else if (!isRect && selectedTiles.Contains(tile))
        {
            CloseLoop(tile);
        }
        else if (!isRect)
        {
            Extend(tile);
        }
    }

    private void Select(GameObject tile)
    {
        selectedTiles.Add(tile);
        TileAnimation.Trigger(tile, TileAnimation.Pressed);
        SoundPlayer.PlaySoundFx($"link{Math.Min(selectedTiles.Count, HighestLinkSound)}");
    }

    private void Extend(GameObject tile)
    {
        lastMoveDirection = GetX(tile) == GetX(selectedTiles[^1]) ? MoveDirection.Vertical : MoveDirection.Horizontal;
        Select(tile);

        // The player has just found a pair, so there is no need to look for one.
        Board.Timers.Cancel(noMatchTimer);
    }

    private void StepBack()
    {
        selectedTiles.RemoveAt(selectedTiles.Count - 1);
        isRect = false;
        TriggerAll(TilesOfChainColor().Except(selectedTiles), TileAnimation.Idle);
    }

    private void CloseLoop(GameObject tile)
    {
        EngineLog.Info("触发矩形了");
        SuperDataSdk.DataAPI(nameof(APIstatEvent.connect_rectangle));
        selectedTiles.Add(tile);
        isRect = true;
        TriggerAll(TilesOfChainColor(), TileAnimation.Idle);
        TriggerAll(TilesOfChainColor(), TileAnimation.Pressed);
    }

    private void Release()
    {
        if (selectedTiles.Count < GameplayConstants.NumTilesNeededForMatch)
        {
            DropChain();
            return;
        }

        BeginMove();
        List<int> cells = selectedTiles.ConvertAll(Board.CellOf);
        List<int> plainCells = cells.FindAll(cell => !Board.Holds<BoosterData>(cell));
        var match = new ApplyGravityData(cells.Count, plainCells.LastOrDefault(), lastMoveDirection);

        // A loop clears its whole colour, boosters as plain tiles, so it leaves none to fire.
        LineUpBoosters(isRect ? [] : cells.Except(plainCells));
        TriggerAll(selectedTiles, TileAnimation.Idle);
        TileUtils.DestroyTiles(isRect ? Board.CellsOfColor(selectedType) : plainCells, Board);
        ForgetChain();

        Board.Timers.After(MoveWaits.GravityAfterReleaseMilliseconds, () =>
        {
            Entities.CreateWith(match);
            Entities.CreateWith(new MatchHappenedEvent(0));
        });
        ScheduleNoMatchCheck();
    }

    private void LineUpBoosters(IEnumerable<int> cells)
    {
        PendingBoosterTiles.AddRange(cells.Select(cell => Board.TileEntities[cell]));
        isBoosterExploding = PendingBoosterTiles.Count > 0;
        if (isBoosterExploding)
        {
            Entities.Add<PendingBoosterData>(PendingBoosterTiles[0]);
            PendingBoosterTiles.RemoveAt(0);
        }
    }

    /// <summary>Ends the chain without clearing it.</summary>
    private void DropChain()
    {
        TriggerAll(TilesOfChainColor(), TileAnimation.Idle);
        ForgetChain();
    }

    private void ForgetChain()
    {
        selectedTiles.Clear();
        isRect = false;
    }

    private IEnumerable<GameObject> TilesOfChainColor() =>
        Board.CellsOfColor(selectedType).Select(cell => Board.TileGos[cell]!);

    private static void TriggerAll(IEnumerable<GameObject> tiles, int trigger)
    {
        foreach (GameObject tile in tiles)
        {
            TileAnimation.Trigger(tile, trigger);
        }
    }
}
