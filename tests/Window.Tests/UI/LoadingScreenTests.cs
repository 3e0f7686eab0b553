/*
 * Checks the loading screen's layout and its progress bar from rendered pixels. One harness is
 * stepped to a point where the bar is partly filled, then resized through four window shapes
 * without time passing, and finally shows a toast. Positions come from AreaOf, and Screenshot.At
 * reads the colours there; y grows upwards.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class LoadingScreenTests
{
    [WindowFact]
    public void TheLoadingScreenFillsWindowsOfEveryShapeAndToastsShowOverIt()
    {
        using var game = new GameHarness(Screenshot.InWindow());
        game.Boot();
        Screenshot.Take(game, "loading-start");
        game.Step(delta: 2.5f);

        foreach ((int width, int height) in new[] { (1280, 720), (400, 1000), (800, 800), (540, 960) })
        {
            Screen.SetResolution(width, height);
            game.PumpUntil(() => Screen.Size == new Vector2(width, height));
            // The zero delta lets the layout follow the new size while the progress stays put, so
            // one fill check serves all four shapes.
            game.Step(2, delta: 0f);
            Screenshot shot = Screenshot.Take(game, $"loading-{width}x{height}");

            Assert.True(shot.At(new Vector2(0f, height - 1f)).B > 0.8f, "The sky must reach the top left corner.");
            Assert.True(shot.At(new Vector2(width - 1f, 0f)).G > 0.5f, "The meadow must reach the bottom right one.");
            Rect bar = AreaOf("ProssBg"), logo = AreaOf("Logo");
            Assert.True(Screen.Area.Contains(bar.Min) && Screen.Area.Contains(logo.Max));
            // Samples lie at 25% and 75% of the bar's width, so any fill between them passes.
            var quarter = new Vector2(bar.Width / 4f, 0f);
            Assert.True(shot.At(bar.Center - quarter).R > 0.9f, "The left half must be filled.");
            Assert.True(shot.At(bar.Center + quarter).R < 0.4f, "The right half must be empty.");
        }

        ToastManager.Instance.ShowToast("Your withdrawal is on its way. It can take up to three days to arrive.", 5f);
        game.Step(delta: 2.49f);
        Rect toast = AreaOf("Toast");
        Screenshot over = Screenshot.Take(game, "loading-toast");
        Assert.True(over.At(new Vector2(toast.X + 12f, toast.Center.Y)).G < 0.4f, "The toast must be in front.");
    }

    private static Rect AreaOf(string name) => ((RectTransform)GameObject.Find(name)!.Transform).ScreenRect();
}
