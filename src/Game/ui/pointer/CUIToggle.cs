using Engine.UI;

/// <summary>An on/off switch that shows one set of objects while on and another while off.</summary>
public sealed class CUIToggle : ClickableControl
{
    public GameObject?[] onGroups = [];
    public GameObject?[] offGroups = [];

    [Serialized]
    public ToggleEvent onValueChanged { get; set; } = new();

    public bool m_IsOn;

    public bool isOn
    {
        get => m_IsOn;
        set => Set(value, true);
    }

    public void Set(bool value) => Set(value, true);

    /// <summary>Nothing happens, not even to the groups, when the value is the one it has.</summary>
    public void Set(bool value, bool sendCallback)
    {
        if (value == m_IsOn)
        {
            return;
        }

        m_IsOn = value;
        SetGroups();
        if (sendCallback)
        {
            onValueChanged.Invoke(value);
        }
    }

    public void SetGroups()
    {
        foreach (GameObject? group in onGroups)
        {
            group.SetActiveEx(m_IsOn);
        }

        foreach (GameObject? group in offGroups)
        {
            group.SetActiveEx(!m_IsOn);
        }
    }

    protected override void Start() => SetGroups();

    protected override void Activate() => Set(!m_IsOn, true);

    [Serializable]
    public sealed class ToggleEvent : Signal<bool>;
}
