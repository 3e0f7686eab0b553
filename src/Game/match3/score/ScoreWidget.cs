/*
 * Shows the score as text and as a bar, and lights the stars whose scores are reached. Initialize
 * must run first: it fills the star table, whose last entry sets the bar's scale, and then resets
 * the display. Later scores come in through UpdateScore.
 */
using Engine.Animation;
using Engine.UI;

namespace Quorvane;

/// <summary>The score and its bar, which is full at the third star. Each star sits where it is earned.</summary>
public sealed class ScoreWidget : Behaviour
{
    [Serialized] private StarWidget star1Widget = null!;
    [Serialized] private StarWidget star2Widget = null!;
    [Serialized] private StarWidget star3Widget = null!;
    [Serialized] private Image progressBarImage = null!;
    [Serialized] private Text scoreText = null!;
    [Serialized] private Animator girlAnimator = null!;

    private (StarWidget Widget, int Score)[] stars = [];

    public void Initialize(LevelData level)
    {
        // Set before any FillAt call, which reads the last entry as the full bar. With star scores
        // 100, 250 and 400, the second star sits at 250 * 100 / 400 = 62, so 0.62.
        stars = [(star1Widget, level.Star1Score), (star2Widget, level.Star2Score), (star3Widget, level.Star3Score)];
        foreach ((StarWidget star, int score) in stars)
        {
            ((RectTransform)star.Transform).SetAnchors(Axis.Horizontal, FillAt(score), FillAt(score));
        }

        OnGameRestarted();
    }

    public void UpdateScore(int score)
    {
        scoreText.Value = $"{score}";
        progressBarImage.FillAmount = FillAt(score);
        foreach ((StarWidget star, int needed) in stars)
        {
            // A lit star is skipped, so its effects play once per attempt; one big score can light
            // several.
            if (score >= needed && !star.IsCompleted)
            {
                star.SetAsCompleted(true);
                girlAnimator.SetTrigger("Happy");
            }
        }
    }

    public void OnGameRestarted()
    {
        Array.ForEach(stars, star => star.Widget.SetAsCompleted(false));
        UpdateScore(0);
    }

    /// <summary>The bar fills in whole per cent.</summary>
    private float FillAt(int score) =>
        stars[^1].Score is > 0 and int full ? Math.Min(score * 100 / full, 100) / 100f : 0f;
}
