using Engine.UI;

namespace Quorvane;

/// <summary>
/// What the board's systems need of the screen they run under and of its bars: the level's configuration and pools,
/// the end of a level, and the few things of the HUD that the board shows.
/// </summary>
public interface IBoardScreen
{
    GameConfiguration GameConfig { get; }

    TilePools TilePools { get; }

    ParticlePools ParticlePools { get; }

    /// <summary>While set, the pointer is ignored and cleared tiles leave slowly.</summary>
    bool IsPlayingEndGameSequence { get; }

    /// <summary>A popup is open or on its way: the board is not to be touched.</summary>
    bool HasPopup { get; }

    /// <summary>Bottom left, top left, top right, bottom right: the chain frame's lines along the edges.</summary>
    IReadOnlyList<Image> HorizontalFrameLines { get; }

    /// <summary>Left upper, left lower, right upper, right lower.</summary>
    IReadOnlyList<Image> VerticalFrameLines { get; }

    /// <summary>Shown in the chain's colour while a loop is closed.</summary>
    Image FrameFill { get; }

    /// <summary>The rectangle the chain frame fits.</summary>
    RectTransform FrameArea { get; }

    void OnPlayerWon();

    void OnPlayerLost();

    /// <summary>Fires the first booster on the board; with none left, the win goes on.</summary>
    void AdvanceEndGameSequence();

    /// <summary>Tells the player that no pair is left, and has the board laid out again.</summary>
    void OpenNoMatchPopup();

    /// <summary>The goals bar shows the tally as it stands.</summary>
    void ShowGoals();

    void ShowScore(int score);

    /// <summary>The score goes back to 0, on the board and on its bar.</summary>
    void ResetScore();

    void ShowPowerupStock(PowerupType type, int stock);

    void DisablePowerupOverlay();
}
