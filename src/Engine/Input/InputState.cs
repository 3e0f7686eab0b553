namespace Engine;

/// <summary>
/// The input of one frame: written by an <see cref="IInputSource"/>, read through <see cref="Input"/>.
/// </summary>
public sealed class InputState
{
    private readonly ButtonState[] _keys = new ButtonState[Enum.GetValues<Key>().Length];

    /// <summary>In screen pixels; off screen until the pointer first moves.</summary>
    public Vector2 PointerPosition { get; set; } = new(-1f);

    public Vector2 ScrollDelta { get; set; }

    public string TypedText { get; set; } = "";

    public List<Touch> Touches { get; } = [];

    internal ButtonState Pointer { get; private set; }

    internal ButtonState this[Key key] => _keys[(int)key];

    public void SetPointerDown(bool down) => Pointer = Pointer.With(down);

    public void SetKeyDown(Key key, bool down) => _keys[(int)key] = this[key].With(down);

    /// <summary>Reports the auto-repeat of a held key.</summary>
    public void RepeatKey(Key key) => _keys[(int)key] = this[key] with { Repeated = true };

    internal void BeginFrame()
    {
        ScrollDelta = Vector2.Zero;
        TypedText = "";
        Pointer = new ButtonState(Pointer.IsDown);
        foreach (ref ButtonState key in _keys.AsSpan())
        {
            key = new ButtonState(key.IsDown);
        }
    }

    internal readonly record struct ButtonState(
        bool IsDown, bool Pressed = false, bool Released = false, bool Repeated = false)
    {
        public ButtonState With(bool down) =>
            this with
            {
                IsDown = down,
                Pressed = Pressed || (down && !IsDown),
                Released = Released || (!down && IsDown),
            };
    }
}
