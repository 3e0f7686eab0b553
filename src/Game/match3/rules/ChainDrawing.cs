using System.Runtime.InteropServices;

namespace Quorvane;

/// <summary>
/// A chain as the pointer draws it over the board model: pressed on a colour tile, extended over neighbours of that
/// colour, shortened by going back one tile, and closed into a loop by going onto a tile it holds. A closed loop
/// holds its closing tile a second time, at the end, and grows no further until it is reopened.
/// </summary>
public sealed class ChainDrawing(IBoardCells board)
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
        BoardCell content = board.Read(cell);
        if (!content.IsTile)
        {
            return false;
        }

        Color = content.Color;
        cells.Add(cell);
        return true;
    }

    /// <summary>The pointer has come over a cell: says what that did to the chain.</summary>
    public ChainStep Over(int cell)
    {
        BoardCell content = board.Read(cell);
        if (cells.Count == 0 || cell == cells[^1] || !content.IsTile || content.Color != Color
            || !ChainRules.AreNeighbours(cell, cells[^1], board.Width))
        {
            return ChainStep.None;
        }

        if (cells.Count >= 2 && cell == cells[^2])
        {
            cells.RemoveAt(cells.Count - 1);
            IsLoop = false;
            return ChainStep.SteppedBack;
        }

        if (IsLoop)
        {
            return ChainStep.None;
        }

        if (cells.Contains(cell))
        {
            cells.Add(cell);
            IsLoop = true;
            return ChainStep.Closed;
        }

        Direction = cell % board.Width == cells[^1] % board.Width ? MoveDirection.Vertical : MoveDirection.Horizontal;
        cells.Add(cell);
        return ChainStep.Extended;
    }

    public void Clear()
    {
        cells.Clear();
        IsLoop = false;
    }
}

/// <summary>What the pointer's coming over a cell did to a chain.</summary>
public enum ChainStep
{
    None,

    /// <summary>The chain took in the cell at its end.</summary>
    Extended,

    /// <summary>The pointer went back one tile, which left the chain.</summary>
    SteppedBack,

    /// <summary>The chain closed on a tile it holds, which it now holds a second time at its end.</summary>
    Closed,
}
