using System.Runtime.InteropServices;

namespace Engine.Backend;

/// <summary>Finds out whether a window could be opened, without opening one.</summary>
public static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    // Stays open: a bare X server resets when its last client leaves, and would refuse the window meanwhile.
    private static nint _connection;

    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (_connection == 0 && NativeLibrary.TryLoad(X11, out _))
        {
            _connection = XOpenDisplay(0);
        }

        return _connection != 0;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);
}
