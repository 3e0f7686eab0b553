/// <summary>acos over -1..1 in 1024 steps, in ten-thousandths of a radian.</summary>
public static class AcosLookupTable
{
    public const int COUNT = 1024;
    public const int HALF_COUNT = COUNT / 2;

    private static readonly int[] Table = Build();

    /// <summary>Entry i is acos((i - 512) / 512): 31416 at 0, 15708 at 512, 0 at 1024.</summary>
    public static ReadOnlySpan<int> table => Table;

    private static int[] Build()
    {
        var entries = new int[COUNT + 1];
        for (int i = 0; i <= COUNT; i++)
        {
            entries[i] = ExactAngles.Acos(i - HALF_COUNT, HALF_COUNT);
        }

        return entries;
    }
}
