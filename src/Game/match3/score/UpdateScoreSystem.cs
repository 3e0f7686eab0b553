using Engine.Ecs;

namespace Quorvane;

/// <summary>Scores every cleared colour tile, once the goals have counted it. Nothing else scores.</summary>
[RunsAfter(typeof(CollectTilesGoalTrackingSystem))]
public sealed class UpdateScoreSystem : BoardSystem
{
    private Query query = null!;

    public void OnGameRestarted()
    {
        GameScreen.GameState.OnGameRestarted();
        GameScreen.scoreWidget.OnGameRestarted();
    }

    protected override void OnCreate() => query = Watch<TileDestroyedEvent, CountedTag>();

    protected override void OnUpdate()
    {
        Commands.Destroy(query);
        if (query.Count * GameScreen.GameConfig.DefaultTileScore is >= 1 and int change)
        {
            GameScreen.GameState.Score += change;
            GameScreen.scoreWidget.UpdateScore(GameScreen.GameState.Score);
        }
    }
}
