/*
 * Covers how moves, goals, score and stars are counted and how a settled board is judged won or
 * lost. Tests either play real matches or use ClearTiles, which feeds the progress tally and posts
 * the matching events without a match. The results are read back from the widgets through Goals
 * and ScoreBar, so tally and display are checked together. CheckWinConditionSystem.Judge is called
 * directly where a test has to decide the moment of judging.
 */
using Engine.Ecs;
using Engine.UI;

namespace Quorvane.Tests;

public class GoalTests
{
    /// <summary>
    /// Starting from 10 moves, counts 5, 2, 0 cost 2: the last count above zero wins and the zero
    /// after it is ignored. When the counts are all zero the cost is one move, and a cost of 12
    /// stops at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0)]
    [InlineData(6, 4)]
    [InlineData(8, 5, 2, 0)]
    [InlineData(0, 12)]
    public void TheEventsOfOneFrameCostTheirLastCountOrOneMove(int left, params int[] counts)
    {
        using var game = BoardFixture.Drawn("11");
        game.Moves.Initialize(10);

        // The events are created before any step, so they are handled together as one frame's
        // worth.
        Array.ForEach(counts, count => game.Entities.CreateWith(new MatchHappenedEvent(count)));
        game.Step(2);

        Assert.Equal((left, $"{left}"), (game.Moves.NumRemainingMoves, game.TextAt("MovesCanvas/SafeArea/bg/AmountLabel")));
    }

    /// <summary>
    /// The match clears two tiles. A goal of 2 met with the last move is a win although no moves
    /// remain; a goal of 3 loses with one move and stays open with two. No goals at all counts as
    /// met.
    /// </summary>
    [Theory]
    [InlineData(null, 5, true, false)]
    [InlineData(2, 1, true, false)]
    [InlineData(3, 1, false, true)]
    [InlineData(3, 2, false, false)]
    public void ASettledMoveIsJudgedGoalsFirst(int? tilesWanted, int moves, bool won, bool lost)
    {
        using var game = BoardFixture.Drawn(
            "22/11", goals: tilesWanted is { } amount ? [new() { Amount = amount }] : []);
        game.Moves.Initialize(moves);

        game.Move(2, 3);
        game.Step();

        Assert.Equal((won, lost), (game.GameScreen.PlayerWon, game.GameScreen.PlayerLost));
        // Input stays open while the level is undecided and closes once it is won or lost.
        Assert.Equal(!won && !lost, game.InputSystem.AcceptsInput);
    }

    [Fact]
    public void BoostersQueuedByTheLastMoveFireBeforeItIsJudged()
    {
        using var game = BoardFixture.Drawn(
            "23/11", goals: [new() { ColorTileType = ColorTileType.Color3, Amount = 1 }]);
        game.Moves.Initialize(1);
        game.GiveBooster(2, BoosterType.Vertical);
        // The match itself clears no Color3 tile. The one at cell 1 goes when this booster fires
        // up its column, so judging before the boosters fire would give a loss.
        game.GiveBooster(3, BoosterType.Vertical);

        game.Move(2, 3);
        game.Step();

        Assert.Equal((true, false), (game.GameScreen.PlayerWon, game.GameScreen.PlayerLost));
    }

    [Fact]
    public void EachGoalCountsOnlyItsOwnKindAndOnlyTilesScore()
    {
        using var game = BoardFixture.Drawn("D2W3/6666", "..../ij.i", goals:
        [
            new() { Type = GoalType.CollectRandomTiles, Amount = 9 },
            new() { Type = GoalType.CollectTiles, Amount = 9 },
            new() { Type = GoalType.CollectSlots, SlotType = SlotType.Ice, Amount = 9 },
            new() { Type = GoalType.CollectBlockers, BlockerType = BlockerType.Wood, Amount = 9 },
            new() { Type = GoalType.CollectBlockers, BlockerType = BlockerType.Stone, Amount = 9 },
            new() { Type = GoalType.CollectCollectibles, CollectibleType = CollectibleType.Donut, Amount = 9 },
            new() { Type = GoalType.CollectCollectibles, CollectibleType = CollectibleType.Cake, Amount = 9 },
        ]);

        game.Move(4, 5, 6, 7);

        // The row of four 6s takes the first goal, which settled on Color6 here, from 9 to 5. The
        // two ice slots under it, the wood beside it and the donut above it lower their own goals;
        // Color1, Stone and Cake stay at 9.
        Assert.Equal(["Color6 5", "Color1 9", "Ice 7", "Wood 8", "Stone 9", "Donut 8", "Cake 9"], Goals(game));
        // Four tiles at 10 points each; the ice, wood and donut add nothing.
        Assert.Equal(40, game.GameScreen.GameState.Score);
    }

