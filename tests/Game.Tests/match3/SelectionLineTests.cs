/*
 * Checks the line drawn through a held chain of tiles and the frame around the screen that fills
 * as the chain grows. Hold presses or extends the chain without letting go, so successive calls
 * continue the same chain until Release. The tests then read the line segments from the input
 * system and the frame images from the game screen, stepping time where a fill or fade is
 * animated. FrameLines and Fills gather the frame's two image lists for the comparisons.
 */
using Engine.UI;

namespace Quorvane.Tests;

public class SelectionLineTests
{
    private const string Cells = BoardTables.ChainCells;

    /// <summary>Straight, turning, stepping back and closing a loop: a segment from each entry to the next.</summary>
    [Theory]
    [MemberData(nameof(BoardTables.ChainPaths), MemberType = typeof(BoardTables))]
    public void TheLineRunsFromEachTileOfTheChainToTheNext(int[] path, int[] chain)
    {
        using var game = BoardFixture.Drawn(Cells);

        game.Hold(path);

        // A chain of n entries has n - 1 segments; Math.Max keeps an empty chain at 0 instead of
        // -1. This check also keeps chain[at + 1] in range in the loop below.
        Assert.Equal(Math.Max(chain.Length - 1, 0), game.InputSystem.LineSegments.Count);
        for (int at = 0; at < game.InputSystem.LineSegments.Count; at++)
        {
            Transform segment = game.InputSystem.LineSegments[at].Transform;
            (Vector3 from, Vector3 to) = (game.Board.TilePositions[chain[at]], game.Board.TilePositions[chain[at + 1]]);
            AssertNear(from, segment.Position);
            // The segment's own up axis has to point at the next tile. Its height scale is twice
            // the distance, so tiles 1.5 apart give a scale of (2, 3, 1).
            AssertNear(Vector3.Normalize(to - from), Vector3.Transform(Vector3.UnitY, segment.Rotation));
            AssertNear(new Vector3(2f, 2f * Vector3.Distance(from, to), 1f), segment.LocalScale);
        }

        // A tile that occurs twice in the chain means a closed loop, and only then is the
        // background shown.
        Assert.Equal(chain.Distinct().Count() < chain.Length, game.GameScreen.fillBg.GameObject.ActiveSelf);
        game.Release();
        game.Step();
        Assert.Empty(game.InputSystem.LineSegments);
        Assert.False(game.GameScreen.fillBg.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("1", "#363880")]
    [InlineData("2", "#32989C")]
    [InlineData("3", "#FF8355")]
    [InlineData("4", "#9B79BE")]
    [InlineData("5", "#F6505D")]
    [InlineData("6", "#96B75E")]
    public void TheLineAndTheFrameTakeTheChainsColour(string colour, string hex)
    {
        using var game = BoardFixture.Drawn($"{colour}{colour}/{colour}{colour}");
        Assert.True(Color.TryParse(hex, out Color expected));

        game.Hold(0, 1);

        SpriteRenderer line = game.InputSystem.LineSegments[0].Transform.Find("Line")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(expected, line.Color);
        Assert.All(FrameLines(game), image => Assert.Equal(expected, image.Color));
        // Two tiles make no loop, so the background is hidden here, yet it already carries the
        // chain's colour at an alpha of 0.3.
        Assert.Equal(expected with { A = 0.3f }, game.GameScreen.fillBg.Color);

        // Above the tiles and the blockers, under the effects.
        Assert.Equal(6, line.SortingOrder);
    }

    /// <summary>
    /// Each tile after the first adds a quarter: the horizontal lines take the first four quarters,
    /// the vertical ones the next four. Six tiles make five quarters, so 1 across and 0.25 up and
    /// down; nine tiles fill both.
    /// </summary>
    [Theory]
    [InlineData(2, 0.25f, 0f)]
    [InlineData(5, 1f, 0f)]
    [InlineData(6, 1f, 0.25f)]
    [InlineData(9, 1f, 1f)]
    public void TheFrameFillsSideways_ThenUpAndDown(int length, float horizontal, float vertical)
    {
        using var game = BoardFixture.Drawn("111111111/222222222");

        game.Hold(Enumerable.Range(0, length));
        game.StepSeconds(1f);

        Assert.Equal((horizontal, vertical), Fills(game));
    }

    [Fact]
    public void ALoopFillsTheFrameAndBackingOffEmptiesTheUpsAndDownsFirst()
    {
        using var game = BoardFixture.Drawn(Cells);
        game.Hold(2, 1, 0, 4, 5);
        game.StepSeconds(1f);
        Assert.Equal((1f, 0f), Fills(game));

        // Tile 1 is already in the chain, so this closes a loop. The frame goes to full at once,
        // where a sixth tile without a loop would give only 0.25 vertically.
        game.Hold(1);
        game.StepSeconds(0.55f);
        Assert.Equal((1f, 1f), Fills(game));

        // Going back to tile 5 undoes the loop. Shortly afterwards the vertical lines are partly
        // empty while the horizontal ones are still full, which shows that the two do not shrink
        // together.
        game.Hold(5);
        game.StepSeconds(0.125f);
        Assert.Equal(1f, Fills(game).Horizontal);
        Assert.InRange(Fills(game).Vertical, 0.05f, 0.95f);
        game.StepSeconds(0.45f);
        Assert.Equal((1f, 0f), Fills(game));
    }

    [Fact]
    public void ReleasingFadesTheFrameInHalfASecondAndEmptiesItThen()
    {
        using var game = BoardFixture.Drawn("111111111/222222222");
        game.Hold(0, 1, 2, 3, 4, 5);
        game.StepSeconds(1f);
        Color chain = FrameLines(game)[0].Color;

        game.Release();
        game.StepSeconds(0.25f);
        Assert.All(FrameLines(game), image => Assert.InRange(image.Color.A, 0.05f, 0.95f));
        // During the fade the fill keeps the value for six tiles. It drops to 0 only once the
        // lines are transparent, so the frame is not seen emptying.
        Assert.Equal((1f, 0.25f), Fills(game));

        game.StepSeconds(0.3f);
        Assert.All(FrameLines(game), image => Assert.Equal(chain with { A = 0f }, image.Color));
        Assert.Equal((0f, 0f), Fills(game));
    }

    [Fact]
    public void TheBottomOfTheFrameRisesOnceWhenTheBannerShows()
    {
        using var game = BoardFixture.Drawn("22/11");
        Image bottom = game.GameScreen.horizontalLineList[0];
        RectTransform lower = game.GameScreen.verticalLineList[1].RectTransform;
        float height = game.GameScreen.fillCanvasRectTransform.Rect.Height;
        Assert.Equal((0f, 0f), (bottom.RectTransform.AnchoredPosition.Y, lower.OffsetMin.Y));
        Assert.Equal(height / 2f, game.GameScreen.verticalLineList[0].RectTransform.OffsetMin.Y, 3);
        Assert.Equal(-height / 2f, lower.OffsetMax.Y, 3);

        // Three level changes follow, and the offset must still be 60 and not a multiple of it.
        // The 60 comes from 50 * 96 / 160 = 30 screen pixels, doubled because the design is 1080
        // wide and the screen 540.
        Preferences.SetInt("last_selected_level", 3);
        game.GameScreen.NextLevel(add: true);
        game.GameScreen.NextLevel(add: true);
        game.GameScreen.NextLevel(add: true);

        // 50 dp on a 540-pixel-wide screen of 96 dpi.
        Assert.Equal(60f, DeviceUtil.getObjectRenderHByDP(50), 3);
        Assert.Equal(60f, bottom.RectTransform.AnchoredPosition.Y, 3);
        Assert.Equal(60f, game.GameScreen.horizontalLineList[3].RectTransform.AnchoredPosition.Y, 3);
        Assert.Equal(0f, game.GameScreen.horizontalLineList[1].RectTransform.AnchoredPosition.Y, 3);
        // The lower vertical line gives up the same 60 at its bottom end, so it still meets the
        // raised horizontal line.
        Assert.Equal(60f, lower.OffsetMin.Y, 3);
    }

    private static Image[] FrameLines(BoardFixture game) =>
        [.. game.GameScreen.horizontalLineList, .. game.GameScreen.verticalLineList];

    /// <summary>
    /// Distinct followed by Single demands that the lines of one direction share exactly the same
    /// fill. Rounding comes only afterwards, so that the pair can be compared with plain numbers.
    /// </summary>
    private static (float Horizontal, float Vertical) Fills(BoardFixture game)
    {
        float[] horizontal = [.. game.GameScreen.horizontalLineList.Select(image => image.FillAmount).Distinct()];
        float[] vertical = [.. game.GameScreen.verticalLineList.Select(image => image.FillAmount).Distinct()];
        Assert.Single(horizontal);
        Assert.Single(vertical);
        return (MathF.Round(horizontal[0], 4), MathF.Round(vertical[0], 4));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
