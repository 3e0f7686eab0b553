namespace Quorvane.LevelBuilder;

/// <summary>What a cell holds at the start. The names are those of the game's tile types.</summary>
public enum Occupant { Color, RandomColor, Blocker, Collectible, Hole, Empty }

/// <summary>One cell of a layout. Kinds and slots go by the game's names for them.</summary>
/// <param name="Occupant">What stands in the cell.</param>
/// <param name="Kind">Which colour, blocker or collectible; none for a tile whose colour is still to be dealt.</param>
/// <param name="Slot">The ice or jelly under the occupant.</param>
public sealed record Cell(Occupant Occupant, string? Kind = null, string? Slot = null)
{
    public bool IsTile => Occupant is Occupant.Color or Occupant.RandomColor;

    /// <summary>No move ever brings a tile here: chains do not cut grass.</summary>
    public bool IsClosed => Occupant == Occupant.Hole || Kind == "Grass";

    public static Cell FromSymbol(char symbol) => symbol switch
    {
        '.' => new(Occupant.RandomColor),
        'i' => new(Occupant.RandomColor, Slot: "Ice"),
        'j' => new(Occupant.RandomColor, Slot: "Jelly"),
        >= '1' and <= '4' => new(Occupant.RandomColor, $"RandomColor{symbol}"),
        't' => new(Occupant.Color, "Color2"),
        'v' => new(Occupant.Color, "Color4"),
        '#' => new(Occupant.Hole),
        '_' => new(Occupant.Empty),
        'I' => new(Occupant.Empty, Slot: "Ice"),
        'J' => new(Occupant.Empty, Slot: "Jelly"),
        'G' => new(Occupant.Blocker, "Grass"),
        'S' => new(Occupant.Blocker, "Stone"),
        's' => new(Occupant.Blocker, "Stone", "Jelly"),
        'W' => new(Occupant.Blocker, "Wood"),
        'w' => new(Occupant.Blocker, "Wood", "Ice"),
        'C' => new(Occupant.Collectible, "Cake"),
        'U' => new(Occupant.Collectible, "Cupcake"),
        'D' => new(Occupant.Collectible, "Donut"),
        _ => throw new InvalidDataException($"'{symbol}' is no cell symbol"),
    };
}