    [Fact]
    public void AnOverCollectedGoalStaysAtZeroAndSoundsOnce()
    {
        using var game = BoardFixture.Drawn("11", goals: [new() { Amount = 10 }]);

        // Each tile gets its own step, so the eleventh and twelfth arrive after the goal was
        // already reached.
        for (int tile = 0; tile < 12; tile++)
        {
            ClearTiles(game, 1);
        }

        Assert.Equal(["Color1 done"], Goals(game));
        // The label is hidden once the goal is done, so it has to be looked up among inactive
        // children to prove that it stopped at 0.
        Assert.Equal("0", game.GameScreen.goalsWidget.GetComponentInChildren<Text>(includeInactive: true)!.Value);
        Assert.Equal(1, game.Playing("ReachedGoal"));
    }

    /// <summary>
    /// The fill is cut down to a whole per cent, not rounded: 20 points against 300 is 6.67 %,
    /// shown as 0.06, and 290 is 96.67 %, shown as 0.96. Beyond the top score it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0.06f, 0)]
    [InlineData(10, 0.33f, 1)]
    [InlineData(29, 0.96f, 2)]
    [InlineData(45, 1f, 3)]
    public void TheScoreBarFillsInWholePerCentAndLightsEveryStarPassed(int tiles, float fill, int stars)
    {
        using var game = BoardFixture.Drawn("11");

        ClearTiles(game, tiles);

        Assert.Equal(($"{tiles * 10}", fill, stars), ScoreBar(game));
    }

    [Fact]
    public void ALostLevelIsTriedAgainFromTheStartButAReshuffleKeepsTheTally()
    {
        using var game = BoardFixture.Drawn("22/11", goals: [new() { Amount = 2 }, new() { Amount = 20 }]);
        game.Moves.Initialize(2);
        // Eight tiles here and two from the move make ten: the goal of 2 is done, the goal of 20
        // stands at 10 and the score is 100.
        ClearTiles(game, 8);
        game.Move(2, 3);

        game.GameScreen.RestartNoGoalGame();
        Assert.Equal(["Color1 done", "Color1 10"], Goals(game));
        Assert.Equal((1, ("100", 0.33f, 1)), (game.Moves.NumRemainingMoves, ScoreBar(game)));

        // Spends the last move with the second goal unmet, so judging the board ends in the
        // out-of-moves offer.
        game.Move(0, 1);
        CheckWinConditionSystem check = World.Default.GetSystem<CheckWinConditionSystem>();
        check.Judge();
        game.Step();
        check.Judge();
        game.AwaitPopup<OutOfMovesPopup>();
        game.Click("GiveUp");

        Assert.Equal(["Color1 2", "Color1 20"], Goals(game));
        Assert.Equal((99, ("0", 0f, 0)), (game.Moves.NumRemainingMoves, ScoreBar(game)));
        Assert.True(game.InputSystem.AcceptsInput);
    }

