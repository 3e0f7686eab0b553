/*
 * Tables of inputs and expected results for byte formatting, thread counts and separator clean-up,
 * with no state shared between cases.
 */
namespace Quorvane.Tests;

[Collection(NoStaticState.Collection)]
public sealed class GameUtilityTests
{
    [Theory]
    [InlineData(0f, "0.00B")]
    [InlineData(1023f, "1023.00B")]
    [InlineData(1536f, "1.50KB")]
    [InlineData(-2048f, "-2.00KB")]
    [InlineData(1048576f, "1.00MB")]
    [InlineData(1152921504606846976f, "1024.00PB")]
    public void BytesTakeTheLargestUnitThatFits(float size, string text) =>
        Assert.Equal(text, GameUtility.FormatBytes(size));

    /// <summary>
    /// A count of -1 takes half the cores up to 6, and -2 takes them all; 1024 megabytes cut 4 to
    /// 2, and a single core or 512 megabytes gives 0 for -2.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 256, 4)]
    [InlineData(-1, 8, 3000, 4)]
    [InlineData(-1, 32, 3000, 6)]
    [InlineData(-1, 8, 1024, 2)]
    [InlineData(-2, 8, 3000, 8)]
    [InlineData(-2, 8, 0, 2)]
    [InlineData(-2, 1, 3000, 0)]
    [InlineData(-2, 8, 512, 0)]
    public void ThreadCountsFollowCoresAndMemory(int count, int cores, int megabytes, int expected) =>
        Assert.Equal(expected, GameUtility.CalculateThreadCount(count, cores, megabytes));

    [Fact]
    public void SeparatorRunsBecomeSingleSlashes() => Assert.Equal("a/b/c", GameUtility.NormalizerDir(@"a\\b//c"));
}
