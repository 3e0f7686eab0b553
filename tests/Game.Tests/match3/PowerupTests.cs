/*
 * Plays the power-ups on small boards and checks what they do to the cells, the stock, the coins
 * and the input. A board is drawn from text, with a slash between rows and cells numbered from 0,
 * left to right and then down. Arm adds one to the stock and clicks the button in the bar, which
 * takes that one out again; touches on the board then choose the target. In the boards written out
 * here, tiles that drop in from above show as 6.
 */
using Engine.UI;

namespace Quorvane.Tests;

public class PowerupTests
{
    [Theory]
    [MemberData(nameof(BoardTables.PowerupClearings), MemberType = typeof(BoardTables))]
    public void APowerUpClearsItsCellsAndCostsNoMove(PowerupType type, string cells, int target, string left)
    {
        using var game = BoardFixture.Drawn(cells);
        Arm(game, type);

        // The cells are compared while the touch is still held, so the clearing has to happen at
        // the press and not at the release.
        game.Hold(target);
        Assert.Equal(left, game.Cells);
        game.Release();
        game.Settle();
        game.StepSeconds(0.5f);

        BoardAssert.IsAtRest(game);
        Assert.Equal((99, 0), (game.Moves.NumRemainingMoves, PowerupStock.Of(type)));
        Assert.True(game.InputSystem.AcceptsInput);
        Assert.Null(GameObject.Find("PowerupCanvas"));
    }

    [Fact]
    public void TheStockIsTakenAtThePressAndTouchesThatFindNothingAreIgnored()
    {
        using var game = BoardFixture.Drawn("D11/2#W", "j../..i");
        Arm(game, PowerupType.Crusher);
        // The default of -1 tells a stored 0 from a key that was not written.
        Assert.Equal((0, "BadgePlus"), (Preferences.GetInt("num_boosters_0", -1), Badge(PowerupType.Crusher)));
        Assert.Equal("Select a tile", game.TextAt("PowerupCanvas/Hint"));

        // With the Crusher armed, a press on the Bomb takes nothing. Touches on cells 0 (D) and 4
        // (#) find no target and leave the Crusher armed for cell 5, where it removes the i from
        // the slots and leaves the W.
        PowerupStock.Add(PowerupType.Bomb, 1);
        ButtonOf(game, PowerupType.Bomb).OnButtonPressed();
        game.Drag(0);
        game.Drag(4);
        Assert.Equal(("D11/2#W", 1), (game.Cells, PowerupStock.Of(PowerupType.Bomb)));

        game.Drag(5);
        Assert.Equal(("D11/2#W", "j../..."), (game.Cells, game.Slots));
    }

    [Fact]
    public void AColorBombOnABoosterClearsItsColourWithoutFiringIt()
    {
        using var game = BoardFixture.Drawn("121/133");
        game.GiveBooster(3, BoosterType.Star);
        Arm(game, PowerupType.ColorBomb);

        // Cell 3 is a 1, so cells 0, 2 and 3 go, for 30 points. The 2 and both 3s stay, so the
        // booster on cell 3 had no effect of its own.
        game.Move(3);

        Assert.Equal(("626/633", 30), (game.Cells, game.GameScreen.GameState.Score));
    }

    [Fact]
    public void ASwapNeedsNoNeighboursAndForgetsItsFirstTile()
    {
        using var game = BoardFixture.Drawn("1#2/334");
        SpriteRenderer first = game.Board.TileGos[0]!.GetComponentInChildren<SpriteRenderer>()!;
        int order = first.SortingOrder;
        Arm(game, PowerupType.Swap);
        // The path crosses the # in cell 1 and swaps cells 0 and 2, which do not touch. The
        // renderer was fetched beforehand, so it still belongs to the tile that began in cell 0.
        game.Move(0, 1, 2);
        game.StepSeconds(0.5f);
        Assert.Equal(("2#1/334", order), (game.Cells, first.SortingOrder));
        BoardAssert.IsAtRest(game);

        Arm(game, PowerupType.Swap);
        // Cell 1 is a #, so only cell 4 offers a tile. If the earlier swap's first tile were still
        // remembered, cell 4 would change places with it.
        game.Move(1, 4);

        Assert.Equal("2#1/334", game.Cells);
    }

    [Fact]
    public void ACollectibleSwappedToTheFootIsCollected()
    {
        using var game = BoardFixture.Drawn(
            "C1/21", goals: [new() { Type = GoalType.CollectCollectibles, Amount = 1 }]);
        Arm(game, PowerupType.Swap);

        // The swap gives 21/C1. The C is collected in the bottom row, the 2 falls into its place
        // and a 6 enters above: 61/21.
        game.Move(0, 2);
        game.Step();

        Assert.Equal(("61/21", true), (game.Cells, game.GameScreen.PlayerWon));
    }

    [Fact]
    public void APowerUpThatBreaksTheLastPairHasTheBoardRebuilt()
    {
        using var game = BoardFixture.Drawn("112");
        Arm(game, PowerupType.Crusher);

        game.Move(0);
        game.AwaitPopup<NoMatchPopup>();

        Assert.Equal("112", game.Cells);
    }

