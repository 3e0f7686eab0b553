namespace Quorvane;

/// <summary>Clears every tile of one colour. Boosters among them go as plain tiles, unfired.</summary>
public sealed class ColorBombPowerupResolutionSystem()
    : PowerupResolutionSystem<ResolveColorBombPowerupEvent>(PowerupType.ColorBomb)
{
    private readonly List<int> cells = [];

    protected override void ResolvePowerup()
    {
        if (PressedTileCell() is { } cell)
        {
            Resolve((board, at) => Powerups.ColorBomb(board, at, cells), cell);
        }
    }
}
