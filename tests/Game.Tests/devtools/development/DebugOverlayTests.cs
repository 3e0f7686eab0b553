/*
 * Tests the frame counter on its own and the debug overlay that shows it together with memory and
 * version figures. The counter is stepped by hand with fixed frame lengths, while the overlay
 * comes up with the boot of a development build and runs with the game's frames. The later tests
 * cover its button, which is held inside the view, can be dragged, and opens the test menu.
 */
using Engine.UI;
using Framework;
using Vindu;

namespace Quorvane.Tests;

public sealed class DebugOverlayTests
{
    /// <summary>
    /// At 60 frames a second, steps 1 to 3 each close a period with one frame. Step 30 lands on 1.5
    /// s and closes nothing, so step 31 counts the 28 frames since step 3 and shows 56. At 24 a
    /// second, step 13 counts 10 frames and shows 20.
    /// </summary>
    [Theory]
    // Made one second after start-up, stepped at 60 frames a second: three periods close at once, showing 2, until
    // the period end has caught up; then the first part period, then each half second's frames times 2.
    [InlineData(60, new[] { 1, 2, 3, 30, 31, 61, 91 }, new[] { 2, 2, 2, 2, 56, 60, 60 })]
    [InlineData(24, new[] { 1, 3, 12, 13, 25 }, new[] { 2, 2, 2, 20, 24 })]
    public void TheCounterShowsEachHalfSecondsFramesFromThePreviousPeriodEnd(int rate, int[] steps, int[] shown)
    {
        using var game = new GameHarness();
        game.Step(delta: 1f);
        var counter = EFPSCounter.Create(0.5f);
        var seen = new List<int>();

        for (int step = 1; step <= steps[^1]; step++)
        {
            game.Step(delta: 1f / rate);
            counter.Update();
            if (steps.Contains(step))
            {
                seen.Add(counter.currentFPS);
            }
        }

        Assert.Equal(shown, seen);
        // The frame time is in milliseconds, about 16.67 at 60 frames a second.
        Assert.Equal(1000f / rate, counter.deltaTime, 0.01f);
    }

    [Fact]
    public void TheOverlayCapsTheRateAtItsTargetAndRefreshesMemoryOnEveryTargethFrame()
    {
        using var game = new GameHarness(new HarnessOptions { DevelopmentBuild = true });
        game.BootWithoutLoadingForm();
        UIDebug overlay = EngineObject.FindFirst<UIDebug>()!;
        Application.TargetFrameRate = 0;
        Assert.Equal("-", overlay.txtAssetMenUsed!.Value);

        // The template's texts stay until the first frame whose number is a multiple of the target of 60 that no
        // limit stands for.
        game.StepUntil(() => Time.FrameCount % 60 == 59, limitSeconds: 2f);
        Assert.Equal(("-", "-", ""), (overlay.txtAssetMenUsed.Value, overlay.txtMonoMenTotal!.Value, overlay.txtConfigTimeStamp!.Value));
        game.Step();
        Assert.True(int.Parse(overlay.txtAssetMenUsed.Value) > 0);
        Assert.All([overlay.txtMonoMenUsed!.Value, overlay.txtMonoMenTotal.Value], figure => Assert.True(long.Parse(figure) >= 0));
        Assert.Equal(Application.Version, overlay.txtConfigTimeStamp.Value);

        // 90 frames a second are shown as the target.
        game.Step(60, delta: 1f / 90);
        Assert.Equal(("60", "60"), (overlay.txtFpsCur!.Value, overlay.txtFpsMax!.Value));

        Application.TargetFrameRate = 30;
        // A new target shows after a single frame, without waiting for a counting period to close.
        game.Step(delta: 1f / 30);
        Assert.Equal("30", overlay.txtFpsMax.Value);
    }

    /// <summary>
    /// The view is 750 by 1334 around its centre. A button of 100 may go to 375 - 50 = 325 and 667
    /// - 50 = 617. At 2000 the bounds cross, 625 below and -625 above, and the upper one is applied
    /// last.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f, 0f, 0f)]
    [InlineData(900f, -900f, 100f, 325f, -617f)]
    [InlineData(-900f, 900f, 100f, -325f, 617f)]
    // Wider and taller than the view: the upper bound wins.
    [InlineData(-900f, -900f, 2000f, -625f, -333f)]
    public void TheButtonIsKeptInsideTheView(float x, float y, float width, float expectedX, float expectedY)
    {
        using var game = new GameHarness(new HarnessOptions { DevelopmentBuild = true });
        game.BootWithoutLoadingForm();
        UIDebug overlay = EngineObject.FindFirst<UIDebug>()!;
        var button = (RectTransform)overlay.btnFPS!.Transform;
        button.SizeDelta = new Vector2(width, width == 100f ? 100f : 2000f);
        Vector2 view = CUIUtility.GetViewSize(overlay.myForm!);
        Assert.Equal(new Vector2(750f, 1334f), view, (a, b) => Vector2.Distance(a, b) < 1f);

        // The position is passed by reference and corrected in place.
        var position = new Vector2(x, y);
        overlay.OnFpsFixedPosition(button, ref position);

        Assert.Equal(expectedX, position.X, 0.5f);
        Assert.Equal(expectedY, position.Y, 0.5f);
    }

    [Fact]
    public void TheButtonDragsToAnEdgeOpensTheTestMenuAndIsAllTheOverlayTakesInputAt()
    {
        using var game = new GameHarness(new HarnessOptions { DevelopmentBuild = true });
        game.BootWithoutLoadingForm();
        UIDebug overlay = EngineObject.FindFirst<UIDebug>()!;
        var button = (RectTransform)overlay.btnFPS!.Transform;
        // The overlay covers the view but must let input through wherever its button isn't.
        Assert.DoesNotContain("Canvas_Debug", UiGestures.HitAt(new Vector2(270f, 480f))?.Path ?? "");

        // The drag goes far beyond the view, so the button ends at the left limit, with its edge
        // at screen position 0.
        game.Drag(button.Transform.Path, new Vector2(-2000f, 0f));
        float leftmost = (button.Rect.Width / 2f) - (CUIUtility.GetViewSize(overlay.myForm!).X / 2f);
        Assert.Equal(leftmost, button.AnchoredPosition.X, 0.5f);
        Assert.Equal(0f, button.ScreenRect().Min.X, 0.5f);
        // Letting go after a drag must not count as a click, or each move of the button would open
        // the menu.
        Assert.Null(CUIManager.Instance.GetForm(UIFormName.Canvas_Test));

        game.Click(button.GameObject);
        Assert.NotNull(CUIManager.Instance.GetForm(UIFormName.Canvas_Test));
    }
}
