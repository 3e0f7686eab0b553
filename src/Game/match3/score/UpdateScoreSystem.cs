using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// Has the score bar show the score once the goals bar has read the cleared tiles' events; the board's view has earned
/// their score already, from the model's own changes.
/// </summary>
[RunsAfter(typeof(CollectTilesGoalTrackingSystem))]
public sealed class UpdateScoreSystem : BoardSystem
{
    private Query query = null!;
    private int shownScore;

    /// <summary>A game screen starts from no score.</summary>
    public override void Initialize(IBoardScreen screen)
    {
        base.Initialize(screen);
        Board.Progress.ResetScore();
        shownScore = 0;
    }

    public void OnGameRestarted()
    {
        Screen.ResetScore();
        shownScore = 0;
    }

    protected override void OnCreate() => query = Watch<TileDestroyedEvent, CountedTag>();

    protected override void OnUpdate()
    {
        Commands.Destroy(query);
        if (Board.Progress.Score != shownScore)
        {
            shownScore = Board.Progress.Score;
            Screen.ShowScore(shownScore);
        }
    }
}
