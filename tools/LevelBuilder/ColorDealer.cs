/*
 * Deals whole boards from one seeded generator until one passes the opening test. Each attempt
 * starts from the same layout and leaves it unchanged, but continues the random sequence, so
 * attempts differ.
 */
namespace Quorvane.LevelBuilder;

/// <summary>Colours the tiles a design leaves open: mirrored, evenly shared, and with good chains to open on.</summary>
public static class ColorDealer
{
    private const int Attempts = 1000;
    private const int GoodGroupSize = 4;
    private const int GoodGroupsWanted = 3;

    public static Layout Deal(Layout layout, int seed)
    {
        var random = new Random(seed);
        // The sequence is lazy: dealing stops at the first board that opens well.
        return Enumerable.Range(0, Attempts).Select(_ => DealOnce(layout, random)).FirstOrDefault(OpensWell)
            ?? throw new InvalidDataException("no deal of colours gives a good opening");
    }

    private static Layout DealOnce(Layout layout, Random random)
    {
        Cell[] cells = [.. layout.Cells];
        foreach (int index in layout.Indexes.Where(index => cells[index] is { IsTile: true, Kind: null }))
        {
            // In a row of nine, column 2 mirrors column 6. The left one finds no dealt partner and
            // draws; the right one copies it. A middle tile, or one facing a fixed tile, draws its
            // own.
            string kind = Dealt(layout.Mirror(index)) ?? $"RandomColor{random.Next(RefillColors.All.Count) + 1}";
            cells[index] = cells[index] with { Kind = kind };
        }

        return layout with { Cells = cells };

        string? Dealt(int index) => layout.Cells[index] is { IsTile: true, Kind: null } ? cells[index].Kind : null;
    }

    private static bool OpensWell(Layout layout)
    {
        var shares = layout.Cells.Where(cell => cell.Occupant == Occupant.RandomColor).CountBy(cell => cell.Kind!)
            .Select(share => share.Value).ToList();
        // With 40 random tiles the average is 10, so the rarest colour needs at least 6. Checking
        // the count first also keeps Min and Average off an empty list.
        return shares.Count == RefillColors.All.Count && shares.Min() >= shares.Average() * 0.6
            && GroupSizes(layout).Count(size => size >= GoodGroupSize) >= GoodGroupsWanted;
    }

    /// <summary>The size of each patch of touching tiles of one colour.</summary>
    private static IEnumerable<int> GroupSizes(Layout layout)
    {
        var seen = new HashSet<int>();
        // A patch is counted at its first tile; its other tiles yield 0, which the size threshold
        // ignores.
        return layout.Indexes.Where(index => layout.Cells[index].IsTile).Select(Spread);

        int Spread(int index) => seen.Add(index)
            ? 1 + layout.Neighbours(index).Where(next => Kind(next) == Kind(index)).Sum(Spread)
            : 0;

        string? Kind(int index) => layout.Cells[index].Kind;
    }
}
