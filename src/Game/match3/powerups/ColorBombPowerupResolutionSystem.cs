namespace Quorvane;

/// <summary>Clears every tile of one colour. Boosters among them go as plain tiles, unfired.</summary>
public sealed class ColorBombPowerupResolutionSystem()
    : PowerupResolutionSystem<ResolveColorBombPowerupEvent>(PowerupType.ColorBomb)
{
    protected override void ResolvePowerup()
    {
        if (PressedTileCell() is { } cell && Board.TryGet(cell, out TileData tile))
        {
            TileUtils.DestroyTiles(Board.CellsOfColor(tile.Type), Board);
            OnResolvedPowerup();
        }
    }
}
