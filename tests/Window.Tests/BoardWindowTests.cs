namespace Quorvane.Tests;

public class BoardWindowTests
{
    [WindowFact]
    public void DraggingOverTilesClearsThemAndTheBoardRefills()
    {
        using var game = BoardFixture.Drawn(
            "#5555#/2W3DS4/223344/1111G4", "....../....../ii..jj/......", Screenshot.InWindow());
        game.StepSeconds(0.5f);
        Assert.Equal(Hue.Blue, HueAt(Screenshot.Take(game, "board-1-start"), 18));

        game.Hold(21, 20, 19, 18);
        game.StepSeconds(0.3f);
        Screenshot.Take(game, "board-2-chain");

        game.Release();
        game.StepSeconds(0.15f);
        Screenshot.Take(game, "board-3-clearing");

        game.StepSeconds(2f);
        Screenshot refilled = Screenshot.Take(game, "board-4-refilled");
        Assert.Equal((Hue.Red, Hue.Green), (HueAt(refilled, 20), HueAt(refilled, 2)));

        // Just above the tile's centre, which its face covers.
        Hue HueAt(Screenshot screenshot, int cell)
        {
            Color color = screenshot.At(game.PointOf(cell) + new Vector2(0f, 12f));
            return color.B > Math.Max(color.R, color.G) ? Hue.Blue : color.R > color.G ? Hue.Red : Hue.Green;
        }
    }

    private enum Hue { Red, Green, Blue }
}
