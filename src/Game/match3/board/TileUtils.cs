using System.Runtime.InteropServices;
using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// The only way to take things off the scene's board or give a tile a booster. Each forwards to the board's model, by
/// the <see cref="Destruction"/> rules, and has the scene show what changed. None of it starts a fall.
/// </summary>
public static class TileUtils
{
    /// <summary>
    /// Destroys the listed colour tiles, the slots under them and under listed collectibles, and the stone and wood
    /// next to any listed cell.
    /// </summary>
    public static void DestroyTiles(IReadOnlyList<int> indices, LevelCreationSystem board)
    {
        Destruction.DestroyTiles(board, indices is List<int> list ? CollectionsMarshal.AsSpan(list) : [.. indices]);
        board.Show();
    }

    /// <summary>Destroys the cell's colour tile or, if allowed, its collectible, and then the slot under it.</summary>
    public static void DestroyTile(int idx, LevelCreationSystem board, bool destroyCollectibles)
    {
        Destruction.DestroyTile(board, idx, destroyCollectibles);
        board.Show();
    }

    /// <summary>Destroys the cell's blocker, of whatever kind; the slot under it stays.</summary>
    public static void DestroyBlocker(int idx, LevelCreationSystem board)
    {
        Destruction.DestroyBlocker(board, idx);
        board.Show();
    }

    public static void DestroySlot(GameObject slotGo, LevelCreationSystem board)
    {
        if (board.Slots.IndexOf(slotGo) is >= 0 and int idx)
        {
            Destruction.DestroySlot(board, idx);
            board.Show();
        }
    }

    /// <summary>The occupied cells above, below, left and right, in that order. A hole counts as occupied.</summary>
    public static List<int> GetNeighbours(int idx, LevelCreationSystem board)
    {
        Span<int> found = stackalloc int[4];
        return [.. found[..ChainRules.Neighbours(board, idx, found)]];
    }

    public static void AddNeighbour(int idx, Entity[] tiles, List<int> neighbours)
    {
        if (!tiles[idx].IsNull)
        {
            neighbours.Add(idx);
        }
    }

    public static void PlaySlotSoundFx(SlotType type)
    {
        if (type != SlotType.Normal)
        {
            SoundPlayer.PlaySoundFx(type == SlotType.Ice ? "Ice" : "Jelly");
        }
    }

    public static void PlayBlockerSoundFx(BlockerType type)
    {
        if (type != BlockerType.Grass)
        {
            SoundPlayer.PlaySoundFx(type == BlockerType.Wood ? "Wood" : "Stone");
        }
    }

    /// <summary>Makes a plain colour tile on the board, and nothing else, a booster.</summary>
    public static void AddBoosterToTile(GameObject tile, BoosterType type, EntityManager entities)
    {
        if (entities.Exists(LevelCreationSystem.EntityOf(tile)) && tile.TryGetComponent(out Tile? _))
        {
            World.Default.GetSystem<LevelCreationSystem>().AddBooster(tile, type);
        }
    }
}
