using Engine.Ecs;

namespace Quorvane;

public sealed partial class PlayerInputSystem
{
    private const int HighestLinkSound = 20;

    private readonly PointerPicker tilePicker = new("Tile");
    private readonly List<GameObject> selectedTiles = new(8);
    private Camera mainCamera = null!;

    /// <summary>The chain by its cells, as the rules draw it; <see cref="selectedTiles"/> holds their objects.</summary>
    private ChainDrawing Chain => field ??= new ChainDrawing(Board);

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

    private void Press()
    {
        if (TileUnderPointer() is { } tile && Chain.Press(Board.CellOf(tile)))
        {
            SetLineColorByType(Chain.Color);
            selectedTiles.Add(tile);
            lastSegmentPos = tile.Transform.Position;
            ShowLinked(tile);
        }
    }

    /// <summary>The chain changes by the rules; what the player sees of each change is played here.</summary>
    private void Drag()
    {
        if (TileUnderPointer() is not { } tile)
        {
            return;
        }

        switch (Chain.Over(Board.CellOf(tile)))
        {
            case ChainStep.Extended:
                selectedTiles.Add(tile);
                LineToTile(tile);

                // The player has just found a pair, so there is no need to look for one.
                Board.Timers.Cancel(noMatchTimer);
                SetLineByTileCounts(HorizontalCounts, VerticalLineLeftCounts, FillAmountType.increase);
                ShowLinked(tile);
                break;
            case ChainStep.SteppedBack:
                selectedTiles.RemoveAt(selectedTiles.Count - 1);
                RemoveLastSegment();
                TriggerAll(TilesOfChainColor().Except(selectedTiles), TileAnimation.Idle);
                SetLineByTileCounts(HorizontalCounts, VerticalLineLeftCounts, FillAmountType.decrease);
                break;
            case ChainStep.Closed:
                ShowLoop();
                SetLineByTileCounts(HorizontalCounts, VerticalLineLeftCounts, FillAmountType.increase);
                selectedTiles.Add(tile);
                LineToTile(tile);
                break;
            default:
                return;
        }

        SetFillBgByTileCounts();
    }

    private void ShowLinked(GameObject tile)
    {
        TileAnimation.Trigger(tile, TileAnimation.Pressed);
        SoundPlayer.PlaySoundFx($"link{Math.Min(selectedTiles.Count, HighestLinkSound)}");
    }

    private void ShowLoop()
    {
        EngineLog.Info("触发矩形了");
        SuperDataSdk.DataAPI(nameof(APIstatEvent.connect_rectangle));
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

        TriggerAll(selectedTiles, TileAnimation.Idle);
        Driver.Release(Chain);
        ForgetChain();
        ClearLine();
        ScheduleNoMatchCheck();
    }

    /// <summary>Ends the chain without clearing it.</summary>
    private void DropChain()
    {
        TriggerAll(TilesOfChainColor(), TileAnimation.Idle);
        ForgetChain();
        ClearLine();
    }

    private void ForgetChain()
    {
        selectedTiles.Clear();
        Chain.Clear();
        DestroySelectionLine();

        // The board is also discarded as its scene goes, frame and all.
        if (Screen?.FrameFill is { } fill && fill != null)
        {
            fill.GameObject.SetActive(false);
        }
    }

    private IEnumerable<GameObject> TilesOfChainColor() =>
        Board.CellsOfColor(Chain.Color).Select(cell => Board.TileGos[cell]!);

    private static void TriggerAll(IEnumerable<GameObject> tiles, int trigger)
    {
        foreach (GameObject tile in tiles)
        {
            TileAnimation.Trigger(tile, trigger);
        }
    }
}
