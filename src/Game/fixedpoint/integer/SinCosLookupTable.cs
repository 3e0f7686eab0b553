/// <summary>Sine and cosine of 4096 steps of a turn, in ten-thousandths.</summary>
public static class SinCosLookupTable
{
    public const int BITS = 12;
    public const int MASK = (1 << BITS) - 1;
    public const int COUNT = MASK + 1;
    public const int FACTOR = 10000;
    public const long NOM_MUL = (long)COUNT * FACTOR;

    /// <summary>Two pi in ten-thousandths.</summary>
    private const long TwoPi = 62832;

    private static readonly int[] Sin = Build(0);
    private static readonly int[] Cos = Build(COUNT / 4);

    /// <summary>Entry i is sin(2 pi i / 4096).</summary>
    public static ReadOnlySpan<int> sin_table => Sin;

    /// <summary>Entry i is cos(2 pi i / 4096).</summary>
    public static ReadOnlySpan<int> cos_table => Cos;

    /// <summary>The table step of nom/den radians; negative angles wrap onto the table, so -1 is 4095.</summary>
    public static int getIndex(long nom, long den)
    {
        long divisor = den * TwoPi;
        if (divisor == 0)
        {
            return 0;
        }

        // A divisor of -1 cannot occur (TwoPi is even), so the quotient never overflows.
        return (int)(((nom * NOM_MUL) / divisor) & MASK);
    }

    /// <summary>cos x = sin(x + a quarter turn), so both tables come from the one sine.</summary>
    private static int[] Build(int shift)
    {
        var table = new int[COUNT];
        for (int i = 0; i < COUNT; i++)
        {
            table[i] = ExactAngles.SinOfTurnStep(i + shift, COUNT);
        }

        return table;
    }
}
