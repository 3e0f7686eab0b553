/*
 * Checks a design before its colours are dealt and returns a message for each fault, so an empty
 * result means it passed. One group of rules looks at the numbers, one simulates which cells
 * chains can open, and one follows each collectible's way down. The checks run independently, so a
 * single pass can report faults of several kinds.
 */
namespace Quorvane.LevelBuilder;

/// <summary>Finds what would make a level unfit to show, or impossible to finish with chains alone.</summary>
public static class DesignRules
{
    private const int MaxSide = 9;
    private const int MaxGoals = 4;

    public static IEnumerable<string> Faults(Design design) =>
        [.. NumberFaults(design), .. ReachFaults(design.Layout), .. CollectibleFaults(design.Layout)];

    private static IEnumerable<string> NumberFaults(Design design)
    {
        if (design.Layout is { Width: > MaxSide } or { Height: > MaxSide })
        {
            yield return $"a board has at most {MaxSide} rows and columns";
        }

        if (design.Moves < 1 || design.Goals.Count is < 1 or > MaxGoals)
        {
            yield return $"a level needs moves and 1 to {MaxGoals} goals";
        }

        // The scores must be exactly three, above zero and strictly rising: 100, 200, 200 is a
        // fault.
        if (design.Stars is not [> 0 and var first, var second, var third] || first >= second || second >= third)
        {
            yield return "a level needs three rising star scores";
        }

        foreach (var goal in design.Goals)
        {
            // Stone 5 on a board with four stones fails, while a colour goal may exceed the
            // starting tiles because refills supply more.
            if (goal.Amount < 1 || (!goal.IsRefilled && goal.Amount > design.Layout.Count(goal.Kind)))
            {
                yield return $"the board cannot supply the {goal.Kind} goal";
            }
        }
    }

    /// <summary>Breaks every blocker that a chain can touch, then reports the cells still cut off.</summary>
    private static IEnumerable<string> ReachFaults(Layout layout)
    {
        var standing = layout.Indexes.Where(index => layout.Cells[index].Occupant == Occupant.Blocker).ToHashSet();
        // Each round may open cells that let the next round break more. ToList fixes the round's
        // result before the set changes, and the loop ends because the set shrinks every time.
        while (standing.Where(CanBreak).ToList() is { Count: > 0 } broken)
        {
            standing.ExceptWith(broken);
        }

        return layout.Indexes
            .Where(index => !layout.Cells[index].IsClosed && !CanChain(index))
            .Select(index => $"chains cannot keep reaching {layout.Describe(index)}");

        // Grass is closed, so it stays standing and keeps the cells below it cut off from refills.
        bool CanBreak(int index) => !layout.Cells[index].IsClosed && layout.Neighbours(index).Any(CanChain);

        // A chain needs two touching cells that both get new tiles.
        bool CanChain(int index) => IsRefilled(index) && layout.Neighbours(index).Any(IsRefilled);

        // Tiles fall from the top, so one standing blocker above stops the supply; holes do not.
        bool IsRefilled(int index) =>
            !layout.Cells[index].IsClosed && !layout.Above(index).Append(index).Any(standing.Contains);
    }

    /// <summary>A collectible is taken only as it lands; the last tile under it needs a partner beside it.</summary>
    private static IEnumerable<string> CollectibleFaults(Layout layout)
    {
        foreach (int index in layout.Indexes.Where(index => layout.Cells[index].Occupant == Occupant.Collectible))
        {
            var way = layout.Below(index).Where(below => layout.Cells[below].Occupant != Occupant.Hole).ToList();
            // Holes are skipped, so a closed cell on the way is grass. An empty way means the
            // collectible already starts on the lowest usable cell and cannot land. The last entry
            // is that lowest cell, whose partner must stand left or right.
            if (way.Count == 0 || way.Any(IsClosed) || layout.Beside(way[^1]).All(IsClosed))
            {
                yield return $"the collectible at {layout.Describe(index)} cannot be brought down";
            }
        }

        bool IsClosed(int index) => layout.Cells[index].IsClosed;
    }
}
