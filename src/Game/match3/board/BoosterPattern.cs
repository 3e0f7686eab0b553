namespace Quorvane;

/// <summary>The cells that a booster clears.</summary>
public static class BoosterPattern
{
    private static readonly (int X, int Y) Across = (1, 0);
    private static readonly (int X, int Y) Down = (0, 1);
    private static readonly (int X, int Y) DownRight = (1, 1);
    private static readonly (int X, int Y) UpRight = (1, -1);

    /// <summary>Each line through the booster's cell, from one edge of the board to the other, without holes.</summary>
    public static IEnumerable<List<int>> Lines(BoosterType type, int cell, LevelCreationSystem board)
    {
        (int X, int Y)[] steps = type switch
        {
            BoosterType.Horizontal => [Across],
            BoosterType.Vertical => [Down],
            BoosterType.DiagonalLeft => [DownRight],
            BoosterType.DiagonalRight => [UpRight],
            BoosterType.Cross => [Across, Down],
            _ => [Across, Down, DownRight, UpRight],
        };
        return steps.Select(step => Line(cell, step, board));
    }

    private static List<int> Line(int cell, (int X, int Y) step, LevelCreationSystem board)
    {
        (int y, int x) = Math.DivRem(cell, board.Width);
        while (board.Contains(x - step.X, y - step.Y))
        {
            (x, y) = (x - step.X, y - step.Y);
        }

        List<int> line = [];
        for (; board.Contains(x, y); (x, y) = (x + step.X, y + step.Y))
        {
            line.Add(board.CellAt(x, y));
        }

        line.RemoveAll(board.Holds<HoleSlotData>);
        return line;
    }
}
