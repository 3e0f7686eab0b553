namespace Engine;

/// <summary>The pointer (the mouse with its left button) and the keyboard as they are in this frame.</summary>
public static class Input
{
    private static readonly InputState Idle = new();

    /// <summary>In screen pixels.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool IsPointerDown => State.Pointer.IsDown;

    public static bool WasPointerPressed => State.Pointer.Pressed;

    public static bool WasPointerReleased => State.Pointer.Released;

    /// <summary>Wheel notches; y is positive away from the player.</summary>
    public static Vector2 ScrollDelta => State.ScrollDelta;

    public static string TypedText => State.TypedText;

    /// <summary>The fingers on the screen. A desktop window reports none.</summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;

    private static InputState State => Runtime.Current.Ui.WithholdsInput ? Idle : Runtime.Current.Input;

    public static bool IsKeyDown(Key key) => State[key].IsDown;

    public static bool WasKeyPressed(Key key) => State[key].Pressed;

    public static bool WasKeyReleased(Key key) => State[key].Released;

    /// <summary>Pressed in this frame or repeating while held, as editing keys want it.</summary>
    public static bool WasKeyTyped(Key key) => State[key].Pressed || State[key].Repeated;
}
