using Engine.UI;

namespace Quorvane;

/// <summary>Shows the stars of a won level and leads on to the next.</summary>
public sealed class WinPopup : EndGamePopup
{
    [Serialized] private Image star1 = null!;
    [Serialized] private Image star2 = null!;
    [Serialized] private Image star3 = null!;
    [Serialized] private Sprite disabledStarSprite = null!;

    public void SetStars(int stars)
    {
        foreach (Image star in new[] { star1, star2, star3 }.Skip(stars))
        {
            star.Sprite = disabledStarSprite;
        }
    }

    public void OnClickNextButton()
    {
        Close();
        (ParentScreen as GameScreen)?.NextLevel(add: true);
    }
}
