namespace Quorvane;

/// <summary>The pools of everything a board is made of; they are the children of its object.</summary>
public sealed class TilePools : BoardPools
{
    [Serialized] private ObjectPool lightBackgroundTilePool = null!;
    [Serialized] private ObjectPool darkBackgroundTilePool = null!;
    [Serialized] private ObjectPool holeBackgroundTilePool = null!;

    private readonly List<ColorTileType> refillColors = [];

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

        refillColors.Clear();
        refillColors.AddRange(ColorPermutation.Read());
    }

    /// <summary>The level's colours in the order of the <see cref="ColorPermutation"/>, which refills draw from.</summary>
    public IReadOnlyList<ColorTileType> RefillColors => refillColors;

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
    public ColorTileType ColorOf(RandomColorTileType type) => refillColors[(int)type % refillColors.Count];

    public GameObject GetSlot(SlotType type) => Take(slotPools, type);

    public GameObject GetBlocker(BlockerType type) => Take(blockerPools, type);

    public GameObject GetCollectible(CollectibleType type) => Take(collectiblePools, type);

    public GameObject GetLightBackgroundTile() => lightBackgroundTilePool.GetObject();

    public GameObject GetDarkBackgroundTile() => darkBackgroundTilePool.GetObject();

    public GameObject GetHoleBackgroundTile() => holeBackgroundTilePool.GetObject();
}
