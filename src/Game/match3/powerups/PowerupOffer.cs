/*
 * Turns a power-up kind and the game configuration into the pack on sale: name and description are
 * fixed here, amount and price come from the configuration.
 */
namespace Quorvane;

/// <summary>A pack of one power-up as it is sold for coins.</summary>
public readonly record struct PowerupOffer(string Name, string Description, int Amount, int Price)
{
    /// <summary>
    /// The last arm takes every kind not named above it, so a new kind without its own arm would be
    /// sold as a color bomb.
    /// </summary>
    public static PowerupOffer For(PowerupType type, GameConfiguration config) => type switch
    {
        PowerupType.Crusher =>
            new("Crusher", "Destroys a single tile.", config.CrusherPowerupAmount, config.CrusherPowerupPrice),
        PowerupType.Bomb => new("Bomb", "Destroys nine tiles.", config.BombPowerupAmount, config.BombPowerupPrice),
        PowerupType.Swap => new("Swap", "Swaps two tiles.", config.SwapPowerupAmount, config.SwapPowerupPrice),
        _ => new(
            "Color bomb",
            "Destroys all tiles of the selected color.",
            config.ColorBombPowerupAmount,
            config.ColorBombPowerupPrice),
    };
}
