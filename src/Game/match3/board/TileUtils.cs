using Engine.Ecs;

namespace Quorvane;

/// <summary>The only way to take things off the board or give a tile a booster. None of it starts a fall.</summary>
public static class TileUtils
{
    /// <summary>
    /// Destroys the listed colour tiles, the slots under them and under listed collectibles, and the stone and wood
    /// next to any listed cell.
    /// </summary>
    public static void DestroyTiles(IReadOnlyList<int> indices, LevelCreationSystem board)
    {
        List<int> blockers = [];
        foreach (int idx in indices)
        {
            blockers.AddRange(GetNeighbours(idx, board).Where(neighbour => IsBreakable(neighbour, board)));
            if (board.Holds<TileData>(idx) || board.Holds<CollectibleData>(idx))
            {
                DestroyTile(idx, board, destroyCollectibles: false);
            }
        }

        blockers.ForEach(idx => DestroyBlocker(idx, board));
    }

    /// <summary>Destroys the cell's colour tile or, if allowed, its collectible, and then the slot under it.</summary>
    public static void DestroyTile(int idx, LevelCreationSystem board, bool destroyCollectibles)
    {
        if (board.TileGos[idx] is not { } occupant)
        {
            return;
        }

        if (board.TryGet(idx, out TileData tile))
        {
            board.Entities.CreateWith(new TileDestroyedEvent(tile.Type));
            board.Vacate(idx);
            SeeOff(occupant, tile.Type, board);
        }
        else if (destroyCollectibles && board.TryGet(idx, out CollectibleData collectible))
        {
            board.Entities.CreateWith(new CollectibleCollectedEvent(collectible.Type));
            board.Vacate(idx);
            Replace(occupant, board.ParticlePools.GetCollectibleParticles(collectible.Type));
        }

        DestroySlotAt(idx, board);
    }

    /// <summary>Destroys the cell's blocker, of whatever kind; the slot under it stays.</summary>
    public static void DestroyBlocker(int idx, LevelCreationSystem board)
    {
        if (board.TileGos[idx] is { } occupant && board.TryGet(idx, out BlockerData blocker))
        {
            board.Entities.CreateWith(new BlockerDestroyedEvent(blocker.Type));
            board.Vacate(idx);
            Replace(occupant, board.ParticlePools.GetBlockerParticles(blocker.Type));
            PlayBlockerSoundFx(blocker.Type);
        }
    }

    public static void DestroySlot(GameObject slotGo, LevelCreationSystem board)
    {
        if (board.Slots.IndexOf(slotGo) is >= 0 and int idx)
        {
            DestroySlotAt(idx, board);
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

    private static bool IsBreakable(int idx, LevelCreationSystem board) =>
        board.TryGet(idx, out BlockerData blocker) && blocker.Type is BlockerType.Stone or BlockerType.Wood;

    private static void DestroySlotAt(int idx, LevelCreationSystem board)
    {
        if (board.Slots[idx] is { } slotGo && slotGo.TryGetComponent(out Slot? slot))
        {
            board.Entities.CreateWith(new SlotDestroyedEvent(slot.Type));
            board.Slots[idx] = null;
            Replace(slotGo, board.ParticlePools.GetSlotParticles(slot.Type));
            PlaySlotSoundFx(slot.Type);
        }
    }

    private static void Replace(GameObject obj, GameObject effect)
    {
        effect.Transform.Position = obj.Transform.Position;
        PooledObject.Return(obj);
    }

    /// <summary>Plays the exit of a tile that has left the board, and then returns it to its pool.</summary>
    private static void SeeOff(GameObject tile, ColorTileType color, LevelCreationSystem board)
    {
        bool slowly = board.GameScreen.IsPlayingEndGameSequence;
        if (slowly)
        {
            TileAnimation.Trigger(tile, TileAnimation.Pressed);
            board.Timers.After(GameplayConstants.GameRewardPressedAnimTime, Pop);
        }
        else
        {
            Pop();
        }

        int stay = slowly ? GameplayConstants.GameRewardAnimTime : GameplayConstants.GameRewardKillAnimTime;
        board.Timers.After(stay, () => PooledObject.Return(tile));

        void Pop()
        {
            TileAnimation.Trigger(tile, TileAnimation.Kill);
            board.ParticlePools.GetColorTileParticles(color).Transform.Position = tile.Transform.Position;
        }
    }
}
