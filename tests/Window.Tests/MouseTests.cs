/*
 * Drives the system's mouse with xdotool against a real window to check that a click pressed and
 * released between two polls still reports the pointer down, and for one frame only. Each look at
 * the pointer draws and ends a frame, then polls.
 */
using System.Diagnostics;
using Engine.Backend;

namespace Quorvane.Tests;

public sealed class MouseTests
{
    private const string Title = "QuorvaneMouseTest";
    private const string Tool = "xdotool";

    [WindowFact(Tool)]
    public void AClickThatIsOverBetweenTwoFramesStillCountsOnce()
    {
        using var backend = new RaylibBackend(Title);
        var input = new InputState();
        bool IsDownInNextFrame()
        {
            backend.Draw(new DrawList());
            backend.EndFrame(screenshotPath: null);
            backend.Poll(input);
            return input.Pointer.IsDown;
        }

        Assert.False(IsDownInNextFrame());
        Operate($"search --sync --name {Title} mousemove --window %1 100 200");
        Operate("click 3");
        Assert.False(IsDownInNextFrame());

        Operate("click 1");
        // The click may reach the window some frames late, so frames are run until one sees it.
        Assert.True(SpinWait.SpinUntil(IsDownInNextFrame, TimeSpan.FromSeconds(30)));
        Assert.Equal(100f, input.PointerPosition.X);
        Assert.False(IsDownInNextFrame());
    }

    private static void Operate(string command)
    {
        using var tool = Process.Start(Tool, command);
        tool.WaitForExit();
    }
}
