using Engine.Ecs;

namespace Quorvane;

/// <summary>Scores every cleared colour tile, once the goals have counted it, and has the score bar show it.</summary>
[RunsAfter(typeof(CollectTilesGoalTrackingSystem))]
public sealed class UpdateScoreSystem : BoardSystem
{
    private Query query = null!;

    /// <summary>A game screen starts from no score.</summary>
    public override void Initialize(GameScreen screen)
    {
        base.Initialize(screen);
        Board.Progress.ResetScore();
    }

    public void OnGameRestarted()
    {
        GameScreen.GameState.OnGameRestarted();
        GameScreen.scoreWidget.OnGameRestarted();
    }

    protected override void OnCreate() => query = Watch<TileDestroyedEvent, CountedTag>();

    protected override void OnUpdate()
    {
        LevelProgress progress = Board.Progress;
        int before = progress.Score;
        foreach (Entity entity in query)
        {
            var change = new BoardChange(
                BoardChangeKind.TileDestroyed, 0, Type: (int)Entities.Get<TileDestroyedEvent>(entity).Type);
            progress.Earn(change, GameScreen.GameConfig.DefaultTileScore);
        }

        Commands.Destroy(query);
        if (progress.Score != before)
        {
            GameScreen.scoreWidget.UpdateScore(progress.Score);
        }
    }
}
