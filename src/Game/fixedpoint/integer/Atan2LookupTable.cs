/// <summary>atan2 over the first quadrant on a 128 by 128 grid, in ten-thousandths of a radian.</summary>
public static class Atan2LookupTable
{
    public const int BITS = 7;
    public const int BITS2 = BITS * 2;
    public const int MASK = (1 << BITS2) - 1;
    public const int COUNT = MASK + 1;
    public const int DIM = 1 << BITS;

    private static readonly int[] Table = Build();

    /// <summary>Entry y * 128 + x is atan2(y, x) for x, y from 0 to 127; entry 0 is 0.</summary>
    public static ReadOnlySpan<int> table => Table;

    private static int[] Build()
    {
        var entries = new int[COUNT];
        for (int y = 0; y < DIM; y++)
        {
            for (int x = 0; x < DIM; x++)
            {
                entries[(y * DIM) + x] = ExactAngles.Atan2(y, x);
            }
        }

        return entries;
    }
}
