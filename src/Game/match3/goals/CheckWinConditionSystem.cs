using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// Judges each move that <see cref="MoveDriverSystem"/> has ended, in this place of the frame: the verdict of the
/// board's <see cref="LevelProgress"/> goes to the screen.
/// </summary>
[RunsAfter(typeof(CollectTilesGoalTrackingSystem))]
[RunsAfter(typeof(CollectSlotsGoalTrackingSystem))]
[RunsAfter(typeof(CollectBlockersGoalTrackingSystem))]
[RunsAfter(typeof(CollectCollectiblesGoalTrackingSystem))]
[RunsAfter(typeof(UpdateRemainingMovesUiSystem))]
public sealed class CheckWinConditionSystem : BoardSystem
{
    /// <summary>Hands the verdict to the screen, or advances the end-game sequence while it plays.</summary>
    public void Judge()
    {
        if (Screen.IsPlayingEndGameSequence)
        {
            Screen.AdvanceEndGameSequence();
        }
        else if (Board.Progress.Verdict is LevelVerdict.Won)
        {
            Screen.OnPlayerWon();
            PlayerDataManger.Instance.isWinOrLost = true;
        }
        else if (Board.Progress.Verdict is LevelVerdict.Lost)
        {
            Screen.OnPlayerLost();
            PlayerDataManger.Instance.isWinOrLost = true;
        }
    }

    protected override void OnUpdate()
    {
        if (Driver.TakeMoveEnd())
        {
            Judge();
        }
    }
}
