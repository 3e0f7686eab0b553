namespace Quorvane;

/// <summary>A pool for each kind of board object, indexed by the kind's number.</summary>
public abstract class BoardPools : Behaviour
{
    [Serialized] protected List<ObjectPool> colorTilePools = [];
    [Serialized] protected List<ObjectPool?> slotPools = [];
    [Serialized] protected List<ObjectPool?> blockerPools = [];
    [Serialized] protected List<ObjectPool> collectiblePools = [];

    protected static GameObject Take(IReadOnlyList<ObjectPool?> pools, Enum kind) =>
        pools.ElementAtOrDefault(Convert.ToInt32(kind))?.GetObject()
        ?? throw new ContentException($"The scene has no pool for {kind}.");

    /// <summary>Fills the pools of every kind that has one, and the given others.</summary>
    protected void InitializePools(params ObjectPool[] others)
    {
        ObjectPool?[] pools = [.. colorTilePools, .. slotPools, .. blockerPools, .. collectiblePools, .. others];
        Array.ForEach(pools, pool => pool?.Initialize());
    }
}
