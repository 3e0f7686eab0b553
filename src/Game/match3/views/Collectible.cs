using Engine.Ecs;

namespace Quorvane;

/// <summary>A board object that reacts to the end of its fall.</summary>
public interface IFallingTile
{
    void OnTileFell();
}

/// <summary>A treat that is collected when it lands at the foot of its column.</summary>
public sealed class Collectible : Component, IFallingTile
{
    public void OnTileFell()
    {
        World world = World.Default;
        var board = world.GetSystem<LevelCreationSystem>();
        int cell = board.CellOf(GameObject);
        for (int below = cell + board.Width; below < board.TileEntities.Length; below += board.Width)
        {
            if (!board.Holds<HoleSlotData>(below))
            {
                return;
            }
        }

        TileUtils.DestroyTile(cell, board, destroyCollectibles: true);
        SoundPlayer.PlaySoundFx("Collectable");

        // A booster that is about to fire brings gravity of its own.
        if (!world.GetSystem<PlayerInputSystem>().IsBoosterExploding())
        {
            world.Entities.CreateWith(new ApplyGravityData(0, 0, MoveDirection.Vertical));
        }
    }
}
