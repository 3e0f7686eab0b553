using Engine.Backend;

namespace Quorvane.Tests;

public sealed class PictureDetailTests
{
    [Theory]
    [InlineData(540, 960, 1)] // the default window: the layout at exactly half
    [InlineData(1920, 960, 1)] // wider, but as high: the height decides
    [InlineData(594, 1056, 1)] // a tenth larger, still drawn from the half
    [InlineData(600, 1067, 0)]
    [InlineData(1080, 1920, 0)]
    [InlineData(2160, 3840, 0)]
    [InlineData(270, 480, 2)] // the smallest window
    [InlineData(100, 180, 2)] // never more than two levels
    public void TheLevelsLeftOutFollowTheWindowsShareOfTheLayout(int width, int height, int leftOut)
    {
        Texture atlas = Atlas(64, 64, new Vector2(1080f, 1920f));

        Assert.Equal(leftOut, PictureDetail.LevelsLeftOut(atlas, new Vector2(width, height)));
    }

    [Fact]
    public void APictureKeepsAllItsDetailWhereItsLayoutOrItsSmallerLevelsAreUnknown()
    {
        var window = new Vector2(270f, 480f);

        Assert.Equal(0, PictureDetail.LevelsLeftOut(Atlas(64, 64, Vector2.Zero), window));
        Texture flat = Atlas(64, 64, new Vector2(1080f, 1920f));
        flat.HasMipmaps = false;
        Assert.Equal(0, PictureDetail.LevelsLeftOut(flat, window));

        // Before the window is known, and while it is minimised to nothing.
        Assert.Equal(0, PictureDetail.LevelsLeftOut(Atlas(64, 64, new Vector2(1080f, 1920f)), Vector2.Zero));
    }

    [Fact]
    public void ALevelIsNotLeftOutWhereNoPixelWouldRemain()
    {
        Texture strip = Atlas(4, 1, new Vector2(1080f, 1920f));

        Assert.Equal(0, PictureDetail.LevelsLeftOut(strip, new Vector2(270f, 480f)));
        Assert.Equal(1, PictureDetail.LevelsLeftOut(Atlas(2, 2, new Vector2(1080f, 1920f)), new Vector2(270f, 480f)));
    }

    private static Texture Atlas(int width, int height, Vector2 fullSizeAt)
    {
        Texture texture = Texture.FromBitmap(new Bitmap(width, height));
        texture.FullSizeAt = fullSizeAt;
        return texture;
    }
}
