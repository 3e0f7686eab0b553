namespace Quorvane.Tests;

/// <summary>
/// The bot's strategy, which looks no further than the board as it lies: the loop that clears most or, without a loop,
/// the longest chain. Among equals it takes the one that does most for the open goals.
/// </summary>
public sealed class ChainPicker(BoardFixture game)
{
    private readonly LevelCreationSystem _board = game.Board;

    /// <summary>The cells to drag over, or null when no two neighbours share a colour.</summary>
    public int[]? Pick()
    {
        GameScreen screen = game.GameScreen;
        LevelGoalData[] open = [.. screen.LevelData.Goals.Where((_, i) => !screen.goalsWidget.Widgets[i].IsCompleted)];
        int[] cells = [.. Enumerable.Range(0, _board.TileEntities.Length)];
        int[] goalsServed = [.. cells.Select(cell => open.Count(goal => Serves(cell, goal)))];
        List<int>[] partners = [.. cells.Select(game.Partners)];

        return cells.SelectMany(cell => ChainsFrom(cell, partners)).MaxBy(chain =>
        {
            IReadOnlyList<int> cleared = IsLoop(chain) ? _board.CellsOfColor(ColorAt(chain[0])!.Value) : chain;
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

    private ColorTileType? ColorAt(int cell) => _board.TryGet(cell, out TileData tile) ? tile.Type : null;

    /// <summary>Whether clearing the cell brings the goal nearer.</summary>
    private bool Serves(int cell, LevelGoalData goal) => goal.Type switch
    {
        GoalType.CollectTiles => ColorAt(cell) == goal.ColorTileType,
        GoalType.CollectRandomTiles => ColorAt(cell) == _board.TilePools.ColorOf(goal.RandomColorTileType),
        GoalType.CollectSlots => _board.Slots[cell]?.GetComponent<Slot>()!.Type == goal.SlotType,
        GoalType.CollectBlockers => TileUtils.GetNeighbours(cell, _board)
            .Exists(next => _board.TryGet(next, out BlockerData blocker) && blocker.Type == goal.BlockerType),
        _ => Enumerable.Range(1, cell / _board.Width)
            .Any(rowsUp => _board.Holds<CollectibleData>(cell - rowsUp * _board.Width)),
    };
}
