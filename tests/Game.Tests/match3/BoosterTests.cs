/*
 * Runs the booster rules through the real scene: which booster a match earns, where it lands, what
 * a blast clears and in which order boosters go off. Boosters are planted with GiveBooster, then a
 * test either plays a whole move or calls Fire, which sets off a blast without a chain. The tables
 * shared with BoardModelTests must give the same boards here.
 */
using Engine.Ecs;

namespace Quorvane.Tests;

public class BoosterTests
{
    [Theory]
    [MemberData(nameof(BoardTables.BoosterSizes), MemberType = typeof(BoardTables))]
    public void TheSizeOfAMatchChoosesItsBooster(int size, MoveDirection direction, int regular, BoosterType? earned)
    {
        using var game = BoardFixture.Drawn("1").Isolated();
        GameConfiguration config = game.GameScreen.GameConfig;
        config.NumTilesNeededForRegularBooster = regular;
        (config.NumTilesNeededForCrossBooster, config.NumTilesNeededForStarBooster) = (8, 10);

        // The match size is passed in directly, so a board of one cell can earn a booster for a
        // match of 30. The thresholds must be in the config before this call.
        game.RequestGravity(size, 0, direction);
        game.Settle();

        Assert.Equal(earned, game.BoosterAt(0));
    }

    [Theory]
    [InlineData("111111/222222", 0, '6')]
    [InlineData("222222/111111", 6, '2')]
    public void TheBoosterGoesToWhicheverTileEndsUpInTheLastCell(string cells, int first, char color)
    {
        using var game = BoardFixture.Drawn(cells).Isolated();
        game.GameScreen.GameConfig.NumTilesNeededForRegularBooster = 6;

        game.Move(Enumerable.Range(first, 6));

        Assert.Equal([first + 5], Boosters(game));
        // Without the slashes, a position in the drawing is a cell number.
        Assert.Equal(color, game.Cells.Replace("/", "")[first + 5]);
        Assert.Equal(["Booster", "ArrowsHorizontal"], game.Board.TileGos[first + 5]!.Transform.Find("Body/Booster")!
            .GetComponentsInChildren<SpriteRenderer>().Select(mark => mark.Sprite!.Name));
    }

    [Theory]
    [MemberData(nameof(BoardTables.Blasts), MemberType = typeof(BoardTables))]
    public void ABlastClearsItsLinesAcrossHoles(BoosterType type, int cell, string after)
    {
        using var game = BoardFixture.Drawn("11111/11111/111#1/11111/11111").Isolated();
        game.GiveBooster(cell, type);

        Fire(game, cell);

        Assert.Equal(after, game.Cells);
        // One event for each emptied cell; the hole, drawn as #, is not counted.
        Assert.Equal(after.Count('_'), game.Take<TileDestroyedEvent>().Length);
    }

    [Fact]
    public void ABlastSetsOffOnlyTheFirstBoosterItReachesAndEachBlastAsksForGravityOnce()
    {
        using var game = BoardFixture.Drawn("2345/2345/1111").Isolated();
        game.GiveBooster(8, BoosterType.Vertical);
        game.GiveBooster(10, BoosterType.Horizontal);
        game.GiveBooster(11, BoosterType.Vertical);
        int falls = game.Driver.FallNumber;

        // The blast along the bottom row clears 9 and 10 and leaves both boosters standing. Cell 8
        // comes first and goes off next, emptying column 0; cell 11 keeps its booster to the end.
        Fire(game, 10);
        Assert.Equal("2345/2345/1__1", game.Cells);
        game.StepSeconds(1.25f);
        // After 1.25 seconds no fall has begun yet. The two blasts then account for exactly two
        // falls.
        Assert.Equal((MoveStep.Fall, falls), (game.Board.Move.Next, game.Driver.FallNumber));
        game.Settle();
        Assert.Equal(falls + 2, game.Driver.FallNumber);

        Assert.Equal("6665/6345/6341", game.Cells);
        Assert.Equal([11], Boosters(game));
        Assert.Equal(1, game.TakeMoveEnds());
    }

    [Theory]
    [MemberData(nameof(BoardTables.ChainBoosters), MemberType = typeof(BoardTables))]
    public void EveryBoosterOfAChainFiresBeforeTheMoveEnds(BoosterType first, string after)
    {
        using var game = BoardFixture.Drawn("2235/2235/1115").Isolated();
        game.GiveBooster(8, first);
        game.GiveBooster(9, BoosterType.Vertical);

        game.Move(8, 9, 10);

        Assert.Equal(after, game.Cells);
        Assert.Empty(Boosters(game));
        Assert.Equal(1, game.TakeMoveEnds());
        BoardAssert.IsAtRest(game);
    }

    [Fact]
    public void BoostersFireEvenWhereNothingCanFall()
    {
        // The G blockers let no new tile into either column, so each vertical blast leaves its
        // column empty below them.
        using var game = BoardFixture.Drawn("GG/11/23").Isolated();
        game.GiveBooster(2, BoosterType.Vertical);
        game.GiveBooster(3, BoosterType.Vertical);

        game.Move(2, 3);

        Assert.Equal("GG/__/__", game.Cells);
        Assert.Equal(1, game.TakeMoveEnds());
    }

    [Fact]
    public void ALoopTakesItsBoostersAsPlainTilesAndFreesTheBoard()
    {
        using var game = BoardFixture.Drawn("112/113/241").Isolated();
        Array.ForEach([0, 4, 8], cell => game.GiveBooster(cell, BoosterType.Star));

        game.Move(0, 1, 4, 3, 0);

        Assert.Equal("666/662/243", game.Cells);
        Assert.True(game.InputSystem.AcceptsInput);
        BoardAssert.IsAtRest(game);
    }

    [Fact]
    public void PendingBoostersFireInCellOrderWhateverTheirAge()
    {
        using var game = BoardFixture.Drawn("_/1/2").Isolated();
        // Gravity fills cell 0 with a new tile, making it younger than the one in cell 2.
        game.RequestGravity();
        game.Settle();
        game.GiveBooster(0, BoosterType.Horizontal);
        game.GiveBooster(2, BoosterType.Horizontal);

        // Cell 2 is asked for first, yet after one frame only the top row has been cleared: the
        // lower cell number goes first.
        Fire(game, 2, 0);

        Assert.Equal("_/1/2", game.Cells);
    }

    /// <summary>
    /// Requests all the blasts before stepping a single frame, so that the system sees them
    /// together and the caller sees the board before it falls.
    /// </summary>
    private static void Fire(BoardFixture game, params int[] cells)
    {
        Array.ForEach(cells, World.Default.GetSystem<BoosterResolutionSystem>().Fire);
        game.Step();
    }

    private static IEnumerable<int> Boosters(BoardFixture game) =>
        Enumerable.Range(0, game.Board.TileEntities.Length).Where(game.Board.Holds<BoosterData>);
}
