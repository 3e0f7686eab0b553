/*
 * Lets the player choose between watching an ad and giving up. The buy button starts the ad, and
 * OnRewardAdClosed closes the popup and continues the game if a reward came. The quit button takes
 * a life through freeLivesChecker and restarts the game. Start keeps the parent screen for the ad
 * callback and fills in the texts from gameConfig.
 */
using Engine.UI;

namespace Quorvane;

/// <summary>Offers the extra moves for a rewarded ad when a level runs out of moves; giving up restarts the level.</summary>
public sealed class OutOfMovesPopup : Popup
{
    public GameConfiguration gameConfig = null!;
    public CheckForFreeLives? freeLivesChecker;
    public Text? priceText;
    public Text? priceBorderText;

    [Serialized] private Text numMovesText = null!;
    [Serialized] private Text questionText = null!;

    private GameScreen? gameScreen;

    /// <summary>A rewarded ad is running.</summary>
    private bool isWathching;

    public void OnBuyButtonPressed()
    {
        if (isWathching)
        {
            return;
        }

        // Set before the ad is requested, so further presses are ignored until the callback clears
        // it.
        isWathching = true;
        SuperSdk.ShowRewardAD(
            nameof(ADEntranceType.fail_click_ad), new RewardAdCloseListener(OnRewardAdClosed), true);
        SuperDataSdk.DataAPI(nameof(ADEntranceType.fail_click_ad));
    }

    public void OnQuitButtonPressed()
    {
        freeLivesChecker?.RemoveLife();
        if (ParentScreen is GameScreen screen)
        {
            screen.OnGameRestarted();
            Close();
        }

        SuperDataSdk.DataAPI(nameof(APIstatEvent.fali_click_close));
    }

    protected override void Start()
    {
        base.Start();
        gameScreen = ParentScreen as GameScreen;
        numMovesText.Value = $"+ {gameConfig.NumExtraMoves}";
        questionText.Value = $"Add {gameConfig.NumExtraMoves} moves to continue?";
        string price = $"{gameConfig.ExtraMovesCost}";
        if (priceText != null)
        {
            priceText.Value = price;
        }

        if (priceBorderText != null)
        {
            priceBorderText.Value = price;
        }
    }

    private void OnRewardAdClosed(bool fromAd, int rewardCount)
    {
        // The popup may be gone by the time the ad ends. With a count of 0 it stays open, and the
        // cleared flag allows another try.
        if (rewardCount > 0 && this != null)
        {
            Close();
            gameScreen?.ContinueGame();
        }

        isWathching = false;
        Log.Info($"OutOfMovesPopup ad closed: fromAd {fromAd}, rewardCount {rewardCount}");
    }
}
