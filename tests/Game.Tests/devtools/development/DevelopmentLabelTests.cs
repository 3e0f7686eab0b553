/*
 * Checks at three screen sizes, on levels 1 and 5, that the build label of a development build
 * overlaps no drawn entrance, by comparing their screen rectangles.
 */
using Engine.UI;

namespace Quorvane.Tests;

/// <summary>The development build's label over the board, which the player build does not have.</summary>
public sealed class DevelopmentLabelTests
{
    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(400, 1000, 1)]
    [InlineData(1280, 720, 1)]
    [InlineData(540, 960, 5)]
    [InlineData(400, 1000, 5)]
    [InlineData(1280, 720, 5)]
    public void TheDevelopmentBuildsLabelLeavesTheEntrancesClear(int width, int height, int level)
    {
        using var game = BoardFixture.Level(level, options: new HarnessOptions { DevelopmentBuild = true });
        Screen.SetResolution(width, height);
        // The step after the resize lets the layout follow the new resolution before the
        // rectangles are read.
        game.Step();

        Rect label = ((RectTransform)GameObject.Find("Canvas_Debug/Build")!.Transform).ScreenRect();
        Assert.All(
            HudLayoutTests.DrawnEntrances(),
            entrances => Assert.True(HudLayoutTests.Apart(label, entrances), "The label covers the entrances"));
    }
}
