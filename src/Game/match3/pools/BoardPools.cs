using System.Runtime.CompilerServices;

namespace Quorvane;

/// <summary>A pool for each kind of board object, indexed by the kind's number.</summary>
public abstract class BoardPools : Behaviour
{
    [Serialized] protected List<ObjectPool> colorTilePools = [];
    [Serialized] protected List<ObjectPool?> slotPools = [];
    [Serialized] protected List<ObjectPool?> blockerPools = [];
    [Serialized] protected List<ObjectPool> collectiblePools = [];

    /// <summary>Generic over the kind, so that a board taking its objects boxes nothing.</summary>
    protected static GameObject Take<TKind>(IReadOnlyList<ObjectPool?> pools, TKind kind)
        where TKind : struct, Enum
    {
        int index = Unsafe.SizeOf<TKind>() == sizeof(byte)
            ? Unsafe.As<TKind, byte>(ref kind)
            : Unsafe.As<TKind, int>(ref kind);
        return (index < pools.Count ? pools[index] : null)?.GetObject()
            ?? throw new ContentException($"The scene has no pool for {kind}.");
    }

    /// <summary>Fills the pools of every kind that has one, and the given others.</summary>
    protected void InitializePools(params ObjectPool[] others)
    {
        ObjectPool?[] pools = [.. colorTilePools, .. slotPools, .. blockerPools, .. collectiblePools, .. others];
        Array.ForEach(pools, pool => pool?.Initialize());
    }
}
