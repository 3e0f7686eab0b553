using Engine.Ecs;

namespace Quorvane;

/// <summary>Hands the verdict of the board's <see cref="LevelProgress"/> to the screen after each settled move.</summary>
[RunsAfter(typeof(CollectTilesGoalTrackingSystem))]
[RunsAfter(typeof(CollectSlotsGoalTrackingSystem))]
[RunsAfter(typeof(CollectBlockersGoalTrackingSystem))]
[RunsAfter(typeof(CollectCollectiblesGoalTrackingSystem))]
[RunsAfter(typeof(UpdateRemainingMovesUiSystem))]
public sealed class CheckWinConditionSystem : BoardSystem
{
    private Query query = null!;

    protected override void OnCreate() => query = Watch<GravityFinishedEvent>();

    protected override void OnUpdate()
    {
        Commands.Destroy(query);
        if (GameScreen.IsPlayingEndGameSequence)
        {
            GameScreen.AdvanceEndGameSequence();
        }
        else if (Board.Progress.Verdict is LevelVerdict.Won)
        {
            GameScreen.OnPlayerWon();
            PlayerDataManger.Instance.isWinOrLost = true;
        }
        else if (Board.Progress.Verdict is LevelVerdict.Lost)
        {
            GameScreen.OnPlayerLost();
            PlayerDataManger.Instance.isWinOrLost = true;
        }
    }
}
