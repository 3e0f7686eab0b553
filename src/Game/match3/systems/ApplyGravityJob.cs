using Engine.Ecs;

namespace Quorvane;

/// <summary>Compacts every column downward: tiles and collectibles pass holes and stop on blockers.</summary>
public readonly struct ApplyGravityJob(LevelCreationSystem board) : IJob
{
    public void Execute()
    {
        // Bottom up, so that whatever lies under a tile has already settled.
        for (int cell = board.TileEntities.Length - 1; cell >= 0; cell--)
        {
            if (board.TileGos[cell] is { } tile && !board.Holds<BlockerData>(cell) && Landing(cell) is { } target)
            {
                board.Vacate(cell);
                board.Occupy(target, tile);
                board.Entities.Add<GravityTag>(board.TileEntities[target]);
            }
        }
    }

    /// <summary>The deepest empty cell between this one and the first blocker under it.</summary>
    private int? Landing(int cell)
    {
        int? target = null;
        for (; cell < board.TileEntities.Length && !board.Holds<BlockerData>(cell); cell += board.Width)
        {
            target = board.TileEntities[cell].IsNull ? cell : target;
        }

        return target;
    }
}
