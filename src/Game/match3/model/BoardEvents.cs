namespace Quorvane;

// Each event sits on an entity of its own, which its consumer destroys in the frame it reads it.

/// <summary>Build the board of the level asset with this number.</summary>
public readonly record struct CreateLevelEvent(int Number);

/// <summary>Moves were spent; a count below 1 stands for one move.</summary>
public readonly record struct MatchHappenedEvent(int Count);

public readonly record struct TileDestroyedEvent(ColorTileType Type);

/// <summary>Marks a tile's event as seen by the goals, so that the score cannot consume it before them.</summary>
public readonly record struct CountedTag;

public readonly record struct SlotDestroyedEvent(SlotType Type);

public readonly record struct BlockerDestroyedEvent(BlockerType Type);

public readonly record struct CollectibleCollectedEvent(CollectibleType Type);

/// <summary>
/// A move is over: everything has landed and no booster is left to fire. <see cref="MoveDriverSystem"/> holds it until
/// the win check takes it, in its place of the frame after the landing.
/// </summary>
public readonly record struct GravityFinishedEvent;

public readonly record struct ResolveCrusherPowerupEvent;

public readonly record struct ResolveBombPowerupEvent;

public readonly record struct ResolveSwapPowerupEvent;

public readonly record struct ResolveColorBombPowerupEvent;
