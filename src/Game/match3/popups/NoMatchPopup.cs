namespace Quorvane;

/// <summary>Says that no chain was left and the board has been laid out again. It closes by itself.</summary>
public sealed class NoMatchPopup : Popup
{
    private const float ShownSeconds = 2.2f;

    public void OnRestartButtonPressed() => (ParentScreen as GameScreen)?.RestartNoGoalGame();

    protected override void Start()
    {
        base.Start();
        CloseAfter(ShownSeconds);
    }
}
