namespace Quorvane;

/// <summary>
/// Plays on the scene what the clearing rules did: the exit of a cleared tile, the effect of whatever broke in its
/// place, a blast's beams, and their sounds. The rules themselves draw nothing.
/// </summary>
public sealed class BoardEffects(LevelCreationSystem board)
{
    private const float BlastVolume = 0.8f;

    private readonly List<int> line = new(64);
    private readonly List<Exit> exits = new(128);

    /// <summary>Real milliseconds since the board's exits began.</summary>
    private int clock;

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

    /// <summary>
    /// Plays the exit of a tile that has left the board, and then returns it to its pool. The exits wait in a list
    /// that <see cref="Advance"/> runs down, rather than on a timer each, so that clearing allocates nothing.
    /// </summary>
    private void SeeOff(GameObject tile, ColorTileType color, bool slowly)
    {
        int popAt = -1;
        if (slowly)
        {
            TileAnimation.Trigger(tile, TileAnimation.Pressed);
            popAt = clock + GameplayConstants.GameRewardPressedAnimTime;
        }
        else
        {
            Pop(tile, color);
        }

        int stay = slowly ? GameplayConstants.GameRewardAnimTime : GameplayConstants.GameRewardKillAnimTime;
        exits.Add(new Exit(tile, color, popAt, clock + stay));
    }

    /// <summary>Moves the exits' clock on by real milliseconds: due pops play, and played tiles go back.</summary>
    public void Advance(int milliseconds)
    {
        clock += milliseconds;
        for (int i = 0; i < exits.Count; i++)
        {
            Exit exit = exits[i];
            if (exit.PopAt >= 0 && clock >= exit.PopAt)
            {
                Pop(exit.Tile, exit.Color);
                exits[i] = exit with { PopAt = -1 };
            }

            if (clock >= exit.ReturnAt)
            {
                PooledObject.Return(exit.Tile);
                exits[i--] = exits[^1];
                exits.RemoveAt(exits.Count - 1);
            }
        }
    }

    /// <summary>Forgets every exit: the board's objects have all gone back to their pools.</summary>
    public void Forget()
    {
        exits.Clear();
        clock = 0;
    }

    private void Pop(GameObject tile, ColorTileType color)
    {
        TileAnimation.Trigger(tile, TileAnimation.Kill);
        board.ParticlePools.GetColorTileParticles(color).Transform.Position = tile.Transform.Position;
    }

    private readonly record struct Exit(GameObject Tile, ColorTileType Color, int PopAt, int ReturnAt);
}
