namespace Quorvane;

/// <summary>Clears the three by three square around a tile, as far as it lies on the board.</summary>
public sealed class BombPowerupResolutionSystem() : PowerupResolutionSystem<ResolveBombPowerupEvent>(PowerupType.Bomb)
{
    private static readonly (int X, int Y)[] Square =
        [(0, 0), (-1, 0), (1, 0), (-1, -1), (0, -1), (1, -1), (-1, 1), (0, 1), (1, 1)];

    protected override void ResolvePowerup()
    {
        if (PressedTileCell() is not { } cell)
        {
            return;
        }

        (int y, int x) = Math.DivRem(cell, Board.Width);
        List<int> cells = [];
        foreach ((int dx, int dy) in Square)
        {
            AddTileToDestroyIfValid(x + dx, y + dy, cells);
        }

        TileUtils.DestroyTiles(cells, Board);
        OnResolvedPowerup();
    }

    private void AddTileToDestroyIfValid(int x, int y, List<int> cells)
    {
        if (Board.Contains(x, y))
        {
            cells.Add(Board.CellAt(x, y));
        }
    }
}
