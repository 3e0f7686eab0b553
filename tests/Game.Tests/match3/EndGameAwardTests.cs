/*
 * Exercises the end-of-level award: after a win, leftover moves fly to plain tiles as boosters,
 * the boosters fire, and the chest opens. A test builds a rigged board through the fixture, drags
 * the matching pair and steps simulated time until the win. It then stops between the last landing
 * and the firing to look at the board. Timings count from the win, so a test has to reach
 * PlayerWon before it steps by FirstStepSeconds.
 */
using Engine.UI;

namespace Quorvane.Tests;

public class EndGameAwardTests
{
    // From the win: 0.3 s to the popup, 2.0 s, 0.5 s, then a step each 0.3 s whose flight lands 0.3 s later.
    private const float FirstStepSeconds = 0.3f + 2.0f + 0.5f;

    /// <summary>
    /// Moves are spent in fours, with the remainder as a step of its own: 10 moves make 4 + 4 + 2,
    /// so two Stars and one diagonal booster. A "|" separates the types accepted for one step, a
    /// comma separates steps.
    /// </summary>
    [Theory]
    [InlineData(1, "Horizontal|Vertical")]
    [InlineData(2, "DiagonalLeft|DiagonalRight")]
    [InlineData(3, "Cross")]
    [InlineData(4, "Star")]
    [InlineData(5, "Horizontal|Vertical,Star")]
    [InlineData(10, "DiagonalLeft|DiagonalRight,Star,Star")]
    public void TheMovesLeftBecomeBoostersThatFireBeforeTheChest(int movesLeft, string expected)
    {
        using var game = BoardFixture.Awarding("11666/66666/66666/66666/66666", movesLeft);
        game.Drag(0, 1);
        game.StepUntil(() => game.GameScreen.PlayerWon);
        string[] steps = expected.Split(',');
        // Flight n lands at 2.8 + n * 0.3 s, so three steps end at 3.7 s. The extra 0.15 s puts
        // the check after the last landing but before the boosters fire.
        game.StepSeconds(FirstStepSeconds + (steps.Length * 0.3f) + 0.15f);

        BoosterType[] placed = [.. Enumerable.Range(0, 25).Select(game.BoosterAt).OfType<BoosterType>()];
        // The count carries the check on repeats, since the next assertion would accept one Star
        // for both Star steps.
        Assert.Equal(steps.Length, placed.Length);
        Assert.All(steps, step => Assert.Contains(placed, booster => step.Split('|').Contains($"{booster}")));
        Assert.Equal(0, game.Moves.NumRemainingMoves);
        Assert.True(game.GameScreen.IsPlayingEndGameSequence);

        game.StepUntil(() => game.Chest() is not null);
        Assert.Empty(Enumerable.Range(0, 25).Select(game.BoosterAt).OfType<BoosterType>());
        Assert.False(game.GameScreen.IsPlayingEndGameSequence);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void AWinWithNoMoveLeftGoesStraightToTheChestWithoutThePopup()
    {
        using var game = BoardFixture.Awarding("11666/66666", movesLeftAfterFirstMove: 0);
        bool awardShown = false;
        game.Drag(0, 1);
        game.StepUntil(() =>
        {
            // Sampled while stepping, because a popup that opened and closed before the chest
            // would be missed by a single look at the end.
            awardShown |= game.GameScreen.HasOpenPopup<EndGameAwardPopup>();
            return game.Chest() is not null;
        });

        Assert.False(awardShown);
        Assert.False(game.GameScreen.IsPlayingEndGameSequence);
    }

    [Fact]
    public void ABoosterAlreadyOnTheBoardIsNeverATargetAndFiresWithTheAwardedOnes()
    {
        using var game = BoardFixture.Awarding("11666/66666/66666/66666/66666", movesLeftAfterFirstMove: 4);
        // Cell 24 is the last cell of the 5x5 board, which lets the later search cover cells 0 to
        // 23 and leave this booster out.
        game.GiveBooster(24, BoosterType.Cross);
        game.Drag(0, 1);
        game.StepUntil(() => game.GameScreen.PlayerWon);
        // Four moves make one step, so one flight's 0.3 s is enough.
        game.StepSeconds(FirstStepSeconds + 0.3f + 0.15f);

        Assert.Equal(BoosterType.Cross, game.BoosterAt(24));
        Assert.Single(Enumerable.Range(0, 24).Select(game.BoosterAt), booster => booster == BoosterType.Star);

        game.StepUntil(() => game.Chest() is not null);
        Assert.Empty(Enumerable.Range(0, 25).Select(game.BoosterAt).OfType<BoosterType>());
    }

    [Fact]
    public void ABoardWithNoPlainTileStillEndsInTheWinRoutine()
    {
        using var game = BoardFixture.Awarding("11666/66666", movesLeftAfterFirstMove: 6);
        game.Drag(0, 1);
        game.StepUntil(() => game.GameScreen.PlayerWon);
        // Half a second is after the popup opens at 0.3 s and well before the first flight at 2.8
        // s, so the board loses its plain tiles while the award is already running.
        game.StepSeconds(0.5f);
        foreach (int cell in Enumerable.Range(0, 10))
        {
            game.GiveBooster(cell, BoosterType.Horizontal);
        }

        game.StepUntil(() => game.Chest() is not null);

        // No flight found a tile, so the moves stay on the counter; the boosters the player had were fired.
        Assert.Equal(6, game.Moves.NumRemainingMoves);
        Assert.Empty(Enumerable.Range(0, 10).Select(game.BoosterAt).OfType<BoosterType>());
    }

    [Fact]
    public void EachFlightLandsOnItsTileEvenInTheCorners()
    {
        // Wood holds the middle, so the only plain tiles are the corners and the top row.
        using var game = BoardFixture.Awarding("112/WWW/3W4", movesLeftAfterFirstMove: 12);
        game.Drag(0, 1);
        game.StepUntil(() => game.GameScreen.PlayerWon);
        // Twelve moves make three Stars, hence three flights.
        game.StepSeconds(FirstStepSeconds + (3 * 0.3f) + 0.15f);

        int[] targets = [.. Enumerable.Range(0, 9).Where(cell => game.BoosterAt(cell) is not null)];
        Assert.Equal(3, targets.Length);
        Vector2[] landed = [.. FlownCopies(game).Select(copy => ScreenPointOf(copy))];
        Assert.Equal(3, landed.Length);
        // Both sides are screen points. The 2-unit tolerance absorbs rounding but is meant to be
        // far smaller than the distance to a neighbouring tile.
        Assert.All(targets, cell => Assert.Contains(landed, point => Vector2.Distance(point, game.PointOf(cell)) < 2f));
    }

    /// <summary>
    /// A quadratic curve: at t = 0.5 the weights are 0.25, 0.5 and 0.25, so x = -75 - 75 = -150 and
    /// y = -20 - 150 = -170.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, -150f, -170f)]
    [InlineData(1f, -300f, -600f)]
    public void TheCurveRunsFromStartPastItsControlPointToTheEnd(float t, float x, float y) =>
        Assert.Equal(new Vector2(x, y), AddStrengthAnim.GetBezierPoint(t, new(0, 0), new(-150, -40), new(-300, -600)));

    /// <summary>
    /// Finds the flown copies as siblings of the move counter. Another permanent child under that
    /// parent would be counted as a copy and break the count of three.
    /// </summary>
    private static IEnumerable<RectTransform> FlownCopies(BoardFixture game)
    {
        GameObject counter = game.GameScreen.MoveUI!;
        Transform parent = counter.Transform.Parent!;
        return Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild)
            .Where(child => child.GameObject != counter).Select(child => (RectTransform)child);
    }

    /// <summary>
    /// Converts through the canvas's own event camera, so the result can be compared with the
    /// fixture's PointOf.
    /// </summary>
    private static Vector2 ScreenPointOf(RectTransform rect) =>
        ScreenSpace.WorldToScreenPoint(rect.GetComponentInParent<Canvas>()!.EventCamera, rect.Position);
}
