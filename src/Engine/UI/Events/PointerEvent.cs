namespace Engine.UI;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>What a pointer is doing. The event system reuses one record, so a kept one stays up to date.</summary>
public sealed class PointerEvent
{
    public const int MouseId = -1;

    /// <summary><see cref="MouseId"/>, or the number of a finger.</summary>
    public int PointerId { get; init; } = MouseId;

    public PointerButton Button { get; init; }

    /// <summary>In screen pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement in this frame; when a drag begins, all the movement since the press.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Wheel notches; y is positive away from the player.</summary>
    public Vector2 ScrollDelta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The frontmost thing under the pointer, if any.</summary>
    public RaycastResult? Hit { get; set; }

    /// <summary>What was under the pointer when it was pressed.</summary>
    public RaycastResult? PressHit { get; set; }

    /// <summary>The camera through which the pressed object is seen; null on an overlay.</summary>
    public Camera? PressCamera => PressHit?.Raycaster.EventCamera;

    /// <summary>Whether the press may still end in a click.</summary>
    public bool CanClick { get; set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The pixels this press must travel to become a drag.</summary>
    public float DragThreshold { get; set; }
}
