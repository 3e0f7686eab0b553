namespace Engine.UI;

/// <summary>Raises a signal when clicked.</summary>
public class Button : ClickableControl
{
    [Serialized]
    public Signal Clicked { get; set; } = new();

    protected override void Activate() => Clicked.Invoke();
}
