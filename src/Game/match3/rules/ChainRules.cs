namespace Quorvane;

/// <summary>Which cells a chain may join, and whether any chain is left.</summary>
public static class ChainRules
{
    private static readonly (int X, int Y)[] Sides = [(0, -1), (0, 1), (-1, 0), (1, 0)];

    /// <summary>
    /// Writes the occupied cells above, below, left and right, in that order, and says how many there are. A hole
    /// counts as occupied.
    /// </summary>
    public static int Neighbours(IBoardLayout board, int cell, Span<int> into)
    {
        int count = 0;
        (int y, int x) = Math.DivRem(cell, board.Width);
        foreach ((int dx, int dy) in Sides)
        {
            (int nx, int ny) = (x + dx, y + dy);
            if (nx >= 0 && nx < board.Width && ny >= 0 && ny < board.Height
                && board.OccupantAt(ny * board.Width + nx) != Occupant.Empty)
            {
                into[count++] = ny * board.Width + nx;
            }
        }

        return count;
    }

    /// <summary>Diagonal cells are not neighbours; a cell is its own.</summary>
    public static bool AreNeighbours(int a, int b, int width) =>
        Math.Abs(a % width - b % width) + Math.Abs(a / width - b / width) <= 1;

    /// <summary>Whether the chain closes on a cell it already holds: it then holds that cell twice.</summary>
    public static bool IsLoop(ReadOnlySpan<int> chain) => chain.IndexOf(chain[^1]) < chain.Length - 1;

    /// <summary>Whether two neighbouring tiles share a colour. When none do, the board is laid out again.</summary>
    public static bool HasPair(BoardModel board) => FirstPairedCell(board) >= 0;

    /// <summary>The first tile, in cell order, with a neighbour of its colour; or -1.</summary>
    public static int FirstPairedCell(BoardModel board)
    {
        Span<int> neighbours = stackalloc int[4];
        for (int cell = 0; cell < board.Cells.Length; cell++)
        {
            if (board[cell].IsTile && Partners(board, cell, neighbours) > 0)
            {
                return cell;
            }
        }

        return -1;
    }

    /// <summary>Writes the neighbours of the same colour that a chain can go on to from a tile.</summary>
    public static int Partners(BoardModel board, int cell, Span<int> into)
    {
        int count = 0;
        if (!board[cell].IsTile)
        {
            return 0;
        }

        Span<int> neighbours = stackalloc int[4];
        foreach (int next in neighbours[..Neighbours(board, cell, neighbours)])
        {
            if (board[next].IsTile && board[next].Color == board[cell].Color)
            {
                into[count++] = next;
            }
        }

        return count;
    }

    /// <summary>The cells of all tiles of one colour, boosters included, in cell order.</summary>
    public static void CellsOfColor(BoardModel board, ColorTileType color, List<int> into)
    {
        into.Clear();
        for (int cell = 0; cell < board.Cells.Length; cell++)
        {
            if (board[cell].IsTile && board[cell].Color == color)
            {
                into.Add(cell);
            }
        }
    }
}
