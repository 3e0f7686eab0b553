/*
 * Recomputes the fixed-point sine, cosine, arctangent and arccosine tables in doubles and requires
 * exact integer equality. The tests walk a table's index range, turn the index back into its
 * argument and pass the double result through TenThousandths, so they share one scale and one
 * rounding rule. A few literals pin known points apart from the formula.
 */
namespace Quorvane.Tests;

/// <summary>The tables are built in integers; each entry must match the formula computed apart in doubles.</summary>
[Collection(NoStaticState.Collection)]
public class LookupTableTests
{
    [Fact]
    public void SineAndCosineOfEveryStep()
    {
        for (int i = 0; i < SinCosLookupTable.COUNT; i++)
        {
            double angle = 2 * Math.PI * i / SinCosLookupTable.COUNT;

            Assert.Equal(TenThousandths(Math.Sin(angle)), SinCosLookupTable.sin_table[i]);
            Assert.Equal(TenThousandths(Math.Cos(angle)), SinCosLookupTable.cos_table[i]);
        }

        Assert.Equal(10000, SinCosLookupTable.sin_table[1024]);
    }

    [Fact]
    public void ArctangentOfEveryGridPoint()
    {
        for (int y = 0; y < Atan2LookupTable.DIM; y++)
        {
            for (int x = 0; x < Atan2LookupTable.DIM; x++)
            {
                Assert.Equal(TenThousandths(Math.Atan2(y, x)), Atan2LookupTable.table[(y * Atan2LookupTable.DIM) + x]);
            }
        }

        Assert.Equal(Atan2LookupTable.COUNT, Atan2LookupTable.table.Length);
        // With DIM at 128, index 129 is y = 1, x = 1: atan2 gives 0.785398, stored as 7854.
        Assert.Equal(7854, Atan2LookupTable.table[129]);
    }

    [Fact]
    public void ArccosineOfEveryStep()
    {
        Assert.Equal(AcosLookupTable.COUNT + 1, AcosLookupTable.table.Length);
        for (int i = 0; i <= AcosLookupTable.COUNT; i++)
        {
            // Index 0 stands for -1, HALF_COUNT for 0 and COUNT for 1, hence COUNT + 1 entries.
            // Without the cast, integer division would drop the fraction.
            double ratio = (i - AcosLookupTable.HALF_COUNT) / (double)AcosLookupTable.HALF_COUNT;

            Assert.Equal(TenThousandths(Math.Acos(ratio)), AcosLookupTable.table[i]);
        }

        Assert.Equal(
            (31416, 15708, 0), (AcosLookupTable.table[0], AcosLookupTable.table[512], AcosLookupTable.table[1024]));
    }

    private static int TenThousandths(double value) => (int)Math.Round(value * 10000, MidpointRounding.AwayFromZero);
}
