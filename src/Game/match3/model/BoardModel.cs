namespace Quorvane;

/// <summary>
/// The board's state without anything drawn: cells numbered row by row from the top left, and the log of what the
/// rules have done to them since it was last read. The rules live in rules/ and move/; this class only keeps the
/// cells consistent.
/// </summary>
public sealed class BoardModel : IBoardCells
{
    private int lastId;

    public BoardModel(int width, int height, IReadOnlyList<ColorTileType> refillColors, Random random)
    {
        (Width, Height, Cells) = (width, height, new BoardCell[width * height]);
        (RefillColors, Random) = ([.. refillColors], random);
        Seen = new bool[Cells.Length];
    }

    public int Width { get; }

    public int Height { get; }

    public BoardCell[] Cells { get; }

    /// <summary>The colours that a refill draws from, and that random tiles of a level stand for.</summary>
    public ColorTileType[] RefillColors { get; }

    public Random Random { get; }

    /// <summary>What the rules did, oldest first. Whoever plays it to the player clears it.</summary>
    public List<BoardChange> Changes { get; } = new(256);

    /// <summary>While set, a cleared tile is shown leaving slowly: the end-game sequence.</summary>
    public bool IsDestroyingSlowly { get; set; }

    /// <summary>A mark for each cell that a rule may use, and must leave all false.</summary>
    internal bool[] Seen { get; }

    public ref BoardCell this[int cell] => ref Cells[cell];

    public Occupant OccupantAt(int cell) => Cells[cell].Occupant;

    public BoardCell Read(int cell) => Cells[cell];

    /// <summary>Takes the occupant or the slot away, as the change says, and logs it.</summary>
    public void Apply(BoardChange change)
    {
        if (change.Kind == BoardChangeKind.SlotDestroyed)
        {
            Cells[change.Cell].Slot = SlotType.Normal;
        }
        else
        {
            Cells[change.Cell].Vacate();
        }

        Changes.Add(change);
    }

    public bool Contains(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    public int CellAt(int x, int y) => y * Width + x;

    /// <summary>A level's board; random colours stand for the entries of <see cref="RefillColors"/>.</summary>
    public static BoardModel Of(LevelData level, IReadOnlyList<ColorTileType> colors, Random random)
    {
        var board = new BoardModel(level.Width, level.Height, colors, random);
        board.LayOut(level);
        return board;
    }

    /// <summary>Puts the level's occupants and slots into every cell, as at the start of the level.</summary>
    public void LayOut(LevelData level)
    {
        for (int cell = 0; cell < Cells.Length; cell++)
        {
            LevelTileData data = level.Tiles[cell];
            Cells[cell] = new BoardCell { Slot = data.SlotType };
            switch (data.TileType)
            {
                case TileType.Color:
                    PlaceTile(cell, data.ColorTileType);
                    break;
                case TileType.RandomColor:
                    PlaceTile(cell, RefillColors[(int)data.RandomColorTileType % RefillColors.Length]);
                    break;
                case TileType.Blocker:
                    Place(cell, new BoardCell { Occupant = Occupant.Blocker, Blocker = data.BlockerType });
                    break;
                case TileType.Collectible:
                    Place(cell, new BoardCell { Occupant = Occupant.Collectible, Collectible = data.CollectibleType });
                    break;
                case TileType.Hole:
                    Place(cell, new BoardCell { Occupant = Occupant.Hole });
                    break;
            }
        }
    }

    public int PlaceTile(int cell, ColorTileType color) =>
        Place(cell, new BoardCell { Occupant = Occupant.Tile, Color = color });

    /// <summary>Gives the occupant a new name and puts it in the cell, over the cell's slot.</summary>
    public int Place(int cell, BoardCell occupant)
    {
        occupant.Slot = Cells[cell].Slot;
        occupant.Id = ++lastId;
        Cells[cell] = occupant;
        return lastId;
    }

    /// <summary>Moves an occupant into an empty cell; slots stay where they are.</summary>
    public void Move(int from, int to)
    {
        SlotType slot = Cells[to].Slot;
        Cells[to] = Cells[from];
        Cells[to].Slot = slot;
        Cells[from].Vacate();
    }

    /// <summary>The cell of the occupant with the name, or -1 once it has left the board.</summary>
    public int CellOf(int id)
    {
        for (int cell = 0; cell < Cells.Length; cell++)
        {
            if (Cells[cell].Id == id)
            {
                return cell;
            }
        }

        return -1;
    }

    /// <summary>The first cell, in cell order, of a booster that is to fire; or -1.</summary>
    public int FirstPendingCell()
    {
        for (int cell = 0; cell < Cells.Length; cell++)
        {
            if (Cells[cell].IsPending)
            {
                return cell;
            }
        }

        return -1;
    }

    public void Record(BoardChangeKind kind, int cell, int to = 0, int type = 0) =>
        Changes.Add(new BoardChange(kind, cell, to, type));
}
