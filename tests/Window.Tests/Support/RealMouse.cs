using System.Diagnostics;
using Engine.UI;

namespace Quorvane.Tests;

/// <summary>The display's own pointer, moved by xdotool over the test's window while the game runs frames.</summary>
internal sealed class RealMouse(EngineHarness engine, string windowTitle)
{
    public const string Tool = "xdotool";

    /// <summary>Clicks the centre of a control; it must be the frontmost one there.</summary>
    public void Click(GameObject target)
    {
        engine.Step(delta: 0f);
        Assert.True(target.IsReachable(), $"'{target.Transform.Path}' is covered by {UiGestures.HitAt(target.ScreenCenter())?.Path}.");
        MoveTo(target.ScreenCenter());
        Operate("click 1");
        engine.Step(3);
    }

    /// <summary>Presses at the first point, passes over the others frame by frame and lets go at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> points)
    {
        Hold(points);
        Release();
    }

    /// <summary>Presses at the first point and passes over the others frame by frame, still pressed.</summary>
    public void Hold(IReadOnlyList<Vector2> points)
    {
        MoveTo(points[0]);
        Operate("mousedown 1");
        engine.Step(3);
        foreach (Vector2 point in points.Skip(1))
        {
            MoveTo(point);
            engine.Step(3);
        }
    }

    public void Release()
    {
        Operate("mouseup 1");
        engine.Step(3);
    }

    // The engine's screen counts from the bottom, the display's from the top.
    private void MoveTo(Vector2 point)
    {
        Operate($"search --sync --name \"{windowTitle}\" mousemove --window %1 {(int)point.X} {(int)(Screen.Height - point.Y)}");
        engine.Step(2);
    }

    private static void Operate(string command)
    {
        using var tool = Process.Start(Tool, command);
        tool.WaitForExit();
    }
}
