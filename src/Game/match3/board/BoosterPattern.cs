namespace Quorvane;

/// <summary>The cells that a booster clears.</summary>
public static class BoosterPattern
{
    private static readonly (int X, int Y) Across = (1, 0);
    private static readonly (int X, int Y) Down = (0, 1);
    private static readonly (int X, int Y) DownRight = (1, 1);
    private static readonly (int X, int Y) UpRight = (1, -1);

    private static readonly (int X, int Y)[][] Steps =
    [
        [Across], [Down], [DownRight], [UpRight], [Across, Down], [Across, Down, DownRight, UpRight],
    ];

    /// <summary>
    /// Adds the cells of every line through the booster's cell, line after line, each from one edge of the board to the
    /// other, without holes.
    /// </summary>
    public static void AddCells(BoosterType type, int cell, IBoardLayout board, List<int> into)
    {
        foreach ((int X, int Y) step in Steps[(int)type])
        {
            AddLine(cell, step, board, into);
        }
    }

    /// <summary>How many lines the booster clears.</summary>
    public static int LineCount(BoosterType type) => Steps[(int)type].Length;

    /// <summary>Adds the cells of one of those lines.</summary>
    public static void AddLine(BoosterType type, int line, int cell, IBoardLayout board, List<int> into) =>
        AddLine(cell, Steps[(int)type][line], board, into);

    private static void AddLine(int cell, (int X, int Y) step, IBoardLayout board, List<int> into)
    {
        (int y, int x) = Math.DivRem(cell, board.Width);
        while (Contains(board, x - step.X, y - step.Y))
        {
            (x, y) = (x - step.X, y - step.Y);
        }

        for (; Contains(board, x, y); (x, y) = (x + step.X, y + step.Y))
        {
            if (board.OccupantAt(y * board.Width + x) != Occupant.Hole)
            {
                into.Add(y * board.Width + x);
            }
        }
    }

    private static bool Contains(IBoardLayout board, int x, int y) =>
        x >= 0 && x < board.Width && y >= 0 && y < board.Height;
}
