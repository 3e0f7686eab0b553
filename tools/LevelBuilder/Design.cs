namespace Quorvane.LevelBuilder;

/// <summary>A level as its designer wrote it. Power-ups go by the game's names for them.</summary>
public sealed record Design(
    int Number, int Moves, IReadOnlyList<int> Stars, IReadOnlyList<Goal> Goals, IReadOnlyList<string> Powerups,
    Layout Layout);

/// <summary>A goal: its type, the asset field that says what it counts, that field's value, and how many.</summary>
public sealed record Goal(string Type, string Field, string Kind, int Amount)
{
    /// <summary>Only colour tiles are ever refilled; everything else must be on the board from the start.</summary>
    public bool IsRefilled => Type is "CollectTiles" or "CollectRandomTiles";
}
