namespace Quorvane;

/// <summary>Exchanges the tile a drag starts on with the first other one it reaches, neighbour or not.</summary>
public sealed class SwapPowerupResolutionSystem() : PowerupResolutionSystem<ResolveSwapPowerupEvent>(PowerupType.Swap)
{
    private const int LiftOrder = 10;
    private const int LiftMilliseconds = 300;

    private bool isDragging;
    private GameObject? tileA;

    /// <summary>The tile that is drawn above the others while it crosses them.</summary>
    private GameObject? lifted;

    protected internal override void OnBoardDiscarded()
    {
        base.OnBoardDiscarded();
        Lift(null);
    }

    protected override void ResolvePowerup()
    {
        if (Input.WasPointerPressed)
        {
            (isDragging, tileA) = (true, PickOnTileLayer() ?? tileA);
        }
        else if (!Input.IsPointerDown)
        {
            isDragging = false;
        }
        else if (isDragging && tileA != null && PickOnTileLayer() is { } tileB && tileB != tileA)
        {
            SwapTiles(tileA, tileB);
        }
    }

    protected override void Disarm()
    {
        base.Disarm();
        (isDragging, tileA) = (false, null);
    }

    /// <summary>They travel as fallen tiles do, so a collectible swapped to the foot is taken as it arrives.</summary>
    private void SwapTiles(GameObject a, GameObject b)
    {
        Board.Move.Swap(Board.CellOf(a), Board.CellOf(b));

        Lift(a);
        Board.Timers.After(LiftMilliseconds, () => Lift(null));
        OnResolvedPowerup();
    }

    private void Lift(GameObject? tile)
    {
        ShiftOrder(lifted, -LiftOrder);
        ShiftOrder(tile, LiftOrder);
        lifted = tile;
    }

    private static void ShiftOrder(GameObject? tile, int by)
    {
        if (tile == null)
        {
            return;
        }

        foreach (SpriteRenderer layer in tile.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            layer.SortingOrder += by;
        }
    }
}
