/*
 * Checks the widget gallery by comparing two screenshots taken 1.6 seconds apart. Inside the panel
 * the paged view and the model must have changed, while outside it no sampled pixel may differ.
 * Points supplies the sampling grid for both comparisons, and AreaOf turns object names into
 * screen rectangles. A second test confirms that a player build opens no gallery.
 */
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

/// <summary>The development build's gallery of form widgets and effects, in a real window.</summary>
public sealed class UIGalleryTests
{
    [WindowFact]
    public void TheGalleryAnimatesInsideItsPanelAndClosesByItsOwnRaycaster()
    {
        using var game = new GameHarness(Screenshot.InWindow() with { DevelopmentBuild = true });
        game.BootWithoutLoadingForm();

        // The overlay's figures change every second, outside the panel; they are not the gallery's.
        EngineObject.FindFirst<Framework.UIDebug>()!.btnFPS!.SetActive(false);
        game.Play(input => input.Tap(Key.F10));
        CUIForm form = CUIManager.Instance.GetForm(UIFormName.Canvas_UIGallery)!;
        game.StepSeconds(1.5f);
        Screenshot first = Screenshot.Take(game, "ui-gallery");
        // The two pictures must be far enough apart for the paged view to turn; a shorter wait
        // could catch the same page twice.
        game.StepSeconds(1.6f);
        Screenshot later = Screenshot.Take(game, "ui-gallery-later");

        Rect panel = AreaOf("Panel");
        Assert.All(
            ["Title", "Close", "Pages", "Tips", "Flipbook", "Press", "Spark", "Typing", "ModelFrame"],
            name => Assert.True(Contains(panel, AreaOf(name)), $"{name} must lie inside the panel."));
        // The comparison is exact, so a single sampled pixel of any other animation on screen
        // fails it.
        Assert.True(ChangedOutside(first, later, panel) == 0, "Nothing outside the panel may move.");
        Assert.True(Changed(first, later, AreaOf("Pages")), "The paged view must have turned its page.");
        Assert.True(Changed(first, later, AreaOf("Model")), "The wave must move over the model's picture.");

        // The model is drawn into the texture: its middle is the coin's warm gold, not the pale frame behind it.
        Color middle = later.At(AreaOf("Model").Center);
        Assert.True(middle.R > 0.8f && middle.B < 0.75f, $"The model's texture shows {middle}.");
        Assert.Equal(4, GameObject.Find("Tips")!.GetComponentsInChildren<Toggle>().Length);

        game.Click(GameObject.Find("Close")!);
        // One frame lets the form finish closing before its state and the manager's list are
        // checked.
        game.Step();
        Assert.True(form.IsClosed());
        Assert.Null(CUIManager.Instance.GetForm(UIFormName.Canvas_UIGallery));
    }

    [Fact]
    public void APlayerBuildHasNoGallery()
    {
        using var game = new GameHarness(new HarnessOptions { DevelopmentBuild = false });
        game.BootWithoutLoadingForm();

        Assert.Null(UIGalleryForm.Open());
    }

    private static Rect AreaOf(string name) => ((RectTransform)GameObject.Find(name)!.Transform).ScreenRect();

    /// <summary>
    /// Allows half a pixel on each side, since layout may place edges between whole pixels.
    /// </summary>
    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f
        && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;

    /// <summary>
    /// One differing sample is enough. An area too small to hold a sample counts as unchanged.
    /// </summary>
    private static bool Changed(Screenshot a, Screenshot b, Rect area) =>
        Points(area, 4).Any(point => a.At(point) != b.At(point));

    /// <summary>
    /// Skips samples within the panel and returns the number of differing ones, scanning the whole
    /// picture on a grid of 3 pixels.
    /// </summary>
    private static int ChangedOutside(Screenshot a, Screenshot b, Rect panel) =>
        Points(new Rect(0f, 0f, a.Width, a.Height), 3)
            .Count(point => !panel.Contains(point) && a.At(point) != b.At(point));

    /// <summary>
    /// Yields whole-pixel points row by row, keeping clear of the area's border, where neighbouring
    /// content may blend in. For X from 10 to 20 and a step of 4, x takes the values 11 and 15; 19
    /// is already excluded. An area 2 pixels wide yields nothing.
    /// </summary>
    private static IEnumerable<Vector2> Points(Rect area, int step)
    {
        for (int y = (int)area.Y + 1; y < (int)area.Max.Y - 1; y += step)
        {
            for (int x = (int)area.X + 1; x < (int)area.Max.X - 1; x += step)
            {
                yield return new Vector2(x, y);
            }
        }
    }
}
