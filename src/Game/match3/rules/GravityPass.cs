using System.Runtime.InteropServices;

namespace Quorvane;

/// <summary>One tile's fall in a gravity pass.</summary>
public readonly record struct GravityMove(int From, int To);

/// <summary>
/// Compacts every column downward: tiles and collectibles pass holes and stop on blockers, each landing in the
/// deepest empty cell above the first blocker under it. The pass goes bottom up, cell by cell, keeping for each
/// column the empty cells under the current one, deepest first; so it looks at each cell once. The buffers are kept,
/// and a pass allocates nothing once they fit the board.
/// </summary>
public sealed class GravityPass
{
    private readonly List<GravityMove> moves = new(64);
    private int[] queue = [];
    private int[] head = [];
    private int[] tail = [];

    /// <summary>The falls of the last pass, in the order it made them, to be applied one after the other.</summary>
    public ReadOnlySpan<GravityMove> Moves => CollectionsMarshal.AsSpan(moves);

    public ReadOnlySpan<GravityMove> Run(IBoardLayout board)
    {
        (int width, int height) = (board.Width, board.Height);
        Fit(width, height);
        moves.Clear();
        Array.Clear(head, 0, width);
        Array.Clear(tail, 0, width);
        for (int cell = width * height - 1; cell >= 0; cell--)
        {
            int x = cell % width;
            switch (board.OccupantAt(cell))
            {
                case Occupant.Blocker:
                    head[x] = tail[x] = 0;
                    break;
                case Occupant.Empty:
                    queue[x * height + tail[x]++] = cell;
                    break;
                case Occupant.Tile or Occupant.Collectible when head[x] < tail[x]:
                    moves.Add(new GravityMove(cell, queue[x * height + head[x]++]));
                    queue[x * height + tail[x]++] = cell;
                    break;
            }
        }

        return Moves;
    }

    private void Fit(int width, int height)
    {
        if (queue.Length < width * height)
        {
            queue = new int[width * height];
        }

        if (head.Length < width)
        {
            (head, tail) = (new int[width], new int[width]);
        }
    }
}
