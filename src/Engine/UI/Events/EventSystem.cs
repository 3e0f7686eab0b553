namespace Engine.UI;

/// <summary>Lets the pointer and the keyboard reach the UI. While none is enabled, the UI takes no input.</summary>
public sealed class EventSystem : Behaviour
{
    internal const float DefaultDragThreshold = 10f;

    /// <summary>The one in charge: the first of those enabled.</summary>
    public static EventSystem? Current => UiSystem.Current.EventSystems is [var first, ..] ? first : null;

    /// <summary>Whether a raycaster found anything under the pointer at the start of this frame.</summary>
    public static bool IsPointerOverUi => UiSystem.Current.Pointer.IsOverUi;

    /// <summary>The object that has the keyboard. A press anywhere else takes it away.</summary>
    public static GameObject? Selected
    {
        get => UiSystem.Current.Focus.Selected;
        set => UiSystem.Current.Focus.Selected = value;
    }

    /// <summary>The pixels a press must travel to become a drag.</summary>
    [Serialized]
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Fills the list with what every enabled raycaster finds under the pointer, frontmost first.</summary>
    public static void RaycastAll(PointerEvent pointer, List<RaycastResult> results)
    {
        results.Clear();
        // A raycaster may turn others on or off while it looks; those it turns off are skipped, not the next in line.
        using var lease = ListPool<Raycaster>.Rent(out List<Raycaster> snapshot);
        snapshot.AddRange(UiSystem.Current.Raycasters);
        foreach (Raycaster raycaster in snapshot)
        {
            if (raycaster.IsActiveAndEnabled)
            {
                Guarded.Run(raycaster, (pointer, results), static (one, ask) => one.Raycast(ask.pointer, ask.results));
            }
        }

        results.Sort(RaycastResult.FrontToBack);
    }

    protected override void OnEnable() => UiSystem.Current.EventSystems.Add(this);

    protected override void OnDisable() => UiSystem.Current.EventSystems.Remove(this);
}
