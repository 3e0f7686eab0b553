/*
 * Plays random chains through every configured level, with extra boosters and uneven frame times,
 * and after each move checks that the board came to rest and reported one move end and one match.
 * Every random choice comes from one generator with a fixed seed, so adding, removing or
 * reordering a draw changes all the play after it.
 */
namespace Quorvane.Tests;

public class BoardSoakTests
{
    private const int MovesPerLevel = 25;

    private readonly Random _random = new(7);

    [Fact]
    public void RandomPlayThroughEveryLevelNeverLeavesTheBoardLockedOrInconsistent()
    {
        using var game = BoardFixture.Level(1).Isolated();
        for (int level = 1; level <= GameplayConstants.configuredLevelNum; level++)
        {
            Assert.Equal(level, game.GameScreen.LevelData.Number);
            Assert.All(Enumerable.Range(0, game.Board.TileEntities.Length),
                cell => Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(game.PointOf(cell))));
            for (int move = 0; move < MovesPerLevel; move++)
            {
                DragRandomChain(game);
                RunUntilPlayable(game);
                Assert.Equal(1, game.TakeMoveEnds());
                Assert.Single(game.Take<MatchHappenedEvent>());
                BoardAssert.IsAtRest(game);
            }

            // The next level arrives at any moment of one more move.
            DragRandomChain(game);
            // Stops 0 to 59 frames into the move, so the level may change during a release, a
            // blast or a fall.
            game.Step(_random.Next(60));
            game.GameScreen.NextLevel(add: true);
            game.Step();
        }
    }

    /// <summary>A random walk that may close a loop. Extra boosters make cascades common.</summary>
    private void DragRandomChain(BoardFixture game)
    {
        // The start has a partner, so the chain has at least two cells. Leaving out the last two
        // cells prevents stepping back, and the walk ends once a cell repeats, as in 0, 1, 5, 4,
        // 0.
        List<int> chain = [AnyOf(AwaitStarts(game))];
        while (chain.IndexOf(chain[^1]) == chain.Count - 1
            && game.Partners(chain[^1]).Except(chain.TakeLast(2)).ToList() is { Count: > 0 } onward)
        {
            chain.Add(AnyOf(onward));
        }

        // Each chain cell, and one more that may lie outside the chain, has a one in six chance of
        // a booster.
        foreach (int cell in chain.Append(AnyOf(AwaitStarts(game))).Where(_ => _random.Next(6) == 0))
        {
            game.GiveBooster(cell, AnyOf(Enum.GetValues<BoosterType>()));
        }

        game.Drag(chain);
    }

    /// <summary>The cells a chain can start from; a board that has none must reset itself.</summary>
    private static List<int> AwaitStarts(BoardFixture game)
    {
        game.StepUntil(() => game.IsPlayable && Starts().Any());
        return [.. Starts()];

        IEnumerable<int> Starts() =>
            Enumerable.Range(0, game.Board.TileEntities.Length).Where(cell => game.Partners(cell).Count > 0);
    }

    /// <summary>Uneven frames shift timers and tweens against each other.</summary>
    private void RunUntilPlayable(BoardFixture game)
    {
        for (int frames = 0; game.InputSystem.IsMoveResolving; frames++)
        {
            Assert.True(frames < 1000, $"The board stays locked: {game.Cells}");
            // Frames last 5 to 249 ms.
            game.Step(delta: _random.Next(5, 250) / 1000f);
        }
    }

    private T AnyOf<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];
}