    [Fact]
    public void AWinLeadsToTheNextLevelWithItsOwnGoalsMovesAndStars()
    {
        using var game = BoardFixture.Drawn("22/11", goals: []);

        // A player who has had the cash-out guide: the coin bar no longer stands over the win popup.
        CashOutData.Instance.NeedGuideCashout = false;
        game.Move(2, 3);
        game.DeclineChest();
        game.AwaitPopup<WinPopup>();
        Vector2 next = GameObject.Find("Next")!.ScreenCenter();

        // The position is taken beforehand and clicked twice in one go. The level must still be 2,
        // so the second click may not skip one.
        game.Play(input => input.Click(next).Click(next));

        LevelData level = game.GameScreen.LevelData;
        Assert.Equal((2, level.Moves), (level.Number, game.Moves.NumRemainingMoves));
        Assert.Equal(level.Goals.Count, game.GameScreen.goalsWidget.GetComponentsInChildren<GoalWidget>().Count());
        // At 10 points a tile this lands exactly on the two-star score.
        ClearTiles(game, level.Star2Score / 10);
        // Multiplying before the integer division keeps the whole per cent: 200 of 300 would give
        // 66, then 0.66.
        Assert.Equal(($"{level.Star2Score}", level.Star2Score * 100 / level.Star3Score / 100f, 2), ScoreBar(game));
    }

    [Fact]
    public void TheGameSceneOpenedAgainStartsTheLevelWithNoneOfTheLastAttemptsProgress()
    {
        using var game = BoardFixture.Drawn("22/11", goals: [new() { Amount = 5 }]);
        game.Move(2, 3);
        Assert.Equal(["Color1 3"], Goals(game));
        Assert.Equal("20", game.TextAt("ScoreWidget/Points/Label"));

        GameScreen.OpenAtLevel(1);
        game.Step();
        // The reopened level first shows a popup. Waiting for it to appear and then for the board
        // to be playable keeps the second wait from ending before the popup is there.
        game.StepUntil(() => game.GameScreen.CurrentPopups.Count > 0);
        game.StepUntil(() => game.IsPlayable);

        Assert.Equal(["Color1 5"], Goals(game));
        Assert.Equal(("0", 0), (game.TextAt("ScoreWidget/Points/Label"), game.GameScreen.GameState.Score));
        Assert.Equal(game.GameScreen.LevelData.Moves, game.Moves.NumRemainingMoves);
    }

    [Fact]
    public void TheEndGameSequenceFiresEveryBoosterBeforeTheResultAndIsNeverLost()
    {
        using var game = BoardFixture.Drawn("123/456");
        game.Moves.Initialize(0);
        game.GiveBooster(0, BoosterType.Vertical);
        game.GiveBooster(2, BoosterType.Vertical);
        // With zero moves left, judging would otherwise be free to call the level lost; this flag
        // marks the boosters as part of the ending.
        game.GameScreen.IsPlayingEndGameSequence = true;

        World.Default.GetSystem<CheckWinConditionSystem>().Judge();
        game.StepUntil(() => game.Chest() is not null);

        // Columns 0 and 2 were cleared by the vertical boosters and refilled with 6s, while the
        // middle column keeps its 2 and 5.
        Assert.Equal(("626/656", false), (game.Cells, game.GameScreen.PlayerLost));
    }

    /// <summary>Counts cleared tiles as the board's view does, and posts their events for the bars to show.</summary>
    private static void ClearTiles(BoardFixture game, int count)
    {
        var cleared = new BoardChange(BoardChangeKind.TileDestroyed, 0, Type: (int)ColorTileType.Color1);
        for (int i = 0; i < count; i++)
        {
            // The tally is raised before the event is created, so it is already complete when the
            // step below lets the widgets react.
            game.Board.Progress.Count(cleared, game.GameScreen.GameConfig.DefaultTileScore);
            game.Entities.CreateWith(new TileDestroyedEvent(ColorTileType.Color1));
        }

        game.Step();
    }

    /// <summary>
    /// Gives one "picture remaining" entry per goal in widget order. A finished goal has no active
    /// label, so the lookup returns null and the entry reads "done".
    /// </summary>
    private static IEnumerable<string> Goals(BoardFixture game) => game.GameScreen.goalsWidget.Widgets.Select(
        goal => $"{goal.Picture!.Name} {goal.GetComponentInChildren<Text>()?.Value ?? "done"}");

    private static (string Score, float Fill, int Stars) ScoreBar(BoardFixture game) => (
        game.TextAt("ScoreWidget/Points/Label"),
        GameObject.Find("ScoreWidget/Track/Fill")!.GetComponent<Image>()!.FillAmount,
        game.GameScreen.scoreWidget.GetComponentsInChildren<StarWidget>().Count(star => star.IsCompleted));
}
