namespace Quorvane;

/// <summary>What each power-up does to the board model. Each says whether it found something to act on.</summary>
public static class Powerups
{
    private static readonly (int X, int Y)[] Square =
        [(0, 0), (-1, 0), (1, 0), (-1, -1), (0, -1), (1, -1), (-1, 1), (0, 1), (1, 1)];

    /// <summary>Removes the colour tile; failing that the slot, and failing that the blocker; never a treat.</summary>
    public static bool Crush(BoardModel board, int cell)
    {
        ref BoardCell content = ref board[cell];
        if (content.IsTile)
        {
            Destruction.DestroyTile(board, cell, destroyCollectibles: true);
        }
        else if (content.Occupant == Occupant.Collectible)
        {
            return false;
        }
        else if (content.Slot != SlotType.Normal)
        {
            Destruction.DestroySlot(board, cell);
        }
        else if (content.Occupant == Occupant.Blocker)
        {
            Destruction.DestroyBlocker(board, cell);
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>Clears the three by three square around a colour tile, as far as it lies on the board.</summary>
    public static bool Bomb(BoardModel board, int cell)
    {
        if (!board[cell].IsTile)
        {
            return false;
        }

        Span<int> cells = stackalloc int[Square.Length];
        int count = 0;
        (int y, int x) = Math.DivRem(cell, board.Width);
        foreach ((int dx, int dy) in Square)
        {
            if (board.Contains(x + dx, y + dy))
            {
                cells[count++] = board.CellAt(x + dx, y + dy);
            }
        }

        Destruction.DestroyTiles(board, cells[..count]);
        return true;
    }

    /// <summary>Clears every tile of the colour of the one touched; boosters among them go unfired.</summary>
    public static bool ColorBomb(BoardModel board, int cell, List<int> scratch)
    {
        if (!board[cell].IsTile)
        {
            return false;
        }

        ChainRules.CellsOfColor(board, board[cell].Color, scratch);
        Destruction.DestroyTiles(board, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(scratch));
        return true;
    }
}
