/*
 * Turns a design into JSON by preparing the rows, colours and power-ups as strings and setting
 * them into one template. The design must have passed DesignRules first, because the three star
 * scores are read by index. ColorDealer must have dealt its open tiles too, since a null kind is
 * simply left out.
 */
namespace Quorvane.LevelBuilder;

/// <summary>Writes a level asset with one board row to a line, leaving out cell fields at their defaults.</summary>
public static class AssetWriter
{
    /// <summary>
    /// The four spaces repeat the indent of array items in the template, so later rows and goals
    /// line up with the first.
    /// </summary>
    private const string NextLine = ",\n    ";

    /// <summary>The first member of each of the game's enumerations.</summary>
    private static readonly string[] Defaults = ["Color", "Color1", "RandomColor1", "Grass", "Cake"];

    public static string Write(Design design)
    {
        var rows = design.Layout.Cells.Select(WriteCell).Chunk(design.Layout.Width).Select(CommaList);
        var colors = RefillColors.All.Values.Select(color => $"\"{color}\"");
        var powerups = DesignReader.Powerups.Select(powerup =>
            $"\"Is{powerup}Available\": {(design.Powerups.Contains(powerup) ? "true" : "false")}");
        return $$"""
            {
              "type": "LevelData",
              "Number": {{design.Number}},
              "Width": {{design.Layout.Width}},
              "Height": {{design.Layout.Height}},
              "Moves": {{design.Moves}},
              "Star1Score": {{design.Stars[0]}},
              "Star2Score": {{design.Stars[1]}},
              "Star3Score": {{design.Stars[2]}},
              {{string.Join(",\n  ", powerups)}},
              "EndGameAward": true,
              "Tiles": [
                {{string.Join(NextLine, rows)}}
              ],
              "Goals": [
                {{string.Join(NextLine, design.Goals.Select(WriteGoal))}}
              ],
              "AvailableColors": [{{CommaList(colors)}}]
            }

            """;
    }

    private static string WriteCell(Cell cell)
    {
        // A RandomColor cell puts its kind in RandomColorTileType, a Blocker in BlockerType. Hole
        // and Empty cells have no kind, so their made-up field name is dropped below.
        string kindField = cell.IsTile ? $"{cell.Occupant}TileType" : $"{cell.Occupant}Type";
        (string Name, string? Value)[] fields =
            [("TileType", cell.Occupant.ToString()), (kindField, cell.Kind), ("SlotType", cell.Slot)];
        // A RandomColor cell of kind RandomColor1 without a slot is written with its TileType
        // alone; a Stone blocker keeps both TileType and BlockerType.
        var written = fields
            .Where(field => field.Value is not null && !Defaults.Contains(field.Value))
            .Select(field => $"\"{field.Name}\": \"{field.Value}\"");
        return $"{{{CommaList(written)}}}";
    }

    private static string WriteGoal(Goal goal) =>
        $$"""{"Type": "{{goal.Type}}", "{{goal.Field}}": "{{goal.Kind}}", "Amount": {{goal.Amount}}}""";

    private static string CommaList(IEnumerable<string> items) => string.Join(", ", items);
}
