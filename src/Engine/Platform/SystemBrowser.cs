using System.Diagnostics;

namespace Engine;

/// <summary>Hands a document address to the desktop's opener; the address is one argument, never a command line.</summary>
internal static class SystemBrowser
{
    public static void Open(Uri address)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using Process? process = Process.Start(start);
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"No browser could open {address}: {failure.Message}");
        }
    }
}
