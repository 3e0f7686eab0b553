using Engine.UI;

namespace Quorvane;

/// <summary>The result of an attempt: its score, and which goals it met.</summary>
public abstract class EndGamePopup : Popup
{
    [Serialized] protected Text scoreText = null!;
    [Serialized] protected Transform goalGroup = null!;
    [Serialized] protected EndGameGoalItem endGameGoalWidgetPrefab = null!;

    public void SetScore(int score) => scoreText.Value = $"{score}";

    public void SetGoals(GoalsWidget goals)
    {
        foreach (GoalWidget goal in goals.Widgets)
        {
            Instantiate(endGameGoalWidgetPrefab, goalGroup).Initialize(goal.Picture, goal.IsCompleted);
        }
    }

    /// <summary>Leaves for the scene set on the popup, the level map.</summary>
    public void OnCloseButtonPressed() => GetComponent<ScreenTransition>()?.PerformTransition();

    /// <summary>Plays the level again, when there is a life to play it with.</summary>
    public void OnReplayButtonPressed()
    {
        if (ParentScreen is GameScreen screen && CheckForFreeLives.NumLives >= 1)
        {
            screen.OnGameRestarted();
            Close();
        }
    }
}
