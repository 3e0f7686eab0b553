/*
 * Initialize must supply the screen and availability before a press can do anything useful. A
 * press either arms the matching resolution system and takes one from the stock, or opens the pack
 * popup when the stock is empty. That popup calls UpdateAmount on this button after a purchase, so
 * the number shown follows the stock.
 */
using Engine.Ecs;
using Engine.UI;

namespace Quorvane;

/// <summary>One button of the power-up bar: it arms its power-up or, with none in stock, offers a pack.</summary>
public sealed class PowerupButton : Behaviour
{
    [Serialized] private PowerupType powerupType = PowerupType.Crusher;
    [Serialized] private Sprite lockedSprite = null!;
    [Serialized] private Image powerupImage = null!;
    [Serialized] private Sprite moreSprite = null!;
    [Serialized] private Sprite amountSprite = null!;
    [Serialized] private GameObject button = null!;
    [Serialized] private Image buttonImage = null!;
    [Serialized] private Text amountText = null!;

    private GameScreen gameScreen = null!;
    private bool isAvailable;

    private static IEnumerable<PowerupResolutionSystem> Powerups =>
        World.Default.Systems.OfType<PowerupResolutionSystem>();

    public void Initialize(GameScreen screen, Sprite picture, int amount, bool available)
    {
        (gameScreen, isAvailable) = (screen, available);
        powerupImage.Sprite = available ? picture : lockedSprite;
        powerupImage.SetNativeSize();
        button.SetActive(available);
        UpdateAmount(amount);
    }

    public void UpdateAmount(int amount)
    {
        // At 0 the number is hidden and the button shows moreSprite instead.
        buttonImage.Sprite = amount >= 1 ? amountSprite : moreSprite;
        amountText.GameObject.SetActive(amount >= 1);
        amountText.Value = $"{amount}";
    }

    /// <summary>The stock is taken now, and given back if the level ends before the power-up is used.</summary>
    public void OnButtonPressed()
    {
        // One armed power-up of any type blocks every button, so a second one is not taken from
        // stock meanwhile.
        if (!isAvailable || PlayerDataManger.Instance.isWinOrLost || Powerups.Any(powerup => powerup.IsArmed))
        {
            return;
        }

        if (PowerupStock.Of(powerupType) < 1)
        {
            UpdateAmount(0);
            OfferPack();
            return;
        }

        // Single throws unless exactly one system has this type; arming comes first, so such a
        // failure leaves the stock untouched.
        Powerups.Single(powerup => powerup.Type == powerupType).Arm();
        UpdateAmount(PowerupStock.Add(powerupType, -1));
        gameScreen.EnablePowerupOverlay();
        gameScreen.SetPowerupText(powerupType == PowerupType.Swap ? "Swap two tiles" : "Select a tile");
    }

    public void OfferPack() =>
        gameScreen.OpenPopup<BuyPowerupsPopup>("Popups/BuyPowerupsPopup", popup => popup.Initialize(powerupType, this));
}
