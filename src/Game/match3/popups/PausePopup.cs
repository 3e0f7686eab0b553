using Engine.Ecs;

namespace Quorvane;

/// <summary>Stops play over the board: go on, start the level again, or leave for the map.</summary>
public sealed class PausePopup : Popup
{
    private PlayerInputSystem InputSystem => World.Default.GetSystem<PlayerInputSystem>();

    public void OnContinueButtonPressed()
    {
        InputSystem.UnlockInput();
        Close();
    }

    public void OnRestartButtonPressed()
    {
        if (ParentScreen is GameScreen screen)
        {
            screen.PenalizePlayer();
            screen.RestartGame();
        }

        InputSystem.UnlockInput();
        Close();
    }

    /// <summary>The board stays locked: the scene is about to change.</summary>
    public void OnQuitButtonPressed()
    {
        if (ParentScreen is GameScreen screen)
        {
            screen.PenalizePlayer();
            screen.ShowBannerAd(false);
        }

        GetComponent<ScreenTransition>()?.PerformTransition();
    }

    protected override void Start()
    {
        base.Start();
        InputSystem.LockInput();
    }
}
