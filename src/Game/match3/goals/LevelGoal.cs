namespace Quorvane;

/// <summary>What is left of one goal in the attempt being played.</summary>
public sealed class LevelGoal(LevelGoalData data)
{
    public GoalType Type => data.Type;

    public int Amount { get; private set; } = data.Amount;

    public bool IsCompleted => Amount == 0;

    public void UpdateAmount(int difference) => Amount = Math.Max(Amount + difference, 0);
}
