using Engine.Ecs;

namespace Quorvane;

/// <summary>Judges the level after each settled move. Goals come first, so the last move can still win.</summary>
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
        else if (GameScreen.goalsWidget.HasPlayerWon())
        {
            GameScreen.OnPlayerWon();
            PlayerDataManger.Instance.isWinOrLost = true;
        }
        else if (World.GetSystem<UpdateRemainingMovesUiSystem>().NumRemainingMoves <= 0)
        {
            GameScreen.OnPlayerLost();
            PlayerDataManger.Instance.isWinOrLost = true;
        }
    }
}
