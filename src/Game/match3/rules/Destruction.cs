namespace Quorvane;

/// <summary>How things leave the board model. None of it starts a fall.</summary>
public static class Destruction
{
    /// <summary>
    /// Destroys the listed colour tiles, the slots under them and under listed collectibles, and then the stone and
    /// wood next to any listed cell. A cell listed twice counts once.
    /// </summary>
    public static void DestroyTiles(BoardModel board, ReadOnlySpan<int> cells)
    {
        List<int> breakables = board.Breakables;
        breakables.Clear();
        Span<int> neighbours = stackalloc int[4];
        foreach (int cell in cells)
        {
            foreach (int next in neighbours[..ChainRules.Neighbours(board, cell, neighbours)])
            {
                if (board[next].IsBreakable)
                {
                    breakables.Add(next);
                }
            }

            if (board[cell].Occupant is Occupant.Tile or Occupant.Collectible)
            {
                DestroyTile(board, cell, destroyCollectibles: false);
            }
        }

        foreach (int cell in breakables)
        {
            DestroyBlocker(board, cell);
        }
    }

    /// <summary>Destroys the cell's colour tile or, if allowed, its collectible, and then the slot under it.</summary>
    public static void DestroyTile(BoardModel board, int cell, bool destroyCollectibles)
    {
        ref BoardCell content = ref board[cell];
        if (content.Occupant is Occupant.Empty or Occupant.Hole)
        {
            return;
        }

        if (content.IsTile)
        {
            board.Record(BoardChangeKind.TileDestroyed, cell, type: (int)content.Color);
            content.Vacate();
        }
        else if (destroyCollectibles && content.Occupant == Occupant.Collectible)
        {
            board.Record(BoardChangeKind.CollectibleCollected, cell, type: (int)content.Collectible);
            content.Vacate();
        }

        DestroySlot(board, cell);
    }

    /// <summary>Destroys the cell's blocker, of whatever kind; the slot under it stays.</summary>
    public static void DestroyBlocker(BoardModel board, int cell)
    {
        ref BoardCell content = ref board[cell];
        if (content.Occupant == Occupant.Blocker)
        {
            board.Record(BoardChangeKind.BlockerDestroyed, cell, type: (int)content.Blocker);
            content.Vacate();
        }
    }

    public static void DestroySlot(BoardModel board, int cell)
    {
        ref BoardCell content = ref board[cell];
        if (content.Slot != SlotType.Normal)
        {
            board.Record(BoardChangeKind.SlotDestroyed, cell, type: (int)content.Slot);
            content.Slot = SlotType.Normal;
        }
    }
}
