namespace Quorvane;

/// <summary>Drops random colour tiles into the empty cells above each column's first blocker.</summary>
public static class Refill
{
    /// <summary>
    /// Column by column from the left and top down, which is the order the colours are drawn in. Returns the name of
    /// the tile that lands in <paramref name="matchCell"/>, or 0.
    /// </summary>
    public static int Run(BoardModel board, int matchCell)
    {
        int matchTile = 0;
        for (int x = 0; x < board.Width; x++)
        {
            // A column's new tiles all start equally far above their cells, so they drop in as one block.
            int lift = EmptyCellsOf(board, x);
            for (int cell = x; lift > 0 && cell < board.Cells.Length && !IsBlocker(board, cell); cell += board.Width)
            {
                if (board[cell].Occupant != Occupant.Empty)
                {
                    continue;
                }

                ColorTileType color = board.RefillColors[board.Random.Next(0, board.RefillColors.Length)];
                int id = board.PlaceTile(cell, color);
                board.Record(BoardChangeKind.Created, cell, lift, (int)color);
                matchTile = cell == matchCell ? id : matchTile;
            }
        }

        return matchTile;
    }

    private static int EmptyCellsOf(BoardModel board, int x)
    {
        int count = 0;
        for (int cell = x; cell < board.Cells.Length && !IsBlocker(board, cell); cell += board.Width)
        {
            count += board[cell].Occupant == Occupant.Empty ? 1 : 0;
        }

        return count;
    }

    private static bool IsBlocker(BoardModel board, int cell) => board[cell].Occupant == Occupant.Blocker;
}
