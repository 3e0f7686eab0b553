namespace Quorvane;

/// <summary>
/// One cell of the board model. <see cref="Occupant"/> says which of the kind fields counts; the slot lies under
/// whatever stands there. <see cref="Id"/> names the occupant and travels with it when it falls.
/// </summary>
public struct BoardCell
{
    public Occupant Occupant;
    public ColorTileType Color;
    public BlockerType Blocker;
    public CollectibleType Collectible;
    public SlotType Slot;

    /// <summary>A colour tile that carries a booster keeps its colour.</summary>
    public BoosterType? Booster;

    /// <summary>A booster that is to fire.</summary>
    public bool IsPending;
    public int Id;

    public readonly bool IsTile => Occupant == Occupant.Tile;

    public readonly bool IsPlainTile => Occupant == Occupant.Tile && Booster is null;

    /// <summary>Stone and wood break when a neighbouring cell is cleared; grass does not.</summary>
    public readonly bool IsBreakable =>
        Occupant == Occupant.Blocker && Blocker is BlockerType.Stone or BlockerType.Wood;

    /// <summary>Takes the occupant away; the slot stays.</summary>
    public void Vacate()
    {
        SlotType slot = Slot;
        this = default;
        Slot = slot;
    }
}
