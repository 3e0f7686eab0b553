/*
 * Offers one pack for the power-up and button given to Initialize, from which Offer works out the
 * name, amount and price. Start locks the board's input and hooks the undoing of that to OnClose.
 * Buying closes the popup first, then either pays and updates the button's amount or opens the
 * coin shop.
 */
using Engine.Ecs;
using Engine.UI;

namespace Quorvane;

/// <summary>Sells a pack of one power-up. Short of coins, it leads to the coin shop and comes back after it.</summary>
public sealed class BuyPowerupsPopup : Popup
{
    [Serialized] private GameConfiguration gameConfig = null!;
    [Serialized] private CoinsSystem coinsSystem = null!;
    [Serialized] private List<Sprite> powerupSprites = [];
    [Serialized] private Image powerupImage = null!;
    [Serialized] private Text powerupNameText = null!;
    [Serialized] private Text powerupAmountText = null!;
    [Serialized] private Text powerupDescriptionText = null!;
    [Serialized] private Text powerupPriceText = null!;

    private PowerupType powerupType;
    private PowerupButton powerupButton = null!;

    private PowerupOffer Offer => PowerupOffer.For(powerupType, gameConfig);

    public void Initialize(PowerupType type, PowerupButton button)
    {
        (powerupType, powerupButton) = (type, button);
        powerupImage.Sprite = powerupSprites[(int)type];
        powerupImage.SetNativeSize();
        powerupNameText.Value = Offer.Name;
        powerupDescriptionText.Value = Offer.Description;
        powerupAmountText.Value = $"x{Offer.Amount}";
        powerupPriceText.Value = $"{Offer.Price}";
    }

    public void OnBuyButtonPressed()
    {
        // Runs the OnClose handlers and leaves the screen's stack before the shop can be opened on
        // it.
        Close();
        if (ParentScreen is not GameScreen screen)
        {
            return;
        }

        // A balance equal to the price is enough: at a price of 100, 100 coins buy the pack and 99
        // lead to the shop.
        if (coinsSystem.GetBalance() < Offer.Price)
        {
            // Closing the shop opens a new popup for the same button, whether or not coins were
            // bought.
            screen.OpenPopup<BuyCoinsPopup>(BuyCoinsWidget.BuyCoinsPopupPath, shop => shop.OnClose += powerupButton.OfferPack);
            return;
        }

        coinsSystem.SpendCoins(Offer.Price);
        powerupButton.UpdateAmount(PowerupStock.Add(powerupType, Offer.Amount));
        SoundPlayer.PlaySoundFx("BuyCoinsButton");
    }

    protected override void Start()
    {
        base.Start();
        if (ParentScreen is GameScreen screen)
        {
            var input = World.Default.GetSystem<PlayerInputSystem>();
            screen.OpenTopCanvas();
            input.LockInput();
            OnClose += screen.CloseTopCanvas;
            OnClose += input.UnlockInput;
        }
    }
}
