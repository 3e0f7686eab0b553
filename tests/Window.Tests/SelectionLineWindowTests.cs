/*
 * Checks the selection line, the frame and the HUD in a real window with the notch setting on. The
 * first test holds a chain with the display's pointer and compares screenshots from before, during
 * and after the drag with the input system's own state. The second compares a JPEG capture with
 * the window and checks that HUD items stay below the notch. Both judge colours with Near, which
 * allows for small differences.
 */
using Engine.Backend;
using Engine.Ecs;
using Engine.UI;

namespace Quorvane.Tests;

/// <summary>A chain dragged with the display's mouse on a phone with a notch: its line, its frame and the HUD.</summary>
public sealed class SelectionLineWindowTests
{
    private const string Title = "Quorvane selection line test";
    private static readonly Color ChainColour = new(0x36 / 255f, 0x38 / 255f, 0x80 / 255f);

    [WindowFact(RealMouse.Tool)]
    public void TheLineFollowsTheChainInItsColourAndTheFrameFillsAndFades()
    {
        // 0 1 2 then down to 6: a chain of colour 1 that turns.
        using var game = BoardFixture.Drawn("1112/2312/3344/4556", options: new HarnessOptions
        {
            Backend = new RaylibBackend(Title),
            RealInput = true,
            Settings = { ["Host.HasNotch"] = "true" },
        });
        var mouse = new RealMouse(game, Title);
        // With four cells to a row, cell 6 is in the second row, right below cell 2; all four
        // cells hold a 1.
        int[] chain = [0, 1, 2, 6];
        game.StepSeconds(0.5f);
        Screenshot before = Screenshot.Take(game, "line-0-before");

        // Hold leaves the button down, so the line can be captured before Release ends the chain.
        mouse.Hold([.. chain.Select(game.PointOf)]);
        game.StepSeconds(0.6f);
        Screenshot held = Screenshot.Take(game, "line-1-mid-drag");

        Assert.Equal(chain, game.Chain);
        Assert.Equal(3, World.Default.GetSystem<PlayerInputSystem>().LineSegments.Count);
        // Zip pairs each cell with the next: (0, 1), (1, 2) and (2, 6), hence three segments. The
        // midpoint lies between two tiles, and the earlier screenshot shows that the line's colour
        // was not there before.
        foreach ((int from, int to) in chain.Zip(chain.Skip(1)))
        {
            Vector2 between = (game.PointOf(from) + game.PointOf(to)) / 2f;
            Assert.True(Near(held.At(between), ChainColour), $"{held.At(between)} between {from} and {to}");
            Assert.False(Near(before.At(between), ChainColour));
        }

        // Three steps fill three quarters of the top and bottom lines from the middle outwards.
        Vector2 topMiddle = new(Screen.Width / 2f + 40f, Screen.Height - 1.5f);
        Assert.True(Near(held.At(topMiddle), ChainColour), $"{held.At(topMiddle)} at the top");

        mouse.Release();
        game.StepSeconds(1f);
        Screenshot released = Screenshot.Take(game, "line-2-released");
        Assert.Empty(World.Default.GetSystem<PlayerInputSystem>().LineSegments);
        Assert.False(Near(released.At(topMiddle), ChainColour));
    }

    [WindowFact]
    public void WithANotchTheHudClearsTheTopSixtyPixelsAndAScreenshotIsTheWindowAsAJpeg()
    {
        using var game = BoardFixture.Drawn("1112/2312/3344/4556", options: new HarnessOptions
        {
            Backend = new RaylibBackend(Title),
            Settings = { ["Host.HasNotch"] = "true" },
        });
        game.StepSeconds(0.5f);
        Screenshot shown = Screenshot.Take(game, "line-3-notch");
        Routine capture = new GameObject("Shots").AddComponent<ScreenShotManager>().CaptureScreenshot("window.jpg");
        // The capture runs over several frames, so the file is read only when the routine has
        // ended.
        game.StepUntil(() => !capture.IsRunning);

        Bitmap jpeg = Bitmap.Decode(File.ReadAllBytes(Path.Join(ScreenShotManager.CameraFolderPath, "window.jpg")))!;
        Assert.Equal((shown.Width, shown.Height), (jpeg.Width, jpeg.Height));
        Vector2 tile = game.PointOf(0);
        // Screen points count from the bottom and bitmap rows from the top: in a picture 960 high,
        // y = 0 is row 959. JPEG loses detail, so the colours need only be near.
        Assert.True(Near(shown.At(tile), jpeg[(int)tile.X, jpeg.Height - 1 - (int)tile.Y]));

        foreach (string item in new[] { "Pause", "CashOutBalance", "Level", "GoalsWidget", "ScoreWidget", "bg" })
        {
            Rect rect = ((RectTransform)GameObject.Find(item)!.Transform).ScreenRect();
            // Y grows upwards, so Max.Y is the item's top edge; half a pixel is allowed for
            // rounding.
            Assert.True(rect.Max.Y <= Screen.Height - NotchAdaptation.NotchInset + 0.5f, $"{item} reaches {rect.Max.Y}");
        }
    }

    /// <summary>
    /// The channel that differs most decides, and must stay within about 20 levels of 255; alpha is
    /// not compared.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))) < 0.08f;
}
