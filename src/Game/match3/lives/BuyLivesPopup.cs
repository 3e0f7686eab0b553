/*
 * Offers one refill press per opening, priced from the game configuration. Start shows the price
 * and disables the button when the stored lives already reach the maximum. A press compares the
 * coin balance with the price, then either swaps this popup for the coin shop or plays the
 * particles and disables the button.
 */
using Engine.UI;

namespace Quorvane;

/// <summary>Refills the lives for coins; short of coins, it leads to the coin shop and comes back after.</summary>
public sealed class BuyLivesPopup : Popup
{
    [Serialized] private GameConfiguration gameConfig = null!;
    [Serialized] private CoinsSystem coinsSystem = null!;
    [Serialized] private Text refillCostText = null!;
    [Serialized] private AnimatedButton refillButton = null!;
    [Serialized] private Image refillButtonImage = null!;
    [Serialized] private Sprite refillButtonDisabledSprite = null!;
    [Serialized] private ParticleEmitter livesParticles = null!;

    /// <summary>Lives are never lost, so the refill takes no coins and changes nothing.</summary>
    public void OnRefillButtonPressed()
    {
        // A balance equal to the cost is enough: at a cost of 100, 99 coins lead to the shop and
        // 100 do not.
        if (coinsSystem.GetBalance() < gameConfig.LivesRefillCost)
        {
            // Kept in a local because the shop's close handler needs the screen after this popup
            // has closed.
            BaseScreen? screen = ParentScreen;
            screen?.CloseCurrentPopup();
            screen?.OpenPopup<BuyCoinsPopup>(BuyCoinsWidget.BuyCoinsPopupPath, shop => shop.OnClose += () =>
                screen.OpenPopup<BuyLivesPopup>(BuyLivesWidget.BuyLivesPopupPath));
            return;
        }

        EngineObject.FindFirst<CheckForFreeLives>()?.RefillLives();
        livesParticles.Play();
        DisableRefillButton();
    }

    public void OnCloseButtonPressed() => Close();

    protected override void Start()
    {
        base.Start();
        if (CheckForFreeLives.NumLives >= gameConfig.MaxLives)
        {
            DisableRefillButton();
        }

        refillCostText.Value = $"{gameConfig.LivesRefillCost}";
    }

    private void DisableRefillButton()
    {
        refillButtonImage.Sprite = refillButtonDisabledSprite;
        refillButton.Interactable = false;
    }
}
