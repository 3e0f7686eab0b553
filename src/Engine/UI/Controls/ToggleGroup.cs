namespace Engine.UI;

/// <summary>Keeps at most one of the toggles that name it switched on.</summary>
public sealed class ToggleGroup : Behaviour
{
    /// <summary>Lets a click switch off the toggle that is on.</summary>
    [Serialized]
    public bool AllowSwitchOff { get; set; }

    /// <summary>Its enabled toggles.</summary>
    public List<Toggle> Toggles => [.. UiSystem.Current.Widgets.OfType<Toggle>().Where(toggle => toggle.Group == this)];
}
