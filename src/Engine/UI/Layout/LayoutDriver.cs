namespace Engine.UI;

/// <summary>Sizes or places rectangles in every frame while it is enabled; see <see cref="Layout"/>.</summary>
[RequireComponent(typeof(RectTransform))]
public abstract class LayoutDriver : Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Works out its size along the axis. Everything under it has been measured.</summary>
    protected internal virtual void Measure(Axis axis) { }

    /// <summary>Places its children along the axis. Everything above it has been arranged.</summary>
    protected internal virtual void Arrange(Axis axis) { }

    protected override void OnEnable() => UiSystem.Current.LayoutDrivers.Add(this);

    protected override void OnDisable() => UiSystem.Current.LayoutDrivers.Remove(this);
}
