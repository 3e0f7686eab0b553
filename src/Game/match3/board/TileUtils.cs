using System.Runtime.InteropServices;
using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// The only way to take things off the scene's board or give a tile a booster. The clearing goes by the model's
/// <see cref="Destruction"/> rules, which the board carries out and <see cref="BoardEffects"/> shows. None of it
/// starts a fall.
/// </summary>
public static class TileUtils
{
    /// <summary>
    /// Destroys the listed colour tiles, the slots under them and under listed collectibles, and the stone and wood
    /// next to any listed cell.
    /// </summary>
    public static void DestroyTiles(IReadOnlyList<int> indices, LevelCreationSystem board) =>
        Destruction.DestroyTiles(board, indices is List<int> list ? CollectionsMarshal.AsSpan(list) : [.. indices]);

    /// <summary>Destroys the cell's colour tile or, if allowed, its collectible, and then the slot under it.</summary>
    public static void DestroyTile(int idx, LevelCreationSystem board, bool destroyCollectibles) =>
        Destruction.DestroyTile(board, idx, destroyCollectibles);

    /// <summary>Destroys the cell's blocker, of whatever kind; the slot under it stays.</summary>
    public static void DestroyBlocker(int idx, LevelCreationSystem board) => Destruction.DestroyBlocker(board, idx);

    public static void DestroySlot(GameObject slotGo, LevelCreationSystem board)
    {
        if (board.Slots.IndexOf(slotGo) is >= 0 and int idx)
        {
            Destruction.DestroySlot(board, idx);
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

    /// <summary>Makes a plain colour tile, and nothing else, a booster: at once, or through the buffer.</summary>
    public static void AddBoosterToTile(
        GameObject tile, BoosterType type, EntityManager entities, CommandBuffer? commands = null)
    {
        Entity entity = LevelCreationSystem.EntityOf(tile);
        if (!entities.Exists(entity) || entities.Has<BoosterData>(entity) || !tile.TryGetComponent(out Tile? view))
        {
            return;
        }

        view.AddBooster(type);
        if (commands is null)
        {
            entities.Add(entity, new BoosterData(type));
        }
        else
        {
            commands.Add(entity, new BoosterData(type));
        }
    }
}
