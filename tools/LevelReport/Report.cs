/*
 * Prints the fixed heading of the page, then plays each level and adds its table row before going
 * on to the next. ModelBot supplies the games; Row condenses them into cells and Share formats the
 * percentages. At least one game a level is needed, because Row reads the first one.
 */
namespace Quorvane.LevelReport;

/// <summary>Has the bot play levels on the board model, and writes a Markdown page on how it fared.</summary>
internal static class Report
{
    public static void Write(TextWriter page, int gamesPerLevel, IEnumerable<int> levels)
    {
        page.WriteLine($"""
            # Level report

            How the [level bot](content.md#tuning) fares in {gamesPerLevel} games of each level, seeded from 1 up.
            The columns after "Won" are about the games it won. To write this page again:

            ```
            dotnet run -c Release --project tools/LevelReport > docs/level-report.md
            ```

            | Level | Moves | Won | Mean moves left | Lowest score | Mean score | 1 star | 2 stars | 3 stars |
            | --: | --: | --: | --: | --: | --: | --: | --: | --: |
            """);
        foreach (int level in levels)
        {
            page.WriteLine($"| {string.Join(" | ", Row(level, [.. ModelBot.Games(level, gamesPerLevel)]))} |");
        }
    }

    private static IEnumerable<string> Row(int level, BotGame[] games)
    {
        BotGame[] wins = [.. games.Where(game => game.Won)];
        // Moves played and left add up to the level's allowance, whichever game is taken.
        string[] row = [$"{level}", $"{games[0].MovesPlayed + games[0].MovesLeft}", Share(wins.Length, games.Length)];
        // Average and Min throw on an empty sequence, so a level without wins ends after the Won
        // column. The star shares are of the wins, not of all games.
        return wins.Length == 0 ? row :
        [
            .. row,
            FormattableString.Invariant($"{wins.Average(win => win.MovesLeft):F1}"),
            $"{wins.Min(win => win.Score)}",
            $"{wins.Average(win => win.Score):F0}",
            .. Enumerable.Range(1, 3).Select(stars => Share(wins.Count(win => win.Stars == stars), wins.Length)),
        ];
    }

    /// <summary>
    /// The 100.0 makes the division fractional, so 2 of 3 rounds to 67% instead of being cut to
    /// 66%.
    /// </summary>
    private static string Share(int part, int whole) => $"{100.0 * part / whole:F0}%";
}
