namespace Quorvane;

/// <summary>The scores and thresholds a game on the model needs of the game configuration.</summary>
public readonly record struct BoardRuleSettings(BoosterThresholds Boosters, int TileScore)
{
    public static BoardRuleSettings Of(GameConfiguration config) =>
        new(BoosterThresholds.Of(config), config.DefaultTileScore);
}

/// <summary>
/// A level played on the board model alone: moves, goals, score and the result. After each move the level is
/// judged, goals first, so that the last move can still win; a board left without a pair is laid out again, and
/// score, moves and goals stay.
/// </summary>
public sealed class BoardGame : IBoardView
{
    private readonly LevelData level;
    private readonly BoardRuleSettings settings;
    private readonly IBoardView view;

    public BoardGame(
        LevelData level, BoardRuleSettings settings, IReadOnlyList<ColorTileType> colors, Random random,
        IBoardView? view = null)
    {
        (this.level, this.settings, this.view) = (level, settings, view ?? SilentBoardView.Instance);
        Board = BoardModel.Of(level, colors, random);
        Move = new BoardMove(Board, settings.Boosters, this);
        Progress.StartGoals(level.Goals, colors);
        Progress.SetMoves(level.Moves);
    }

    public LevelData Level => level;

    public BoardModel Board { get; }

    public BoardMove Move { get; }

    /// <summary>Goals, score, moves and the verdict they give, by the rules the scene also keeps them by.</summary>
    public LevelProgress Progress { get; } = new();

    public GoalTally Goals => Progress.Goals;

    public int Score => Progress.Score;

    /// <summary>Never negative.</summary>
    public int MovesLeft => Progress.MovesLeft;

    public bool IsWon { get; private set; }

    public bool IsLost { get; private set; }

    public bool IsOver => IsWon || IsLost;

    /// <summary>How often the board had no pair left and was laid out again.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>One whole move: the chain is released, everything falls and fires, and the level is judged.</summary>
    public void Play(ReadOnlySpan<int> chain)
    {
        if (IsOver)
        {
            throw new InvalidOperationException("The level is over.");
        }

        Move.Release(chain);
        Progress.SpendMoves(1);
        Move.RunToEnd();
        Judge();
    }

    void IBoardView.Play(MoveStep step, IReadOnlyList<BoardChange> changes)
    {
        for (int i = 0; i < changes.Count; i++)
        {
            Progress.Count(changes[i], settings.TileScore);
        }

        view.Play(step, changes);
    }

    private void Judge()
    {
        LevelVerdict verdict = Progress.Verdict;
        (IsWon, IsLost) = (verdict == LevelVerdict.Won, verdict == LevelVerdict.Lost);
        if (verdict == LevelVerdict.Playing && !ChainRules.HasPair(Board))
        {
            Move.Forget();
            Board.LayOut(level);
            Rebuilds++;
            Board.Record(BoardChangeKind.Rebuilt, 0);
            ((IBoardView)this).Play(MoveStep.Settled, Board.Changes);
            Board.Changes.Clear();
        }
    }
}
