using System.Runtime.InteropServices;

namespace Engine.Backend;

/// <summary>
/// Raylib keeps only the last state of a mouse button, so a tap that is over between two frames would be lost. On X11
/// this looks for the press in the window's event queue before Raylib empties it; elsewhere it finds nothing.
/// </summary>
internal static unsafe partial class PressLookout
{
    private const string X11 = "libX11.so.6";
    private const string OpenGl = "libGL.so.1";
    private const int ButtonPress = 4;
    private const int LeftButton = 1;

    private static readonly bool IsAvailable =
        OperatingSystem.IsLinux() && Environment.Is64BitProcess && NativeLibrary.TryLoad(OpenGl, out _);

    /// <summary>Whether a press of the left button is waiting. The queue stays as it is.</summary>
    public static bool IsPressQueued()
    {
        bool found = false;
        if (IsAvailable && glXGetCurrentDisplay() is not 0 and var display)
        {
            WindowEvent taken;
            XCheckIfEvent(display, &taken, &Note, &found);
        }

        return found;
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, WindowEvent* queued, bool* found)
    {
        *found |= queued->Type == ButtonPress && queued->Button == LeftButton;

        // Anything but 0 would take the event out of the queue.
        return 0;
    }

    [LibraryImport(OpenGl)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(X11)]
    private static partial int XCheckIfEvent(
        nint display, WindowEvent* taken, delegate* unmanaged<nint, WindowEvent*, bool*, int> visit, bool* argument);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct WindowEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(84)]
        public int Button;
    }
}
