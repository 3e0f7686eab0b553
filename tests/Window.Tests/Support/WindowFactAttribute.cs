namespace Quorvane.Tests;

/// <summary>A test that opens a real window; it is skipped where there can be none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <param name="tool">A program on the path that the test needs as well.</param>
    public WindowFactAttribute(string? tool = null)
    {
        if (!VirtualDisplay.IsAvailable)
        {
            Skip = "No display: install xvfb, or run the tests on a desktop.";
        }
        else if (tool is not null && !IsInstalled(tool))
        {
            Skip = $"Install {tool} to run this test.";
        }
    }

    private static bool IsInstalled(string tool) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, tool)));
}
