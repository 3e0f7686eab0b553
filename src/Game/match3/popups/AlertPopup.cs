using Engine.UI;

namespace Quorvane;

/// <summary>A message with one button. Nothing opens it yet.</summary>
public sealed class AlertPopup : Popup
{
    [Serialized] private Text textLabel = null!;

    public void SetText(string text) => textLabel.Value = text;

    public void OnButtonPressed() => Close();

    public void OnCloseButtonPressed() => Close();
}
