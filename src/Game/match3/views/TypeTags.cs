namespace Quorvane;

/// <summary>Names the colour of a colour tile's template.</summary>
public sealed class TileDataProxy : Component
{
    public ColorTileType Type;
}

/// <summary>Names the kind of a blocker's template.</summary>
public sealed class BlockerDataProxy : Component
{
    public BlockerType Type;
}

/// <summary>Names the kind of a collectible's template.</summary>
public sealed class CollectibleDataProxy : Component
{
    public CollectibleType Type;
}

/// <summary>The view of the ice or jelly under a cell.</summary>
public sealed class Slot : Component
{
    public SlotType Type;
}

/// <summary>The view of a blocker.</summary>
public sealed class Blocker : Component;
