namespace Engine.UI;

/// <summary>
/// While one is enabled, the pointer reaches only UI handlers, with or without an <see cref="EventSystem"/>, and
/// <see cref="Input"/> reads idle to all other code. With a backdrop in front of all canvases it makes a true modal.
/// </summary>
public sealed class InputCapture : Behaviour
{
    protected override void OnEnable()
    {
        UiSystem.Current.Captures++;
        EventSystem.Selected = null;
    }

    protected override void OnDisable() => UiSystem.Current.Captures--;
}
