namespace Quorvane;

public enum LevelVerdict : byte
{
    Playing,
    Won,
    Lost,
}

/// <summary>
/// How far an attempt at a level has come: what is left of its goals, its score and its moves, and the verdict
/// they give. The model's game and the scene both keep theirs here, so these rules exist once.
/// </summary>
public sealed class LevelProgress
{
    public GoalTally Goals { get; private set; } = new([], []);

    public int Score { get; private set; }

    /// <summary>Never negative.</summary>
    public int MovesLeft { get; private set; }

    /// <summary>Goals come first, so that the last move can still win; a level without goals is won.</summary>
    public LevelVerdict Verdict =>
        Goals.AllCompleted ? LevelVerdict.Won : MovesLeft <= 0 ? LevelVerdict.Lost : LevelVerdict.Playing;

    public void StartGoals(IReadOnlyList<LevelGoalData> goals, IReadOnlyList<ColorTileType> refillColors) =>
        Goals = new GoalTally(goals, refillColors);

    public void SetMoves(int moves) => MovesLeft = Math.Max(moves, 0);

    /// <summary>A count below 1 stands for one move.</summary>
    public void SpendMoves(int count) => SetMoves(MovesLeft - Math.Max(count, 1));

    public void ResetScore() => Score = 0;

    /// <summary>Only a cleared colour tile scores.</summary>
    private void Earn(BoardChange change, int tileScore) =>
        Score += change.Kind == BoardChangeKind.TileDestroyed ? tileScore : 0;

    /// <summary>What the change does to the goals and to the score.</summary>
    public void Count(BoardChange change, int tileScore)
    {
        Goals.Tally(change);
        Earn(change, tileScore);
    }
}
