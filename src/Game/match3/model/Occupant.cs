namespace Quorvane;

/// <summary>What stands in a cell. A hole is a cell that is not there; tiles fall past it.</summary>
public enum Occupant : byte { Empty, Tile, Blocker, Collectible, Hole }
