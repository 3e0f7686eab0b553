/*
 * Draws the lives from callbacks: Start subscribes two handlers to the CheckForFreeLives it finds,
 * and OnDestroy removes them from that same object. Both handlers pass their count to ShowLives,
 * then set the time label. A button press reads the stored count instead of what is displayed.
 */
using Engine.UI;

namespace Quorvane;

/// <summary>Shows the lives and the time to the next one; its button offers a refill while lives are short.</summary>
public sealed class BuyLivesWidget : Behaviour
{
    public const string BuyLivesPopupPath = "Popups/BuyLivesPopup";

    [Serialized] private GameConfiguration gameConfig = null!;
    [Serialized] private Text numLivesText = null!;
    [Serialized] private Text timeToNextLifeText = null!;
    [Serialized] private Image livesImage = null!;
    [Serialized] private Sprite livesFullSprite = null!;
    [Serialized] private Sprite livesNotFullSprite = null!;

    private CheckForFreeLives? freeLivesChecker;

    public void OnButtonPressed()
    {
        BaseScreen? screen = EngineObject.FindFirst<BaseScreen>();
        // The last condition keeps a repeated press from opening a second refill popup over the
        // first.
        if (CheckForFreeLives.NumLives < gameConfig.MaxLives && screen != null
            && !screen.HasOpenPopup<BuyLivesPopup>())
        {
            screen.OpenPopup<BuyLivesPopup>(BuyLivesPopupPath);
        }
    }

    protected override void Start()
    {
        freeLivesChecker = EngineObject.FindFirst<CheckForFreeLives>();
        freeLivesChecker?.Subscribe(OnCountdownUpdated, OnCountdownFinished);
    }

    protected override void OnDestroy() => freeLivesChecker?.Unsubscribe(OnCountdownUpdated, OnCountdownFinished);

    private void OnCountdownUpdated(TimeSpan timeSpan, int lives)
    {
        ShowLives(lives);
        // Both parts are padded to two digits, so 65 seconds read 01:05.
        timeToNextLifeText.Value = string.Format("{0:D2}:{1:D2}", timeSpan.Minutes, timeSpan.Seconds);
    }

    private void OnCountdownFinished(int lives)
    {
        ShowLives(lives);
        timeToNextLifeText.Value = "Full";
    }

    private void ShowLives(int lives)
    {
        numLivesText.Value = $"{lives}";
        // With a maximum of 5, a count of 4 gets the not-full picture, and 5 or more the full one.
        livesImage.Sprite = lives >= gameConfig.MaxLives ? livesFullSprite : livesNotFullSprite;
    }
}
