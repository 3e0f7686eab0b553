using Raylib_cs;

namespace Engine.Backend;

/// <summary>Copies the window's mouse and keyboard into the engine's input.</summary>
internal static class RaylibInput
{
    private static readonly (Key Ours, KeyboardKey Theirs)[] Keys =
        [.. Enum.GetValues<Key>().Select(key => (key, Enum.Parse<KeyboardKey>(key.ToString())))];

    /// <param name="sawPress">Holds the button down for this frame even if it is up again already.</param>
    public static void Poll(InputState state, int screenHeight, bool sawPress)
    {
        Vector2 mouse = Raylib.GetMousePosition();
        state.PointerPosition = mouse with { Y = screenHeight - mouse.Y };
        state.SetPointerDown(sawPress || Raylib.IsMouseButtonDown(MouseButton.Left));
        state.ScrollDelta = Raylib.GetMouseWheelMoveV();
        PollKeys(state);
        for (int codePoint = Raylib.GetCharPressed(); codePoint != 0; codePoint = Raylib.GetCharPressed())
        {
            state.TypedText += char.ConvertFromUtf32(codePoint);
        }
    }

    private static void PollKeys(InputState state)
    {
        // The queue also holds keys that went down and up again between two frames.
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach ((Key ours, KeyboardKey theirs) in Keys)
            {
                if ((int)theirs == pressed)
                {
                    state.SetKeyDown(ours, true);
                }
            }
        }

        foreach ((Key ours, KeyboardKey theirs) in Keys)
        {
            state.SetKeyDown(ours, Raylib.IsKeyDown(theirs));
            if (Raylib.IsKeyPressedRepeat(theirs))
            {
                state.RepeatKey(ours);
            }
        }
    }
}
