using Engine.UI;

namespace Quorvane.Tests;

/// <summary>
/// One seeded game of a shipped level, played headless in frames of 1/60 s, written down move by move: the chain
/// dragged, the frames the board took to settle, and what the board, the score, the moves and the goals were then.
/// Replaying the recorded chains must write the same text, whatever the board's insides look like.
/// </summary>
public static class Transcript
{
    private const float PatienceSeconds = 300f;

    /// <summary>Where the recorded games of a level are kept, one after the other.</summary>
    public static string FileOf(int level) =>
        Path.Combine(Repository.Root, "tests/Game.Tests/match3/Transcripts", $"{level}.txt");

    /// <summary>Plays the bot's chains and writes the game down.</summary>
    public static string Record(int level, int seed) => Play(level, seed, chains: null);

    /// <summary>Plays the chains of a recorded game again and writes it down the same way.</summary>
    public static string Replay(string recorded)
    {
        string[] lines = recorded.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[] head = lines[0].Split(' ');
        Queue<int[]> chains = new(lines.Where(line => line.StartsWith("move ", StringComparison.Ordinal))
            .Select(line => line.Split(' ')[3].Split(',').Select(int.Parse).ToArray()));
        return Play(int.Parse(head[1]), int.Parse(head[3]), chains);
    }

    /// <summary>
    /// Plays the chains of a recorded game on the board model alone and writes it down the same way, but for the
    /// frames, which only the scene has.
    /// </summary>
    public static string ReplayOnModel(string recorded)
    {
        string[] lines = recorded.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[] head = lines[0].Split(' ');
        BoardGame game = LevelFiles.Game(int.Parse(head[1]), int.Parse(head[3]));
        var page = new StringWriter { NewLine = "\n" };
        page.WriteLine(lines[0]);
        page.WriteLine($"start {State(game)}");
        foreach (string line in lines.Where(line => line.StartsWith("move ", StringComparison.Ordinal)))
        {
            string[] words = line.Split(' ');
            game.Play([.. words[3].Split(',').Select(int.Parse)]);
            page.WriteLine($"move {words[1]} chain {words[3]} {State(game)}");
        }

        string result = game.IsWon ? $"won stars {game.Level.StarsFor(game.Score)}" : game.IsLost ? "lost" : "unjudged";
        page.WriteLine($"end {result} score {game.Score}");
        return page.ToString();
    }

    /// <summary>A recorded game without the frames each move took.</summary>
    public static string WithoutFrames(string recorded) =>
        System.Text.RegularExpressions.Regex.Replace(recorded, @" after \d+\+\d+", "");

    /// <summary>The games of one level, one after the other, as they are kept in a file.</summary>
    public static IEnumerable<string> Split(string file) =>
        file.Split("\n\n", StringSplitOptions.RemoveEmptyEntries).Select(game => game.Trim('\n') + "\n");

    private static string Play(int level, int seed, Queue<int[]>? chains)
    {
        using var game = BoardFixture.Level(level, seed);
        var page = new StringWriter { NewLine = "\n" };
        page.WriteLine($"level {level} seed {seed}");
        page.WriteLine($"start {State(game)}");
        for (int move = 1; !game.GameScreen.PlayerWon && !game.GameScreen.PlayerLost; move++)
        {
            int[]? chain = null;
            int waited = Await(game, () => game.IsPlayable && HasPair(game)
                && (chain = chains is null ? new ChainPicker(game).Pick() : chains.Dequeue()) is not null);
            game.Drag(chain!);
            int settled = Await(game, () => !game.InputSystem.IsMoveResolving);
            game.Step();
            page.WriteLine($"move {move} chain {string.Join(',', chain!)} after {waited}+{settled} {State(game)}");
        }

        Await(game, () => game.GameScreen.CurrentPopups.Count > 0 || game.Chest() is not null);
        int score = game.GameScreen.GameState.Score;
        string result = game.GameScreen.PlayerWon ? $"won stars {game.GameScreen.LevelData.StarsFor(score)}" : "lost";
        page.WriteLine($"end {result} score {score}");
        return page.ToString();
    }

    private static bool HasPair(BoardFixture game) =>
        Enumerable.Range(0, game.Board.TileEntities.Length).Any(cell => game.Partners(cell).Count > 0);

    /// <summary>Steps until the condition holds and says how many frames that took.</summary>
    private static int Await(BoardFixture game, Func<bool> condition)
    {
        int frames = 0;
        for (; !condition(); frames++)
        {
            if (frames > PatienceSeconds * 60)
            {
                throw new InvalidOperationException($"The board never came to rest: {game.Cells}");
            }

            game.Step();
        }

        return frames;
    }

    private static string State(BoardGame game)
    {
        IEnumerable<string> goals = Enumerable.Range(0, game.Goals.Count)
            .Select(goal => game.Goals.IsCompleted(goal) ? "done" : $"{game.Goals.Left(goal)}");
        return $"cells {ModelDrawing.OfCells(game.Board)} slots {ModelDrawing.OfSlots(game.Board)} score {game.Score} "
            + $"moves {game.MovesLeft} goals {string.Join(',', goals)}";
    }

    private static string State(BoardFixture game)
    {
        GameScreen screen = game.GameScreen;
        IEnumerable<string> goals = screen.goalsWidget.Widgets.Select(widget =>
            widget.IsCompleted ? "done" : widget.GetComponentsInChildren<Text>(includeInactive: true)[0].Value);
        return $"cells {game.Cells} slots {game.Slots} score {screen.GameState.Score} "
            + $"moves {game.Moves.NumRemainingMoves} goals {string.Join(',', goals)}";
    }
}
