using Engine.UI;

namespace Quorvane;

/// <summary>Asks before an action. Accepting runs the action and leaves the popup open. Nothing opens it yet.</summary>
public sealed class ConfirmationPopup : Popup
{
    [Serialized] private Text primaryText = null!;
    [Serialized] private Text secondaryText = null!;

    private Action? onAcceptAction;

    public void SetInfo(string primary, string secondary, Action? onAccept)
    {
        primaryText.Value = primary;
        secondaryText.Value = secondary;
        onAcceptAction = onAccept;
    }

    public void OnAcceptButtonPressed() => onAcceptAction?.Invoke();

    public void OnCloseButtonPressed() => Close();
}
