namespace Quorvane;

public enum BoardChangeKind : byte
{
    /// <summary><see cref="BoardChange.To"/> is 1 when the tile leaves slowly, as in the end-game sequence.</summary>
    TileDestroyed,
    SlotDestroyed,
    BlockerDestroyed,
    CollectibleCollected,

    /// <summary>From <see cref="BoardChange.Cell"/> to <see cref="BoardChange.To"/>.</summary>
    Moved,

    /// <summary>A refilled tile, which enters <see cref="BoardChange.To"/> rows above its cell.</summary>
    Created,
    BoosterCreated,
    BoosterFired,

    /// <summary>The board was laid out afresh, as at the start of the level.</summary>
    Rebuilt,
}

/// <summary>
/// One thing a rule did to the board, in the order it did it. <see cref="Type"/> is the colour, slot, blocker,
/// collectible or booster type that the kind names.
/// </summary>
public readonly record struct BoardChange(BoardChangeKind Kind, int Cell, int To = 0, int Type = 0);
