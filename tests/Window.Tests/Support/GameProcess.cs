using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>The built game run as a process of its own, as a player starts it.</summary>
internal static class GameProcess
{
    public static Process Start(params string[] arguments)
    {
        string app = Path.Combine(AppContext.BaseDirectory, "Quorvane.dll");
        return Process.Start(new ProcessStartInfo("dotnet", [app, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
    }

    /// <summary>Runs the game to its exit, and kills it if it has not gone in two minutes.</summary>
    public static async Task<(int ExitCode, string Errors)> Run(params string[] arguments)
    {
        using Process process = Start(arguments);
        try
        {
            process.BeginOutputReadLine();
            string errors = await process.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(2));
            await process.WaitForExitAsync();
            return (process.ExitCode, errors);
        }
        finally
        {
            process.Kill();
        }
    }
}
