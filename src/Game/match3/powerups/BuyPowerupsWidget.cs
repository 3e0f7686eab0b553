/*
 * Sets up the button of each power-up type with its picture, its stock and whether the level
 * offers it. Both lists need an entry for every enum value, or the indexing throws.
 */
namespace Quorvane;

/// <summary>The power-up bar. Its lists are in the order of <see cref="PowerupType"/>.</summary>
public sealed class BuyPowerupsWidget : Behaviour
{
    [Serialized] private GameScreen gameScreen = null!;
    [Serialized] private List<Sprite> boosterSprites = [];
    [Serialized] private List<PowerupButton> buttons = [];

    public PowerupButton ButtonOf(PowerupType type) => buttons[(int)type];

    public void Initialize(LevelData level)
    {
        foreach (PowerupType type in Enum.GetValues<PowerupType>())
        {
            ButtonOf(type).Initialize(gameScreen, boosterSprites[(int)type], PowerupStock.Of(type), level.Offers(type));
        }
    }
}
