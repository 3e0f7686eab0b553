using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Backend;

namespace Quorvane.Tests;

/// <summary>
/// Gives this process and its children a display: a private Xvfb where installed, else the desktop's.
/// </summary>
internal static class VirtualDisplay
{
    public static bool IsAvailable { get; } = Open();

    private static bool Open()
    {
        if (OperatingSystem.IsLinux() && StartServer() is { } display)
        {
            // The runtime keeps its own copy of the environment, which native code does not see.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            _ = SetNativeVariable("DISPLAY", display, overwrite: 1);
        }

        return DisplayProbe.IsAvailable();
    }

    private static string? StartServer()
    {
        try
        {
            // It picks a free display, prints its number when ready, and exits with the probe's connection.
            var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1100x24 -nolisten tcp -terminate")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            return Process.Start(start)!.StandardOutput.ReadLine() is { } number ? $":{number}" : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
