namespace Quorvane;

/// <summary>What a level asset puts into a cell.</summary>
public enum TileType { Color, RandomColor, Blocker, Collectible, Hole, Empty }

public enum ColorTileType { Color1, Color2, Color3, Color4, Color5, Color6 }

/// <summary>Names no colour, but an entry of the stored colour permutation.</summary>
public enum RandomColorTileType { RandomColor1, RandomColor2, RandomColor3, RandomColor4, RandomColor5, RandomColor6 }

/// <summary>Stone and wood break when a neighbouring cell is cleared; grass does not.</summary>
public enum BlockerType { Grass, Stone, Wood }

/// <summary>What lies under a cell's occupant; a normal slot has no object.</summary>
public enum SlotType { Normal, Ice, Jelly }

public enum CollectibleType { Cake, Cupcake, Donut }

public enum GoalType { CollectTiles, CollectRandomTiles, CollectSlots, CollectBlockers, CollectCollectibles }

/// <summary>The lines a booster clears. The left diagonal starts at the top left, the right at the top right.</summary>
public enum BoosterType { Horizontal, Vertical, DiagonalLeft, DiagonalRight, Cross, Star }

public enum MoveDirection { Horizontal, Vertical, DiagonalLeft, DiagonalRight }

public enum PowerupType { Crusher, Bomb, Swap, ColorBomb }
