namespace Quorvane.Tests;

/// <summary>
/// The bot plays on the board model; the bounds are far below the rates in docs/level-report.md, so other random draws
/// pass as well.
/// </summary>
public class LevelBotTests
{
    [Fact]
    public void EveryLevelCanBeWonWithChainsAloneAndTheWinEarnsAStar() =>
        Assert.All(Enumerable.Range(1, GameplayConstants.configuredLevelNum), level =>
        {
            BotGame win = ModelBot.Games(level, 30).FirstOrDefault(game => game.Won);

            Assert.True(win.Won, $"Level {level} was never won.");
            Assert.InRange(win.Stars, 1, 3);
        });

    [Fact]
    public void TheFirstTenLevelsAreWonMostOfTheTime() => Assert.All(
        Enumerable.Range(1, 10), level => Assert.InRange(ModelBot.Games(level, 10).Count(game => game.Won), 7, 10));

    [Theory]
    [InlineData(30)]
    [InlineData(58)]
    public void AGameTurnsOutTheSameAtAnyFrameRateAndOnTheModel(int level)
    {
        BotGame onTheModel = ModelBot.Play(level, seed: 1);

        Assert.Equal(onTheModel, LevelBot.Play(level, seed: 1));
        Assert.Equal(onTheModel, LevelBot.Play(level, seed: 1, EngineHarness.FrameSeconds));
    }

    [Theory]
    [InlineData("111111/223452/225343", new[] { 6, 7, 12, 13 })] // A loop before a longer chain.
    [InlineData("1122/3131/4111", new[] { 0, 1, 5, 7, 9, 10, 11 })] // The longest chain, whatever the goal.
    [InlineData("1134/3422", new[] { 6, 7 })] // Of two equal chains, the one in the goal's colour.
    public void TheBotPrefersLoopsThenLengthThenGoals(string cells, int[] expected)
    {
        using var game = BoardFixture.Drawn(cells, goals: [new() { ColorTileType = ColorTileType.Color2, Amount = 9 }]);

        Assert.Equal(expected, new ChainPicker(game).Pick()!.Distinct().Order());
    }
}
