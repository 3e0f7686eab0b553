namespace Quorvane;

/// <summary>A colour tile. Chains, goals and the score go by its colour.</summary>
public readonly record struct TileData(ColorTileType Type);

public readonly record struct BlockerData(BlockerType Type);

public readonly record struct CollectibleData(CollectibleType Type);

/// <summary>A colour tile that carries a booster; it keeps its <see cref="TileData"/>.</summary>
public readonly record struct BoosterData(BoosterType Type);

/// <summary>The cell an entity occupies: the column from the left and the row from the top.</summary>
public readonly record struct TilePosition(int X, int Y);

/// <summary>The entity of a hole. Tiles fall past it.</summary>
public readonly record struct HoleSlotData;

/// <summary>A tile that has just fallen, been swapped or been refilled, and whose object has yet to follow.</summary>
public readonly record struct GravityTag;

/// <summary>
/// A booster that is to fire next. The board's model keeps this mark itself (<see cref="BoardCell.IsPending"/>), and
/// the end-game sequence sets it through <see cref="BoosterResolutionSystem.Fire"/>; no entity carries it.
/// </summary>
public readonly record struct PendingBoosterData;
