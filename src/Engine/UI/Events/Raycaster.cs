namespace Engine.UI;

/// <summary>Tells the event system, once a frame while enabled, what lies under the pointer.</summary>
public abstract class Raycaster : Behaviour
{
    /// <summary>The canvas on its own object.</summary>
    public Canvas? Canvas => GetComponent<Canvas>();

    /// <summary>The camera through which its objects are seen; null for an overlay, which is in front of all.</summary>
    public virtual Camera? EventCamera => Canvas?.EventCamera;

    /// <summary>Appends its hits in any order.</summary>
    public abstract void Raycast(PointerEvent pointer, List<RaycastResult> results);

    protected override void OnEnable() => UiSystem.Current.Raycasters.Add(this);

    protected override void OnDisable() => UiSystem.Current.Raycasters.Remove(this);
}
