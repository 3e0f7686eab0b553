namespace Quorvane;

/// <summary>The pools of everything a board is made of; they are the children of its object.</summary>
public sealed class TilePools : BoardPools
{
    [Serialized] private ObjectPool lightBackgroundTilePool = null!;
    [Serialized] private ObjectPool darkBackgroundTilePool = null!;
    [Serialized] private ObjectPool holeBackgroundTilePool = null!;

    /// <summary>The colour pools in the order of the <see cref="ColorPermutation"/>.</summary>
    private readonly List<ObjectPool> randomizedColorTilePools = [];

    public void Initialize(LevelData levelData)
    {
        InitializePools(lightBackgroundTilePool, darkBackgroundTilePool);
        OnGameNextInitialize(levelData);
    }

    /// <summary>Takes up the stored permutation; without one, the level's colours are shuffled into it.</summary>
    public void OnGameNextInitialize(LevelData levelData)
    {
        if (!ColorPermutation.IsStored)
        {
            ListShuffle.Shuffle(levelData.AvailableColors);
            ColorPermutation.Store(levelData.AvailableColors);
        }

        randomizedColorTilePools.Clear();
        randomizedColorTilePools.AddRange(ColorPermutation.Read().Select(color => colorTilePools[(int)color]));
    }

    /// <summary>Takes back every board object.</summary>
    public void Reset()
    {
        foreach (Transform child in Transform.Children)
        {
            child.GetComponent<ObjectPool>()?.Reset();
        }
    }

    public GameObject GetColorTile(ColorTileType type) => Take(colorTilePools, type);

    /// <summary>The colour that a random colour stands for in this level.</summary>
    public ColorTileType ColorOf(RandomColorTileType type) => PoolOf(type).Prefab.GetComponent<TileDataProxy>()!.Type;

    public GameObject GetRandomColorTile(RandomColorTileType type) => PoolOf(type).GetObject();

    public GameObject GetRandomColorTile() =>
        randomizedColorTilePools[RandomSource.Range(0, randomizedColorTilePools.Count)].GetObject();

    public GameObject GetSlot(SlotType type) => Take(slotPools, type);

    public GameObject GetBlocker(BlockerType type) => Take(blockerPools, type);

    public GameObject GetCollectible(CollectibleType type) => Take(collectiblePools, type);

    public GameObject GetLightBackgroundTile() => lightBackgroundTilePool.GetObject();

    public GameObject GetDarkBackgroundTile() => darkBackgroundTilePool.GetObject();

    public GameObject GetHoleBackgroundTile() => holeBackgroundTilePool.GetObject();

    private ObjectPool PoolOf(RandomColorTileType type) =>
        randomizedColorTilePools[(int)type % randomizedColorTilePools.Count];
}
