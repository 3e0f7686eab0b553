using Engine.UI;

namespace Quorvane.Host;

/// <summary>An ad or a survey: it covers the game and takes all input until it closes.</summary>
internal abstract class FullScreenOverlay : Behaviour
{
    public Button CloseButton = null!;

    /// <summary>Hears whether the player had seen it through.</summary>
    public Action<bool>? Closed { get; set; }

    protected void Close(bool completed)
    {
        // Switched off at once, so that it neither reports twice nor keeps the next one out for the rest of the frame.
        GameObject.SetActive(false);
        Destroy(GameObject);
        Closed?.Invoke(completed);
    }
}
