using Engine.Ecs;

namespace Quorvane;

/// <summary>The game screen's record of the attempt being played, as the board's <see cref="LevelProgress"/> keeps it.</summary>
public sealed class GameState
{
    public int Score => Progress.Score;

    private static LevelProgress Progress => World.Default.GetSystem<LevelCreationSystem>().Progress;

    public void OnGameRestarted() => Progress.ResetScore();
}
