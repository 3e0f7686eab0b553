namespace Engine.UI;

/// <summary>A UI component that brings the objects it drives in line with its state once a frame.</summary>
[RequireComponent(typeof(RectTransform))]
public abstract class Widget : Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>False until it is first enabled, so that the values a file or a copy sets raise no signal.</summary>
    protected bool IsLive { get; private set; }

    /// <summary>Runs after the layout and before drawing, while enabled.</summary>
    protected internal abstract void Present();

    protected override void OnEnable()
    {
        IsLive = true;
        UiSystem.Current.Widgets.Add(this);
    }

    protected override void OnDisable() => UiSystem.Current.Widgets.Remove(this);
}
