namespace Quorvane;

/// <summary>
/// Plays on the scene what the clearing rules did: the exit of a cleared tile, the effect of whatever broke in its
/// place, a blast's beams, and their sounds. The rules themselves draw nothing.
/// </summary>
public sealed class BoardEffects(LevelCreationSystem board)
{
    private const float BlastVolume = 0.8f;

    private readonly List<int> line = new(64);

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
                SoundPlayer.PlaySoundFx("Collectable");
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

    /// <summary>A flash along each line that a booster clears, and its sound.</summary>
    public void PlayBlast(BoosterType type, int cell)
    {
        for (int index = 0; index < BoosterPattern.LineCount(type); index++)
        {
            line.Clear();
            BoosterPattern.AddLine(type, index, cell, board, line);
            Vector3 start = board.TilePositions[line[0]];
            Vector3 span = board.TilePositions[line[^1]] - start;
            Transform beam = board.ParticlePools.GetBeam().Transform;
            beam.Position = start + span / 2f;
            beam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(span.Y, span.X));
            beam.LocalScale = new Vector3(span.Length() + board.GetSpriteHeight(), 1f, 1f);
        }

        SoundPlayer.PlaySoundFx("Booster", BlastVolume);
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
