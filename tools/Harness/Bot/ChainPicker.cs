namespace Quorvane.Tests;

/// <summary>
/// The bot's strategy, which looks no further than the board as it lies: the loop that clears most or, without a loop,
/// the longest chain. Among equals it takes the one that does most for the open goals.
/// </summary>
public sealed class ChainPicker(BoardModel board, IReadOnlyList<LevelGoalData> openGoals)
{
    /// <summary>The strategy on the scene's board, as it stands.</summary>
    public ChainPicker(BoardFixture game)
        : this(SceneSnapshot.Of(game), SceneSnapshot.OpenGoals(game))
    {
    }

    /// <summary>The strategy on a game of the model, as it stands.</summary>
    public ChainPicker(BoardGame game)
        : this(game.Board, [.. Enumerable.Range(0, game.Goals.Count).Where(goal => !game.Goals.IsCompleted(goal))
            .Select(goal => game.Goals[goal])])
    {
    }

    /// <summary>The cells to drag over, or null when no two neighbours share a colour.</summary>
    public int[]? Pick()
    {
        int[] cells = [.. Enumerable.Range(0, board.Cells.Length)];
        int[] goalsServed = [.. cells.Select(cell => openGoals.Count(goal => Serves(cell, goal)))];
        List<int>[] partners = [.. cells.Select(Partners)];

        return cells.SelectMany(cell => ChainsFrom(cell, partners)).MaxBy(chain =>
        {
            IReadOnlyList<int> cleared = IsLoop(chain) ? CellsOfColor(board[chain[0]].Color) : chain;
            return (IsLoop(chain), cleared.Count, cleared.Sum(cell => goalsServed[cell]));
        });
    }

    private static bool IsLoop(int[] chain) => chain.IndexOf(chain[^1]) < chain.Length - 1;

    /// <summary>Stopping at the first loop bounds the search: until then, only one chain leads to each tile.</summary>
    private static IEnumerable<int[]> ChainsFrom(int start, List<int>[] partners)
    {
        Stack<int[]> unexplored = new(partners[start].Select(next => new[] { start, next }));
        while (unexplored.TryPop(out int[]? chain))
        {
            yield return chain;
            if (IsLoop(chain))
            {
                yield break;
            }

            foreach (int next in partners[chain[^1]].Where(next => next != chain[^2]))
            {
                unexplored.Push([.. chain, next]);
            }
        }
    }

    private List<int> Partners(int cell)
    {
        Span<int> found = stackalloc int[4];
        return [.. found[..ChainRules.Partners(board, cell, found)]];
    }

    private List<int> CellsOfColor(ColorTileType color)
    {
        List<int> cells = [];
        ChainRules.CellsOfColor(board, color, cells);
        return cells;
    }

    private ColorTileType? ColorAt(int cell) => board[cell].IsTile ? board[cell].Color : null;

    /// <summary>Whether clearing the cell brings the goal nearer.</summary>
    private bool Serves(int cell, LevelGoalData goal) => goal.Type switch
    {
        GoalType.CollectTiles => ColorAt(cell) == goal.ColorTileType,
        GoalType.CollectRandomTiles =>
            ColorAt(cell) == board.RefillColors[(int)goal.RandomColorTileType % board.RefillColors.Length],
        GoalType.CollectSlots => board[cell].Slot != SlotType.Normal && board[cell].Slot == goal.SlotType,
        GoalType.CollectBlockers => BlockerNextTo(cell, goal.BlockerType),
        _ => Enumerable.Range(1, cell / board.Width)
            .Any(rowsUp => board[cell - rowsUp * board.Width].Occupant == Occupant.Collectible),
    };

    private bool BlockerNextTo(int cell, BlockerType type)
    {
        Span<int> neighbours = stackalloc int[4];
        foreach (int next in neighbours[..ChainRules.Neighbours(board, cell, neighbours)])
        {
            if (board[next].Occupant == Occupant.Blocker && board[next].Blocker == type)
            {
                return true;
            }
        }

        return false;
    }
}
