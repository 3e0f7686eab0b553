using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>The executable, started the way a player starts it.</summary>
public sealed class AppTests : IDisposable
{
    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    [WindowFact]
    public async Task OpensItsWindowDrawsAndQuits()
    {
        string path = Screenshot.PreparePath("app");

        (int exitCode, string errors) = await Launch("--frames", "30", "--screenshot", path);

        Assert.True(exitCode == 0, errors);
        var screenshot = new Screenshot(path);
        Assert.True(screenshot.Height > screenshot.Width);
        Assert.True(screenshot.DistinctColors > 1000, "The first screen is blank.");

        // The display's and the sound card's libraries may write here too; the game's lines start with their level.
        Assert.DoesNotMatch(@"(?m)^\[(Warning|Error)\]", errors);
    }

    [Fact]
    public async Task RunsWithoutAWindow() => Assert.Equal((0, ""), await Launch("--headless", "--frames", "120"));

    [Fact]
    public async Task OnlyTheDevelopmentBuildStartsAtALevel()
    {
        (int exitCode, string errors) = await Launch("--headless", "--frames", "30", "--level", "15");

        bool isAllowed = Application.IsDevelopmentBuild;
        Assert.Equal((isAllowed ? 0 : 2, isAllowed), (exitCode, errors == ""));
    }

    [Theory]
    [InlineData("--frames many", "whole number")]
    [InlineData("--frames", "needs a value")]
    [InlineData("--debug", "Unknown option --debug")]
    [InlineData("--headless --frames 1 --screenshot a.png", "a window")]
    public async Task ExplainsABadCommandLine(string commandLine, string explanation)
    {
        (int exitCode, string errors) = await Launch(commandLine.Split(' '));

        Assert.Equal(2, exitCode);
        Assert.Contains(explanation, errors);
    }

    private async Task<(int ExitCode, string Errors)> Launch(params string[] arguments)
    {
        string app = Path.Combine(AppContext.BaseDirectory, "Quorvane.dll");
        var start = new ProcessStartInfo("dotnet", [app, "--data-dir", _data.Path, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process process = Process.Start(start)!;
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
