namespace Quorvane.Tests;

/// <summary>
/// Plays a level to its end through the pointer, with the chains of <see cref="ChainPicker"/> and no power-ups.
/// It throws when the board locks, an error is logged, or the game miscounts the moves or misjudges the level.
/// </summary>
public sealed class LevelBot
{
    /// <summary>Longer than most of the board's waits, so that a move takes only a few frames.</summary>
    private const float LongFrame = 1f;
    private const float PatienceSeconds = 300f;

    private readonly BoardFixture _game;
    private readonly float _frameSeconds;
    private int _movesPlayed;

    private LevelBot(BoardFixture game, float frameSeconds) => (_game, _frameSeconds) = (game, frameSeconds);

    private GameScreen GameScreen => _game.GameScreen;

    private int MovesLeft => _game.Moves.NumRemainingMoves;

    /// <summary>One game of a shipped level, in an engine of its own. The same seed gives the same game.</summary>
    public static BotGame Play(int level, int seed, float frameSeconds = LongFrame)
    {
        try
        {
            using var game = BoardFixture.Level(level, seed);
            return new LevelBot(game, frameSeconds).PlayToTheEnd();
        }
        catch (Exception fault)
        {
            throw new InvalidOperationException($"Level {level}, seed {seed}: {fault.Message}", fault);
        }
    }

    /// <summary>The level's games for the seeds from 1 up, each played when it is asked for.</summary>
    public static IEnumerable<BotGame> Games(int level, int count) =>
        Enumerable.Range(1, count).Select(seed => Play(level, seed));

    private BotGame PlayToTheEnd()
    {
        while (!GameScreen.PlayerWon && !GameScreen.PlayerLost)
        {
            PlayMove();
            CheckVerdict();
        }

        // A win is followed by the chest, a loss by the offer of more moves.
        Await(() => GameScreen.CurrentPopups.Count > 0 || _game.Chest() is not null, "no result is shown");
        int score = GameScreen.GameState.Score;
        int stars = GameScreen.PlayerWon ? GameScreen.LevelData.StarsFor(score) : 0;
        return new BotGame(GameScreen.PlayerWon, _movesPlayed, MovesLeft, score, stars);
    }

    private void PlayMove()
    {
        // A board without a pair is rebuilt by the game, behind a popup.
        var picker = new ChainPicker(_game);
        int[]? chain = null;
        Await(() => _game.IsPlayable && (chain = picker.Pick()) is not null, "no chain can be drawn");

        _game.Drag(chain!);
        _movesPlayed++;
        Await(() => !_game.InputSystem.IsMoveResolving, "the move never ends");

        // The level is judged in the frame after the board has settled.
        _game.Step();
    }

    private void CheckVerdict()
    {
        bool goalsMet = GameScreen.goalsWidget.HasPlayerWon();
        Require(MovesLeft == GameScreen.LevelData.Moves - _movesPlayed, $"{MovesLeft} moves are left");
        Require(GameScreen.PlayerWon == goalsMet, "the win does not follow the goals");
        Require(GameScreen.PlayerLost == (!goalsMet && MovesLeft == 0), "the loss does not follow the moves");
    }

    private void Await(Func<bool> condition, string fault)
    {
        for (float waited = 0f; !condition(); waited += _frameSeconds)
        {
            Require(waited < PatienceSeconds, fault);
            _game.Step(delta: _frameSeconds);
        }
    }

    private void Require(bool holds, string fault)
    {
        if (!holds)
        {
            throw new InvalidOperationException($"after move {_movesPlayed}, {fault}. The board is {_game.Cells}");
        }
    }
}
