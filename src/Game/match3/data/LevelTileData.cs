namespace Quorvane;

/// <summary>One cell of a level. <see cref="TileType"/> says which of the four kind fields counts.</summary>
[Serializable]
public sealed class LevelTileData
{
    public TileType TileType;
    public ColorTileType ColorTileType;
    public RandomColorTileType RandomColorTileType;
    public BlockerType BlockerType;
    public CollectibleType CollectibleType;
    public SlotType SlotType;
}
