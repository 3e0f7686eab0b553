namespace Engine.UI;

/// <summary>The enabled UI components of one run, and their two steps of the frame.</summary>
internal sealed class UiSystem
{
    public static UiSystem Current => Runtime.Current.Ui;

    public List<EventSystem> EventSystems { get; } = [];

    public List<Raycaster> Raycasters { get; } = [];

    public List<LayoutDriver> LayoutDrivers { get; } = [];

    public List<Widget> Widgets { get; } = [];

    public PointerRouter Pointer { get; } = new();

    public KeyboardFocus Focus { get; } = new();

    /// <summary>How many <see cref="InputCapture"/> components are enabled.</summary>
    public int Captures { get; set; }

    /// <summary>Whether this frame's input was captured, and is hidden from whatever runs after the routing.</summary>
    public bool WithholdsInput { get; private set; }

    /// <summary>Runs before the behaviours' updates, so they see what the player did in this frame.</summary>
    public void RouteInput()
    {
        // Noted first, so that the click which ends a capture does not reach the game as well.
        bool isCaptured = Captures > 0;
        WithholdsInput = false;
        if (EventSystem.Current is not null || isCaptured)
        {
            Pointer.Route(EventSystem.Current?.DragThreshold ?? EventSystem.DefaultDragThreshold);
            Focus.Route();
        }
        else
        {
            Pointer.Cancel();
            Focus.Selected = null;
        }

        WithholdsInput = isCaptured;
    }

    /// <summary>Runs last before drawing, so nothing is ever shown out of place.</summary>
    public void Present()
    {
        Stage.Current.FitCanvases();
        Layout.Run(LayoutDrivers);
        using var lease = ListPool<Widget>.Rent(out List<Widget> snapshot);
        snapshot.AddRange(Widgets);
        foreach (Widget widget in snapshot)
        {
            if (widget.IsActiveAndEnabled)
            {
                Guarded.Run(widget, 0, static (target, _) => target.Present());
            }
        }
    }
}
