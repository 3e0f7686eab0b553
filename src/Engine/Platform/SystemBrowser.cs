using System.Diagnostics;

namespace Engine;

/// <summary>Hands a document address to the desktop's opener; the address is one argument, never a command line.</summary>
internal static class SystemBrowser
{
    // An opener still running after this long has handed the address to a browser that keeps it attached.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private static string Opener =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>False when the opener could not be started or said that it failed.</summary>
    public static Task<bool> Open(Uri address) =>
        Open(address, Opener, readsExitStatus: !OperatingSystem.IsWindows());

    /// <param name="readsExitStatus">Explorer's exit status says nothing about whether the address was opened.</param>
    internal static async Task<bool> Open(Uri address, string opener, bool readsExitStatus)
    {
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using Process? process = Start(start, address);
        if (process is null || !readsExitStatus)
        {
            return process is not null;
        }

        using var patience = new CancellationTokenSource(Patience);
        try
        {
            await process.WaitForExitAsync(patience.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return true;
        }

        if (process.ExitCode != 0)
        {
            EngineLog.Warning($"No browser could open {address}: {opener} ended with status {process.ExitCode}.");
        }

        return process.ExitCode == 0;
    }

    private static Process? Start(ProcessStartInfo start, Uri address)
    {
        try
        {
            return Process.Start(start);
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"No browser could open {address}: {failure.Message}");
            return null;
        }
    }
}
