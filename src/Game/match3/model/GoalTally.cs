namespace Quorvane;

/// <summary>What is left of a level's goals, counted from the board's changes. A goal never goes below zero.</summary>
public sealed class GoalTally
{
    private readonly LevelGoalData[] goals;
    private readonly ColorTileType[] colors;
    private readonly int[] left;

    /// <summary>A goal of random tiles counts the colour that its entry of the refill colours stands for.</summary>
    public GoalTally(IReadOnlyList<LevelGoalData> goals, IReadOnlyList<ColorTileType> refillColors)
    {
        this.goals = [.. goals];
        colors = [.. goals.Select(goal => goal.Type == GoalType.CollectRandomTiles
            ? refillColors[(int)goal.RandomColorTileType % refillColors.Count]
            : goal.ColorTileType)];
        left = new int[this.goals.Length];
        Reset();
    }

    public int Count => goals.Length;

    public LevelGoalData this[int goal] => goals[goal];

    /// <summary>Also true for a level without goals.</summary>
    public bool AllCompleted => Array.TrueForAll(left, amount => amount == 0);

    public int Left(int goal) => left[goal];

    public bool IsCompleted(int goal) => left[goal] == 0;

    /// <summary>The colour a goal of tiles counts; for a goal of random tiles, the one its entry stands for.</summary>
    public ColorTileType ColorOf(int goal) => colors[goal];

    public void Reset()
    {
        for (int goal = 0; goal < goals.Length; goal++)
        {
            left[goal] = goals[goal].Amount;
        }
    }

    public void Tally(BoardChange change)
    {
        for (int goal = 0; goal < goals.Length; goal++)
        {
            if (left[goal] > 0 && Serves(goal, change))
            {
                left[goal]--;
            }
        }
    }

    private bool Serves(int goal, BoardChange change) => (goals[goal].Type, change.Kind) switch
    {
        (GoalType.CollectTiles or GoalType.CollectRandomTiles, BoardChangeKind.TileDestroyed) =>
            change.Type == (int)colors[goal],
        (GoalType.CollectSlots, BoardChangeKind.SlotDestroyed) => change.Type == (int)goals[goal].SlotType,
        (GoalType.CollectBlockers, BoardChangeKind.BlockerDestroyed) => change.Type == (int)goals[goal].BlockerType,
        (GoalType.CollectCollectibles, BoardChangeKind.CollectibleCollected) =>
            change.Type == (int)goals[goal].CollectibleType,
        _ => false,
    };
}
