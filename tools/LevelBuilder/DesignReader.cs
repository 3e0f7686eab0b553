/*
 * Parses a level's text into a Design, taking lines that start with a space as board rows and the
 * others as keyed header lines. The layout is read before the goals, because an amount of "all" is
 * counted on the board. Values are checked here only for form; DesignRules judges whether they
 * make a playable level. Malformed numbers, words and rows raise InvalidDataException, which
 * LevelAssets.Build catches to name the level.
 */
using System.Globalization;

namespace Quorvane.LevelBuilder;

/// <summary>Reads the text form of a level, which docs/content.md describes.</summary>
public static class DesignReader
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>
    /// The spelling and order here also shape the availability fields that AssetWriter writes.
    /// </summary>
    public static readonly IReadOnlyList<string> Powerups = ["Crusher", "Bomb", "Swap", "ColorBomb"];

    public static Design Read(string text)
    {
        // A lookup returns an empty group for a missing key, so a text without rows reaches
        // ReadLayout and fails there with a clear message.
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToLookup(line => line.StartsWith(' '));
        var layout = ReadLayout([.. lines[true].Select(row => row.Replace(" ", ""))]);
        return new Design(
            Number(Words("level")[0]),
            Number(Value("moves")),
            [.. Words("stars").Select(Number)],
            [.. Value("goals").Split(',', Tidy).Select(goal => ReadGoal(goal, layout))],
            [.. Words("powerups").Select(ReadPowerup)],
            layout);

        string[] Words(string key) => Value(key).Split(' ', Tidy);

        // The first header line that begins with the key wins, and what follows the key is its
        // value.
        string Value(string key) =>
            lines[false].FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal))?[key.Length..]
            ?? throw new InvalidDataException($"the '{key}' line is missing");
    }

    /// <summary>
    /// No rows at all give zero distinct lengths, so an empty board is refused along with a ragged
    /// one.
    /// </summary>
    private static Layout ReadLayout(string[] rows) => rows.DistinctBy(row => row.Length).Count() == 1
        ? new Layout(rows[0].Length, [.. string.Concat(rows).Select(Cell.FromSymbol)])
        : throw new InvalidDataException("the layout needs rows of one length");

    private static Goal ReadGoal(string text, Layout layout)
    {
        if (text.Split(' ', Tidy) is not [var subject, var amount])
        {
            throw new InvalidDataException($"the goal '{text}' needs a subject and an amount");
        }

        string name = CultureInfo.InvariantCulture.TextInfo.ToTitleCase(subject);
        // Subjects match in lower case only. "stone" becomes a BlockerType of Stone, "random3" a
        // RandomColor3, and "orange" is looked up as Color3.
        var (type, field, kind) = subject switch
        {
            "ice" or "jelly" => ("CollectSlots", "SlotType", name),
            "stone" or "wood" => ("CollectBlockers", "BlockerType", name),
            "cake" or "cupcake" or "donut" => ("CollectCollectibles", "CollectibleType", name),
            "random1" or "random2" or "random3" or "random4" =>
                ("CollectRandomTiles", "RandomColorTileType", $"RandomColor{subject[^1]}"),
            _ when RefillColors.All.TryGetValue(subject, out string? color) => ("CollectTiles", "ColorTileType", color),
            // That leaves out grass, which yields only to a power-up, and the colours that are never refilled.
            _ => throw new InvalidDataException($"'{subject}' cannot be a goal"),
        };
        // "stone all" on a board with two S and one s gives 3, since both symbols have the kind
        // Stone.
        return new Goal(type, field, kind, amount == "all" ? layout.Count(kind) : Number(amount));
    }

    /// <summary>
    /// Returns the listed spelling rather than the typed one, because AssetWriter compares names
    /// exactly: "colorbomb" becomes ColorBomb.
    /// </summary>
    private static string ReadPowerup(string word) =>
        Powerups.FirstOrDefault(powerup => powerup.Equals(word, StringComparison.OrdinalIgnoreCase))
        ?? throw new InvalidDataException($"'{word}' is no power-up");

    private static int Number(string word) => int.TryParse(word, CultureInfo.InvariantCulture, out int number)
        ? number
        : throw new InvalidDataException($"'{word}' is no number");
}
