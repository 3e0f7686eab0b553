using Engine.Ecs;

namespace Quorvane;

/// <summary>Lets the scene's tiles fall as the model's <see cref="GravityPass"/> says, one cell at a time.</summary>
public readonly struct ApplyGravityJob(LevelCreationSystem board) : IJob
{
    public void Execute()
    {
        foreach ((int from, int to) in board.Gravity.Run(board))
        {
            GameObject tile = board.TileGos[from]!;
            board.Vacate(from);
            board.Occupy(to, tile);
            board.Entities.Add<GravityTag>(board.TileEntities[to]);
        }
    }
}
