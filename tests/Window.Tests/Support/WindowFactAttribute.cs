namespace Quorvane.Tests;

/// <summary>A test that opens a real window; it is skipped where there can be none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.IsAvailable)
        {
            Skip = "No display: install xvfb, or run the tests on a desktop.";
        }
    }
}
