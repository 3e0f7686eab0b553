namespace Engine;

/// <summary>Plays queued gestures in place of the mouse and keyboard, one step a frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<InputState>> _steps = [];

    public int PendingSteps => _steps.Count;

    public ScriptedInput MoveTo(Vector2 position) => Then(state => state.PointerPosition = position);

    public ScriptedInput Press(Vector2 position) => Then(state =>
    {
        state.PointerPosition = position;
        state.SetPointerDown(true);
    });

    public ScriptedInput Release() => Then(state => state.SetPointerDown(false));

    public ScriptedInput Click(Vector2 position) => Press(position).Release();

    /// <summary>Presses at the first point, moves through the others and releases at the last.</summary>
    public ScriptedInput Drag(params ReadOnlySpan<Vector2> path)
    {
        Press(path[0]);
        foreach (Vector2 point in path[1..])
        {
            MoveTo(point);
        }

        return Release();
    }

    public ScriptedInput Scroll(Vector2 delta) => Then(state => state.ScrollDelta = delta);

    public ScriptedInput Type(string text) => Then(state => state.TypedText = text);

    public ScriptedInput Tap(Key key) =>
        Then(state => state.SetKeyDown(key, true)).Then(state => state.SetKeyDown(key, false));

    /// <summary>Taps the key while the modifier is held, as for Ctrl+V.</summary>
    public ScriptedInput Tap(Key modifier, Key key) =>
        Then(state => state.SetKeyDown(modifier, true)).Tap(key).Then(state => state.SetKeyDown(modifier, false));

    /// <summary>Queues any change as one step.</summary>
    public ScriptedInput Then(Action<InputState> step)
    {
        _steps.Enqueue(step);
        return this;
    }

    public void Poll(InputState state)
    {
        if (_steps.TryDequeue(out Action<InputState>? step))
        {
            step(state);
        }
    }
}
