/*
 * Holds an on/off state that a click flips, signals its changes once live, and matches the
 * checkmark to it on each Present.
 */
namespace Engine.UI;

/// <summary>A check box or, in a <see cref="ToggleGroup"/>, one choice of several.</summary>
public class Toggle : ClickableControl
{
    private bool _isOn;

    [Serialized]
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            _isOn = value;
            // Before the first enable only the state is stored; OnEnable then applies the group's
            // rule.
            if (IsLive)
            {
                SwitchOthersOff();
                ValueChanged.Invoke(value);
            }
        }
    }

    /// <summary>Shown only while it is on.</summary>
    [Serialized]
    public Graphic? Checkmark { get; set; }

    [Serialized]
    public ToggleGroup? Group { get; set; }

    [Serialized]
    public Signal<bool> ValueChanged { get; set; } = new();

    protected internal override void Present()
    {
        base.Present();
        Checkmark?.Enabled = _isOn;
    }

    /// <summary>
    /// When the group forbids switching off, clicking a toggle that is on assigns true again, which
    /// the setter ignores.
    /// </summary>
    protected override void Activate() => IsOn = !IsOn || Group is { AllowSwitchOff: false };

    protected override void OnEnable()
    {
        base.OnEnable();
        SwitchOthersOff();
    }

    private void SwitchOthersOff()
    {
        // Switching the others off re-enters their setters, which stop at this test because they
        // are already off.
        if (_isOn && Group != null)
        {
            Group.Toggles.FindAll(other => other != this).ForEach(other => other.IsOn = false);
        }
    }
}
