using Engine.Ecs;

namespace Quorvane.Tests;

public class BoosterTests
{
    [Theory]
    [InlineData(5, MoveDirection.Horizontal, 6, null)]
    [InlineData(6, MoveDirection.Horizontal, 6, BoosterType.Horizontal)]
    [InlineData(7, MoveDirection.Vertical, 6, BoosterType.Vertical)]
    [InlineData(6, MoveDirection.DiagonalLeft, 6, BoosterType.DiagonalLeft)]
    [InlineData(6, MoveDirection.DiagonalRight, 6, BoosterType.DiagonalRight)]
    [InlineData(8, MoveDirection.Vertical, 6, BoosterType.Cross)]
    [InlineData(10, MoveDirection.Vertical, 6, BoosterType.Star)]
    [InlineData(30, MoveDirection.Vertical, 6, BoosterType.Star)]
    [InlineData(7, MoveDirection.Vertical, 12, null)] // thresholds out of order: the stronger booster still wins
    [InlineData(8, MoveDirection.Vertical, 12, BoosterType.Cross)]
    [InlineData(12, MoveDirection.Vertical, 12, BoosterType.Star)]
    public void TheSizeOfAMatchChoosesItsBooster(int size, MoveDirection direction, int regular, BoosterType? earned)
    {
        using var game = BoardFixture.Drawn("1").Isolated();
        GameConfiguration config = game.GameScreen.GameConfig;
        config.NumTilesNeededForRegularBooster = regular;
        (config.NumTilesNeededForCrossBooster, config.NumTilesNeededForStarBooster) = (8, 10);

        game.Entities.CreateWith(new ApplyGravityData(size, 0, direction));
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
        Assert.Equal(color, game.Cells.Replace("/", "")[first + 5]);
        Assert.Equal(["Booster", "ArrowsHorizontal"], game.Board.TileGos[first + 5]!.Transform.Find("Body/Booster")!
            .GetComponentsInChildren<SpriteRenderer>().Select(mark => mark.Sprite!.Name));
    }

    [Theory]
    [InlineData(BoosterType.Horizontal, 11, "11111/11111/___#_/11111/11111")]
    [InlineData(BoosterType.Vertical, 8, "111_1/111_1/111#1/111_1/111_1")]
    [InlineData(BoosterType.DiagonalLeft, 0, "_1111/1_111/11_#1/111_1/1111_")]
    [InlineData(BoosterType.DiagonalRight, 17, "11111/1111_/111#1/11_11/1_111")]
    [InlineData(BoosterType.Cross, 11, "1_111/1_111/___#_/1_111/1_111")]
    [InlineData(BoosterType.Star, 12, "_1_1_/1___1/___#_/1___1/_1_1_")]
    public void ABlastClearsItsLinesAcrossHoles(BoosterType type, int cell, string after)
    {
        using var game = BoardFixture.Drawn("11111/11111/111#1/11111/11111").Isolated();
        game.GiveBooster(cell, type);

        Fire(game, cell);

        Assert.Equal(after, game.Cells);
        Assert.Equal(after.Count('_'), game.Take<TileDestroyedEvent>().Length);
    }

    [Fact]
    public void ABlastSetsOffOnlyTheFirstBoosterItReachesAndEachBlastAsksForGravityOnce()
    {
        using var game = BoardFixture.Drawn("2345/2345/1111").Isolated();
        game.GiveBooster(8, BoosterType.Vertical);
        game.GiveBooster(10, BoosterType.Horizontal);
        game.GiveBooster(11, BoosterType.Vertical);
        World.Default.GetSystem<GravitySystem>().Enabled = false;

        Fire(game, 10);
        Assert.Equal("2345/2345/1__1", game.Cells);
        game.StepSeconds(1.25f);
        Assert.Empty(game.Take<ApplyGravityData>());
        game.StepSeconds(3f);
        game.Entities.CreateWith(Assert.Single(game.Take<ApplyGravityData>()));
        World.Default.GetSystem<GravitySystem>().Enabled = true;
        game.Settle();

        Assert.Equal("6665/6345/6341", game.Cells);
        Assert.Equal([11], Boosters(game));
        Assert.Single(game.Take<GravityFinishedEvent>());
    }

    [Theory]
    [InlineData(BoosterType.Vertical, "6665/6635/6635")] // the second waits in the queue
    [InlineData(BoosterType.Horizontal, "6666/2665/2635")] // the first one's blast reaches it
    public void EveryBoosterOfAChainFiresBeforeTheMoveEnds(BoosterType first, string after)
    {
        using var game = BoardFixture.Drawn("2235/2235/1115").Isolated();
        game.GiveBooster(8, first);
        game.GiveBooster(9, BoosterType.Vertical);

        game.Move(8, 9, 10);

        Assert.Equal(after, game.Cells);
        Assert.Empty(Boosters(game));
        Assert.Single(game.Take<GravityFinishedEvent>());
        BoardAssert.IsAtRest(game);
    }

    [Fact]
    public void BoostersFireEvenWhereNothingCanFall()
    {
        using var game = BoardFixture.Drawn("GG/11/23").Isolated();
        game.GiveBooster(2, BoosterType.Vertical);
        game.GiveBooster(3, BoosterType.Vertical);

        game.Move(2, 3);

        Assert.Equal("GG/__/__", game.Cells);
        Assert.Single(game.Take<GravityFinishedEvent>());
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
        game.Entities.CreateWith(new ApplyGravityData());
        game.Settle();
        game.GiveBooster(0, BoosterType.Horizontal);
        game.GiveBooster(2, BoosterType.Horizontal);

        Fire(game, 2, 0);

        Assert.Equal("_/1/2", game.Cells);
    }

    private static void Fire(BoardFixture game, params int[] cells)
    {
        Array.ForEach(cells, cell => game.Entities.Add<PendingBoosterData>(game.Board.TileEntities[cell]));
        game.Entities.CreateWith(new ResolveBoostersData());
        game.Step();
    }

    private static IEnumerable<int> Boosters(BoardFixture game) =>
        Enumerable.Range(0, game.Board.TileEntities.Length).Where(game.Board.Holds<BoosterData>);
}
