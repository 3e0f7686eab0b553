namespace Quorvane;

/// <summary>
/// Plays on the scene what the clearing rules did: the exit of a cleared tile, the effect of whatever broke in its
/// place, and its sound. The rules themselves draw nothing.
/// </summary>
public sealed class BoardEffects(LevelCreationSystem board)
{
    /// <summary>The object that has just left the board, as the change says.</summary>
    public void Play(BoardChange change, GameObject leaving)
    {
        ParticlePools particles = board.ParticlePools;
        switch (change.Kind)
        {
            case BoardChangeKind.TileDestroyed:
                SeeOff(leaving, (ColorTileType)change.Type, slowly: change.To == 1);
                break;
            case BoardChangeKind.CollectibleCollected:
                Replace(leaving, particles.GetCollectibleParticles((CollectibleType)change.Type));
                break;
            case BoardChangeKind.BlockerDestroyed:
                Replace(leaving, particles.GetBlockerParticles((BlockerType)change.Type));
                TileUtils.PlayBlockerSoundFx((BlockerType)change.Type);
                break;
            case BoardChangeKind.SlotDestroyed:
                Replace(leaving, particles.GetSlotParticles((SlotType)change.Type));
                TileUtils.PlaySlotSoundFx((SlotType)change.Type);
                break;
        }
    }

    private static void Replace(GameObject obj, GameObject effect)
    {
        effect.Transform.Position = obj.Transform.Position;
        PooledObject.Return(obj);
    }

    /// <summary>Plays the exit of a tile that has left the board, and then returns it to its pool.</summary>
    private void SeeOff(GameObject tile, ColorTileType color, bool slowly)
    {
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
