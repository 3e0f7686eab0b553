namespace Quorvane.LevelBuilder;

/// <summary>
/// The first level ever played fixes the refill colours of all levels, so every level lists the same ones. There are
/// four: with five, the bottom rows clog with tiles that touch no partner, and winning there comes down to luck.
/// </summary>
public static class RefillColors
{
    /// <summary>Each colour's word in a design and its name in the game.</summary>
    public static readonly IReadOnlyDictionary<string, string> All = new OrderedDictionary<string, string>
    {
        ["indigo"] = "Color1",
        ["orange"] = "Color3",
        ["red"] = "Color5",
        ["lime"] = "Color6",
    };
}
