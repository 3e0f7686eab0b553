namespace Quorvane;

/// <summary>How things leave the board, the model's or the scene's. None of it starts a fall.</summary>
public static class Destruction
{
    [ThreadStatic]
    private static List<int>? breakables;

    /// <summary>
    /// Destroys the listed colour tiles, the slots under them and under listed collectibles, and then the stone and
    /// wood next to any listed cell. A cell listed twice counts once.
    /// </summary>
    public static void DestroyTiles(IBoardCells board, ReadOnlySpan<int> cells)
    {
        List<int> nextToCleared = breakables ??= new List<int>(64);
        nextToCleared.Clear();
        Span<int> neighbours = stackalloc int[4];
        foreach (int cell in cells)
        {
            foreach (int next in neighbours[..ChainRules.Neighbours(board, cell, neighbours)])
            {
                if (board.Read(next).IsBreakable)
                {
                    nextToCleared.Add(next);
                }
            }

            if (board.OccupantAt(cell) is Occupant.Tile or Occupant.Collectible)
            {
                DestroyTile(board, cell, destroyCollectibles: false);
            }
        }

        foreach (int cell in nextToCleared)
        {
            DestroyBlocker(board, cell);
        }
    }

    /// <summary>Destroys the cell's colour tile or, if allowed, its collectible, and then the slot under it.</summary>
    public static void DestroyTile(IBoardCells board, int cell, bool destroyCollectibles)
    {
        BoardCell content = board.Read(cell);
        if (content.Occupant is Occupant.Empty or Occupant.Hole)
        {
            return;
        }

        if (content.IsTile)
        {
            int slowly = board.IsDestroyingSlowly ? 1 : 0;
            board.Apply(new BoardChange(BoardChangeKind.TileDestroyed, cell, slowly, (int)content.Color));
        }
        else if (destroyCollectibles && content.Occupant == Occupant.Collectible)
        {
            board.Apply(new BoardChange(BoardChangeKind.CollectibleCollected, cell, Type: (int)content.Collectible));
        }

        DestroySlot(board, cell);
    }

    /// <summary>Destroys the cell's blocker, of whatever kind; the slot under it stays.</summary>
    public static void DestroyBlocker(IBoardCells board, int cell)
    {
        BoardCell content = board.Read(cell);
        if (content.Occupant == Occupant.Blocker)
        {
            board.Apply(new BoardChange(BoardChangeKind.BlockerDestroyed, cell, Type: (int)content.Blocker));
        }
    }

    public static void DestroySlot(IBoardCells board, int cell)
    {
        BoardCell content = board.Read(cell);
        if (content.Slot != SlotType.Normal)
        {
            board.Apply(new BoardChange(BoardChangeKind.SlotDestroyed, cell, Type: (int)content.Slot));
        }
    }
}
