/*
 * Decides once, in Start, how a map button looks by comparing NumLevel with
 * GameProgress.NextLevel. NumLevel therefore has to be set before Start runs; LevelScreen does so
 * as it builds a block. The chosen sprite is also the state: IsLocked compares it with the locked
 * sprite, and OnButtonPressed relies on that to turn a press away. A press on an open level leads
 * to a popup on the LevelScreen, which depends on the lives left.
 */
using Engine.UI;

namespace Quorvane;

/// <summary>A level on the map, in one of three looks: the current level, a played one with its stars, or locked.</summary>
public sealed class LevelButton : Behaviour
{
    public int NumLevel;

    [Serialized] private Sprite currentButtonSprite = null!;
    [Serialized] private Sprite playedButtonSprite = null!;
    [Serialized] private Sprite lockedButtonSprite = null!;
    [Serialized] private Sprite yellowStarSprite = null!;
    [Serialized] private Image buttonImage = null!;
    [Serialized] private Text numLevelText = null!;
    [Serialized] private Text numLevelTextBlue = null!;
    [Serialized] private Text numLevelTextPink = null!;
    [Serialized] private GameObject star1 = null!;
    [Serialized] private GameObject star2 = null!;
    [Serialized] private GameObject star3 = null!;

    /// <summary>
    /// Read from the sprite, so it holds only once Start has chosen one.
    /// </summary>
    public bool IsLocked => buttonImage.Sprite == lockedButtonSprite;

    /// <summary>How many of the three stars are lit.</summary>
    public int LitStars => new[] { star1, star2, star3 }
        .Count(star => star.ActiveSelf && star.GetComponent<Image>()!.Sprite == yellowStarSprite);

    public void OnButtonPressed()
    {
        // A scene without an active LevelScreen object ignores the press, as a locked level does.
        if (IsLocked || GameObject.Find("LevelScreen")?.GetComponent<LevelScreen>() is not { } screen)
        {
            return;
        }

        if (CheckForFreeLives.NumLives >= 1)
        {
            screen.OpenPopup<StartGamePopup>("Popups/StartGamePopup", popup => popup.LoadLevelData(NumLevel));
        }
        else
        {
            screen.OpenPopup<Popup>("Popups/BuyLivesPopup");
        }
    }

    protected override void Start()
    {
        int current = GameProgress.NextLevel;
        foreach (Text text in new[] { numLevelText, numLevelTextBlue, numLevelTextPink })
        {
            text.Value = $"{NumLevel}";
        }

        if (NumLevel == current)
        {
            buttonImage.Sprite = currentButtonSprite;
            Show(numLevelTextBlue, false);
            ShowStars(0, shown: false);
        }
        else if (NumLevel < current)
        {
            buttonImage.Sprite = playedButtonSprite;
            Show(numLevelTextPink, false);
            Show(numLevelText, false);
            int stars = GameProgress.StarsOf(NumLevel);
            // Only a stored 1 or 2 is taken as it is; any other value, 0 included, lights all
            // three.
            ShowStars(stars is 1 or 2 ? stars : 3, shown: true);
        }
        else
        {
            GetComponentInChildren<Button>(true)!.Interactable = false;
            buttonImage.Sprite = lockedButtonSprite;
            Show(numLevelTextBlue, false);
            Show(numLevelTextPink, false);
            ShowStars(0, shown: false);
        }
    }

    private static void Show(Component text, bool shown) => text.GameObject.SetActive(shown);

    /// <summary>
    /// Stars are lit from the first on and never dimmed: with 2, star1 and star2 turn yellow while
    /// star3 keeps the sprite it had.
    /// </summary>
    private void ShowStars(int lit, bool shown)
    {
        GameObject[] stars = [star1, star2, star3];
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(shown);
            if (i < lit)
            {
                stars[i].GetComponent<Image>()!.Sprite = yellowStarSprite;
            }
        }
    }
}
