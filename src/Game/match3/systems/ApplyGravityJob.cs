using Engine.Ecs;

namespace Quorvane;

/// <summary>The move's fall on the board model, which the scene's view then shows.</summary>
public readonly struct ApplyGravityJob(LevelCreationSystem board) : IJob
{
    public void Execute() => board.Move.Fall();
}
