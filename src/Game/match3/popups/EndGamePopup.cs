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

    public void OnReplayButtonPressed()
    {
        (ParentScreen as GameScreen)?.RestartGame();
        Close();
    }
}
