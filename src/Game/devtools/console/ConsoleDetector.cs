using Engine.UI;

/// <summary>The console's small window: a button that opens the log window.</summary>
public sealed class ConsoleDetector : Behaviour
{
    public Button? openButton;

    protected override void Awake() => openButton?.Clicked.Add(() =>
        ConsoleWindowManager.Instance?.PopupWindow(ConsoleWindowManager.Instance.logWindow, keepPrevious: false));
}