    [Fact]
    public void APowerUpArmedDuringTheLastMoveNeverActsAndIsGivenBack()
    {
        using var game = BoardFixture.Drawn("22/11");
        game.Moves.Initialize(1);
        // This spends the only move, and the Bomb is armed before the board has settled. The later
        // touch on cell 0 changes nothing: 66/22 is just the bottom pair cleared and the 2s
        // fallen.
        game.Drag(2, 3);
        Arm(game, PowerupType.Bomb);

        game.Drag(0);
        game.AwaitPopup<OutOfMovesPopup>();
        Assert.Equal(("66/22", 1), (game.Cells, PowerupStock.Of(PowerupType.Bomb)));
        Assert.Equal("1", game.TextAt("PowerupBar/Bomb/Badge/Amount"));

        // Giving up must not return the Bomb a second time, which would make the stock 2.
        game.Click("GiveUp");
        Assert.Equal((1, true), (PowerupStock.Of(PowerupType.Bomb), game.InputSystem.AcceptsInput));
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("next level")]
    [InlineData("other scene")]
    public void LeavingTheLevelGivesAnArmedPowerUpBack(string how)
    {
        using var game = BoardFixture.Drawn("11");
        Arm(game, PowerupType.Crusher);
        Action leave = how switch
        {
            "restart" => game.GameScreen.RestartGame,
            "next level" => () => game.GameScreen.NextLevel(add: true),
            _ => () => GameScreen.OpenAtLevel(2),
        };

        leave();

        // A new level shows its goals first.
        game.StepSeconds(3.5f);

        Assert.Equal((1, true), (PowerupStock.Of(PowerupType.Crusher), game.InputSystem.AcceptsInput));
        Assert.Equal("1", game.TextAt("PowerupBar/Crusher/Badge/Amount"));
        Assert.Null(GameObject.Find("PowerupCanvas"));
    }

    [Fact]
    public void QuittingTheGameGivesAnArmedPowerUpBack()
    {
        using var folder = new TemporaryFolder();
        // The inner block disposes the first run before the second starts on the same data folder,
        // so the return has to be stored by then.
        using (var game = BoardFixture.Level(1, options: new() { PersistentDataPath = folder.Path }))
        {
            Arm(game, PowerupType.Crusher);
        }

        using var nextRun = new GameHarness(new() { PersistentDataPath = folder.Path });
        Assert.Equal(1, PowerupStock.Of(PowerupType.Crusher));
    }

    [Fact]
    public void APowerUpIsLockedUntilALevelOffersIt()
    {
        using var game = BoardFixture.Level(3);
        // On a locked button the click takes nothing, so the unit added by Arm stays in stock.
        Arm(game, PowerupType.Bomb);
        Assert.Equal((1, null), (PowerupStock.Of(PowerupType.Bomb), Badge(PowerupType.Bomb)));

        game.GameScreen.NextLevel(add: true);
        game.StepSeconds(3.5f);
        game.Click(ButtonOf(game, PowerupType.Bomb));

        Assert.Equal(0, PowerupStock.Of(PowerupType.Bomb));
    }

    /// <summary>
    /// The amounts give the price of a pack of three: 100, 200 and 300 coins where a balance is
    /// stored. Only the 900 coins could pay for two ColorBomb packs; a second sale would leave 300
    /// coins and a stock of 6. With null, no balance is written before the purchase.
    /// </summary>
    [Theory]
    [InlineData(PowerupType.Crusher, 100, 0)]
    [InlineData(PowerupType.Bomb, 201, 1)]
    [InlineData(PowerupType.Swap, null, 350)]
    [InlineData(PowerupType.ColorBomb, 900, 600)]
    public void ADoubleClickOnBuyPaysForOnePack(PowerupType type, int? coins, int left)
    {
        using var game = BoardFixture.Drawn("11");
        if (coins is { } stored)
        {
            Preferences.SetInt("num_coins", stored);
        }

        game.Click(ButtonOf(game, type));
        game.AwaitPopup<BuyPowerupsPopup>();
        Vector2 buy = GameObject.Find("Buy")!.ScreenCenter();
        game.Play(input => input.Click(buy).Click(buy));

        Assert.Equal((left, 3), (Preferences.GetInt("num_coins", -1), PowerupStock.Of(type)));
        Assert.Equal(("3", true), (game.TextAt($"PowerupBar/{type}/Badge/Amount"), game.InputSystem.AcceptsInput));
    }

    [Fact]
    public void ShortOfCoinsTheShopOpensAndTheOfferReturnsAfterIt()
    {
        using var game = BoardFixture.Drawn("11");
        // One coin short of the Bomb pack's 200. The shop adds 200, making 399, and the returned
        // offer then leaves 199.
        Preferences.SetInt("num_coins", 199);
        game.Click(ButtonOf(game, PowerupType.Bomb));
        game.AwaitPopup<BuyPowerupsPopup>();

        game.Click("Buy");
        game.AwaitPopup<BuyCoinsPopup>();
        Assert.Equal(("199", 0), (game.TextAt("Balance/Label"), PowerupStock.Of(PowerupType.Bomb)));
        game.Click("Purchase");
        Assert.Equal("399", game.TextAt("Balance/Label"));
        game.Click("Close");
        game.AwaitPopup<BuyPowerupsPopup>();
        game.Click("Buy");

        Assert.Equal((199, 3), (Preferences.GetInt("num_coins"), PowerupStock.Of(PowerupType.Bomb)));
        Assert.True(game.InputSystem.AcceptsInput);
    }

    private static PowerupButton ButtonOf(BoardFixture game, PowerupType type) =>
        game.GameScreen.buyPowerupsWidget.ButtonOf(type);

    private static string? Badge(PowerupType type) =>
        GameObject.Find($"PowerupBar/{type}/Badge")?.GetComponent<Image>()!.Sprite!.Name;

    /// <summary>
    /// The unit is added first because a click with an empty stock opens the purchase popup instead
    /// of arming.
    /// </summary>
    private static void Arm(BoardFixture game, PowerupType type)
    {
        PowerupStock.Add(type, 1);
        game.Click(ButtonOf(game, type));
    }
}
