/*
 * Gives the board's systems a narrow view of the screen through IBoardScreen. The members are
 * explicit, so they are reached only through the interface, and they pass on to the screen's own
 * fields, widgets and popups.
 */
using Engine.UI;

namespace Quorvane;

/// <summary>The screen as the board's systems see it.</summary>
public sealed partial class GameScreen : IBoardScreen
{
    GameConfiguration IBoardScreen.GameConfig => GameConfig;

    TilePools IBoardScreen.TilePools => TilePools;

    ParticlePools IBoardScreen.ParticlePools => ParticlePools;

    /// <summary>
    /// Stays false while a first popup is still loading, since it is pushed only once created.
    /// </summary>
    bool IBoardScreen.HasPopup => CurrentPopups.Count > 0;

    IReadOnlyList<Image> IBoardScreen.HorizontalFrameLines => horizontalLineList;

    IReadOnlyList<Image> IBoardScreen.VerticalFrameLines => verticalLineList;

    Image IBoardScreen.FrameFill => fillBg;

    RectTransform IBoardScreen.FrameArea => fillCanvasRectTransform;

    /// <summary>
    /// The callback presses restart as soon as the popup is created, without waiting for a tap.
    /// </summary>
    void IBoardScreen.OpenNoMatchPopup() =>
        OpenPopup<NoMatchPopup>("Popups/ResetPopup", popup => popup.OnRestartButtonPressed());

    void IBoardScreen.ShowGoals() => goalsWidget.Show();

    void IBoardScreen.ShowScore(int score) => scoreWidget.UpdateScore(score);

    void IBoardScreen.ResetScore()
    {
        GameState.OnGameRestarted();
        scoreWidget.OnGameRestarted();
    }

    void IBoardScreen.ShowPowerupStock(PowerupType type, int stock) =>
        buyPowerupsWidget.ButtonOf(type).UpdateAmount(stock);
}
