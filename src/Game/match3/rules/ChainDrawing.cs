using System.Runtime.InteropServices;

namespace Quorvane;

/// <summary>
/// A chain as the pointer draws it over the board model: pressed on a colour tile, extended over neighbours of that
/// colour, shortened by going back one tile, and closed into a loop by going onto a tile it holds. A closed loop
/// holds its closing tile a second time, at the end, and grows no further until it is reopened.
/// </summary>
public sealed class ChainDrawing(BoardModel board)
{
    private readonly List<int> cells = new(16);

    public ReadOnlySpan<int> Cells => CollectionsMarshal.AsSpan(cells);

    public int Count => cells.Count;

    public bool IsLoop { get; private set; }

    public ColorTileType Color { get; private set; }

    /// <summary>The way the chain was last extended; going back keeps it, and it outlasts the chain.</summary>
    public MoveDirection Direction { get; private set; }

    /// <summary>Starts a chain on a colour tile; false for any other cell.</summary>
    public bool Press(int cell)
    {
        Clear();
        if (!board[cell].IsTile)
        {
            return false;
        }

        Color = board[cell].Color;
        cells.Add(cell);
        return true;
    }

    /// <summary>The pointer has come over a cell. Says whether the chain changed.</summary>
    public bool Over(int cell)
    {
        if (cells.Count == 0 || cell == cells[^1] || !board[cell].IsTile || board[cell].Color != Color
            || !ChainRules.AreNeighbours(cell, cells[^1], board.Width))
        {
            return false;
        }

        if (cells.Count >= 2 && cell == cells[^2])
        {
            cells.RemoveAt(cells.Count - 1);
            IsLoop = false;
        }
        else if (!IsLoop && cells.Contains(cell))
        {
            cells.Add(cell);
            IsLoop = true;
        }
        else if (!IsLoop)
        {
            Direction = cell % board.Width == cells[^1] % board.Width
                ? MoveDirection.Vertical
                : MoveDirection.Horizontal;
            cells.Add(cell);
        }
        else
        {
            return false;
        }

        return true;
    }

    public void Clear()
    {
        cells.Clear();
        IsLoop = false;
    }
}
