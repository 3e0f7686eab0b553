/*
 * Checks the layout and contents of a mipmap chain stored as one run of bytes, four to a pixel,
 * largest level first. Bytes gives the size a buffer needs, Fill writes the picture and its
 * smaller levels into it, and Start tells where to begin reading when large levels are left out.
 * Each side halves rounding down, but not below one, until the level is 1x1.
 */
using Engine.Backend;

namespace Quorvane.Tests;

public sealed class MipmapChainTests
{
    /// <summary>
    /// For 4x2 the levels are 4x2, 2x1 and 1x1, which take 32, 8 and 4 bytes, 44 in all.
    /// </summary>
    [Theory]
    [InlineData(1024, 1544, 11, 8_432_124)]
    [InlineData(4, 2, 3, 44)]
    [InlineData(3, 1, 2, 16)]
    [InlineData(1, 1, 1, 4)]
    public void EveryLevelDownToOnePixelIsCounted(int width, int height, int levels, long bytes)
    {
        Assert.Equal(bytes, MipmapChain.Bytes(width, height, out int counted));
        Assert.Equal(levels, counted);
    }

    /// <summary>
    /// The offset is the size of the levels skipped: 1024 x 1544 x 4 is 6,324,224. For 2x1 with two
    /// levels left out, just the first 8 bytes are skipped, because the 1x1 level has to stay.
    /// </summary>
    [Theory]
    [InlineData(1024, 1544, 1, 6_324_224, 512, 772, 10)]
    [InlineData(1024, 1544, 2, 7_905_280, 256, 386, 9)]
    [InlineData(4, 2, 0, 0, 4, 2, 3)]
    [InlineData(1, 1, 1, 0, 1, 1, 1)] // a damaged picture, decoded as one pixel, keeps that pixel
    [InlineData(2, 1, 2, 8, 1, 1, 1)]
    public void TheLevelsLeftOutAreSkippedButNeverTheLast(
        int width, int height, int leftOut, long offset, int keptWidth, int keptHeight, int kept)
    {
        Assert.Equal((offset, keptWidth, keptHeight, kept), MipmapChain.Start(width, height, leftOut));
    }

    [Fact]
    public void EachLevelIsTheRoundedMeanOfFourAndAnOddEdgeIsDropped()
    {
        // A 3x2 picture: the 1x1 level below it is the mean of the left two columns, the third is left out.
        byte[] pixels =
        [
            0, 10, 255, 255, 1, 20, 255, 255, 200, 200, 200, 200,
            2, 30, 0, 255, 2, 41, 0, 255, 200, 200, 200, 200,
        ];
        var chain = new byte[MipmapChain.Bytes(3, 2, out _)];
        MipmapChain.Fill(new Bitmap(3, 2, pixels), chain);

        Assert.Equal(pixels, chain[..pixels.Length]);
        // The first channel sums to 5, and 1.25 rounds to 1; the second sums to 101 and gives 25;
        // the third sums to 510, and 127.5 rounds up to 128.
        Assert.Equal(new byte[] { 1, 25, 128, 255 }, chain[pixels.Length..]);
    }

    [Fact]
    public void AOnePixelWideColumnHalvesDownItsLength()
    {
        byte[] pixels = [10, 0, 0, 255, 20, 0, 0, 255, 30, 0, 0, 255, 41, 0, 0, 255];
        var chain = new byte[MipmapChain.Bytes(1, 4, out int levels)];
        MipmapChain.Fill(new Bitmap(1, 4, pixels), chain);

        Assert.Equal(3, levels);
        // 10 and 20 give 15, and 30 and 41 give 35.5, rounded to 36. The last level is made from
        // those two: 25.5 becomes 26, where the mean of all four original pixels would round to
        // 25.
        Assert.Equal(new byte[] { 15, 0, 0, 255, 36, 0, 0, 255, 26, 0, 0, 255 }, chain[pixels.Length..]);
    }
}
