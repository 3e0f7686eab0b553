namespace Quorvane;

/// <summary>Clears the three by three square around a tile, as far as it lies on the board.</summary>
public sealed class BombPowerupResolutionSystem() : PowerupResolutionSystem<ResolveBombPowerupEvent>(PowerupType.Bomb)
{
    protected override void ResolvePowerup()
    {
        if (PressedTileCell() is { } cell)
        {
            Resolve(Powerups.Bomb, cell);
        }
    }
}
