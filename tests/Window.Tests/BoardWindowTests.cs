/*
 * Drags one chain over a drawn board and follows it through four screenshots: at rest, held,
 * clearing and refilled. Each stage is compared with the one before by the share of changed points
 * around a cell, with two cells off the chain as the control. Hues read at the start and the end
 * show that other tiles took the cleared places.
 */
namespace Quorvane.Tests;

public class BoardWindowTests
{
    [WindowFact]
    public void DraggingOverTilesClearsThemAndTheBoardRefills()
    {
        using var game = BoardFixture.Drawn(
            "#5555#/2W3DS4/223344/1111G4", "....../....../ii..jj/......", Screenshot.InWindow());
        // Cells count along the rows from the top left, six to a row, so 18 to 21 are the four 1s
        // of the bottom row, dragged from right to left. Cell 1 is a 5 in the top row and cell 23
        // the 4 in the bottom right corner.
        int[] chain = [21, 20, 19, 18];
        int[] untouched = [1, 23];
        game.StepSeconds(0.5f);
        Screenshot start = Screenshot.Take(game, "board-1-start");
        Assert.Equal(Hue.Blue, HueAt(start, 18));

        game.Hold(chain);
        game.StepSeconds(0.3f);
        Screenshot held = Screenshot.Take(game, "board-2-chain");
        // Of 441 sampled points at least 89 must change in a chained cell, and at most 8 in an
        // untouched one.
        Assert.All(chain, cell => Assert.InRange(ChangeAt(start, held, cell), 0.2f, 1f));
        Assert.All(untouched, cell => Assert.InRange(ChangeAt(start, held, cell), 0f, 0.02f));

        game.Release();
        game.StepSeconds(0.15f);
        Screenshot clearing = Screenshot.Take(game, "board-3-clearing");
        Assert.All(chain, cell => Assert.InRange(ChangeAt(held, clearing, cell), 0.2f, 1f));
        Assert.All(untouched, cell => Assert.InRange(ChangeAt(held, clearing, cell), 0f, 0.02f));

        game.StepSeconds(2f);
        Screenshot refilled = Screenshot.Take(game, "board-4-refilled");
        // Cell 20 held a 1, like cell 18, which was read as blue, so red means another tile now
        // lies there. Cell 2 is the top of the same column.
        Assert.Equal((Hue.Red, Hue.Green), (HueAt(refilled, 20), HueAt(refilled, 2)));

        // The share of points around the cell's centre whose colour changed from one screenshot to the other.
        float ChangeAt(Screenshot before, Screenshot after, int cell)
        {
            Vector2 centre = game.PointOf(cell);
            // A grid of 21 by 21 points, 2 apart, reaching 20 to each side of the centre.
            Vector2[] points =
            [
                .. from x in Enumerable.Range(-10, 21)
                from y in Enumerable.Range(-10, 21)
                select centre + new Vector2(x * 2f, y * 2f),
            ];
            return points.Count(point => Distance(before.At(point), after.At(point)) > 0.15f) / (float)points.Length;
        }

        static float Distance(Color a, Color b) =>
            MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

        // Just above the tile's centre, which its face covers.
        Hue HueAt(Screenshot screenshot, int cell)
        {
            Color color = screenshot.At(game.PointOf(cell) + new Vector2(0f, 12f));
            return color.B > Math.Max(color.R, color.G) ? Hue.Blue : color.R > color.G ? Hue.Red : Hue.Green;
        }
    }

    private enum Hue { Red, Green, Blue }
}
