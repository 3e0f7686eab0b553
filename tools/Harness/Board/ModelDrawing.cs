/*
 * Turns text drawings into board models and back, one character to a cell and a slash between
 * rows. A symbol's position in its string is the number of its enum value, in both directions, so
 * the strings and the enums must keep the same order. Occupants and slots are separate drawings of
 * the same shape, because a cell can have both.
 */
namespace Quorvane.Tests;

/// <summary>The boards of <see cref="BoardDrawing"/> as board models. Refills have colour 6.</summary>
public static class ModelDrawing
{
    private const string Colors = BoardDrawing.Colors;
    private const string Blockers = BoardDrawing.Blockers;
    private const string Collectibles = BoardDrawing.Collectibles;
    private const string Slots = BoardDrawing.Slots;

    /// <summary>
    /// Cells count along the rows from the top left: "_#/__" gives a board 2 wide and 2 high with
    /// its hole at cell 1.
    /// </summary>
    public static BoardModel Parse(string cells, string? slots = null, int seed = 1)
    {
        string[] rows = cells.Split('/');
        string flat = string.Concat(rows);
        string under = slots?.Replace("/", "") ?? new string('.', flat.Length);
        var board = new BoardModel(rows[0].Length, rows.Length, [ColorTileType.Color6], new Random(seed));
        for (int cell = 0; cell < flat.Length; cell++)
        {
            char symbol = flat[cell];
            // The slot has to be set here, as the content passed to Place below names none.
            board[cell] = new BoardCell { Slot = (SlotType)Slots.IndexOf(under[cell]) };
            BoardCell? occupant = symbol switch
            {
                '_' => null,
                '#' => new BoardCell { Occupant = Occupant.Hole },
                _ when Colors.Contains(symbol) =>
                    new BoardCell { Occupant = Occupant.Tile, Color = (ColorTileType)Colors.IndexOf(symbol) },
                _ when Blockers.Contains(symbol) =>
                    new BoardCell { Occupant = Occupant.Blocker, Blocker = (BlockerType)Blockers.IndexOf(symbol) },
                _ when Collectibles.Contains(symbol) => new BoardCell
                {
                    Occupant = Occupant.Collectible, Collectible = (CollectibleType)Collectibles.IndexOf(symbol),
                },
                _ => throw new ArgumentException($"'{symbol}' is no cell."),
            };
            if (occupant is { } content)
            {
                board.Place(cell, content);
            }
        }

        return board;
    }

    /// <summary>
    /// A booster leaves no mark: its tile is drawn by colour alone, so Boosters has to be asked as
    /// well.
    /// </summary>
    public static string OfCells(BoardModel board) => Draw(board, content => content.Occupant switch
    {
        Occupant.Tile => Colors[(int)content.Color],
        Occupant.Blocker => Blockers[(int)content.Blocker],
        Occupant.Collectible => Collectibles[(int)content.Collectible],
        Occupant.Hole => '#',
        _ => '_',
    });

    public static string OfSlots(BoardModel board) => Draw(board, content => Slots[(int)content.Slot]);

    /// <summary>The cells that carry a booster, in cell order.</summary>
    public static int[] Boosters(BoardModel board) =>
        [.. Enumerable.Range(0, board.Cells.Length).Where(cell => board[cell].Booster is not null)];

    /// <summary>
    /// With a width of 3, six cells become two chunks, joined as "abc/def".
    /// </summary>
    private static string Draw(BoardModel board, Func<BoardCell, char> symbolOf) => string.Join(
        '/', board.Cells.Select(symbolOf).Chunk(board.Width).Select(row => new string(row)));
}
