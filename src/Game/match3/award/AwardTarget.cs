namespace Quorvane;

/// <summary>Where the end-game award puts its next booster: a plain colour tile drawn at random.</summary>
public static class AwardTarget
{
    /// <summary>Draws per cell before the search walks the board; enough to find one plain tile in a hundred.</summary>
    public const int DrawsPerCell = 4;

    /// <summary>
    /// Draws cells uniformly until one is plain; after <see cref="DrawsPerCell"/> draws a cell it takes the first plain
    /// cell in cell order instead, so that a board with none ends the search: -1.
    /// </summary>
    public static int Choose(int cellCount, Func<int, bool> isPlain)
    {
        for (int draw = 0; draw < cellCount * DrawsPerCell; draw++)
        {
            int cell = RandomSource.Range(0, cellCount);
            if (isPlain(cell))
            {
                return cell;
            }
        }

        for (int cell = 0; cell < cellCount; cell++)
        {
            if (isPlain(cell))
            {
                return cell;
            }
        }

        return -1;
    }
}
