namespace Quorvane;

/// <summary>The pools of the board's effects. An effect plays where it is put and returns by itself.</summary>
public sealed class ParticlePools : BoardPools
{
    [Serialized] private ObjectPool beamPool = null!;

    public void Initialize() => InitializePools(beamPool);

    public GameObject GetColorTileParticles(ColorTileType type) => Take(colorTilePools, type);

    public GameObject GetSlotParticles(SlotType type) => Take(slotPools, type);

    public GameObject GetBlockerParticles(BlockerType type) => Take(blockerPools, type);

    public GameObject GetCollectibleParticles(CollectibleType type) => Take(collectiblePools, type);

    /// <summary>The flash along a line that a booster clears: one unit long, along its x axis.</summary>
    public GameObject GetBeam() => beamPool.GetObject();
}
