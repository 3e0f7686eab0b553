namespace Quorvane.Tests;

/// <summary>
/// Plays a level to its end on the board model alone, with the chains of <see cref="ChainPicker"/> and no power-ups.
/// It gives the same games as <see cref="LevelBot"/> does through the scene, in a small part of the time.
/// </summary>
public static class ModelBot
{
    /// <summary>One game of a shipped level. The same seed gives the same game.</summary>
    public static BotGame Play(int level, int seed)
    {
        BoardGame game = LevelFiles.Game(level, seed);
        int played = 0;
        while (!game.IsOver)
        {
            int[] chain = new ChainPicker(game).Pick()
                ?? throw new InvalidOperationException($"Level {level}, seed {seed}: no chain can be drawn.");
            game.Play(chain);
            played++;
        }

        int stars = game.IsWon ? game.Level.StarsFor(game.Score) : 0;
        return new BotGame(game.IsWon, played, game.MovesLeft, game.Score, stars);
    }

    /// <summary>The level's games for the seeds from 1 up, each played when it is asked for.</summary>
    public static IEnumerable<BotGame> Games(int level, int count) =>
        Enumerable.Range(1, count).Select(seed => Play(level, seed));
}
