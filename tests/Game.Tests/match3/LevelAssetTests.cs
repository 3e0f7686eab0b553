/*
 * Checks how level numbers map to stored level assets, how a malformed asset is reported, and how
 * the zoom level is picked from the configuration's overrides.
 */
namespace Quorvane.Tests;

public class LevelAssetTests
{
    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 1)]
    [InlineData(60, 60)]
    [InlineData(61, 1)]
    [InlineData(119, 59)]
    [InlineData(120, 60)]
    [InlineData(121, 1)]
    [InlineData(-1, null)]
    public void LevelNumbersCycleThroughTheAssets(int level, int? asset)
    {
        using var game = new GameHarness();

        // Numbers wrap every 60 levels: 61 gives 1, 119 gives 59, and 0 gives 60. A negative
        // number gives null.
        Assert.Equal(asset, FileUtils.LoadLevel(level)?.Number);
        // The file check does not wrap: 61 loads asset 1, yet no file of that number exists.
        Assert.Equal(level is >= 1 and <= 60, FileUtils.FileExists($"Levels/{level}"));
    }

    [Fact]
    public void ALevelWhoseTilesDoNotFillItsBoardIsRefusedByFileName()
    {
        const string threeOfFour = """{"type": "LevelData", "Width": 2, "Height": 2, "Tiles": [{}, {}, {}]}""";
        using var game = new GameHarness(new() { Files = { ["Levels/7.asset.json"] = threeOfFour } });

        Assert.Contains("Levels/7.asset.json", Assert.Throws<ContentException>(() => FileUtils.LoadLevel(7)).Message);
    }

    [Fact]
    public void TheFirstOverrideForTheScreenSizeSetsTheZoomLevel()
    {
        using var game = new GameHarness();
        GameConfiguration config = Resources.Load<GameConfiguration>("Config/GameConfiguration")!;
        // Matches in width only, so the default zoom must still apply; both sizes have to agree.
        config.ResolutionOverrides.Add(new() { Width = Screen.Width, Height = 1, ZoomLevel = 2f });
        Assert.Equal(config.DefaultZoomLevel, config.GetZoomLevel());

        config.ResolutionOverrides.Add(new() { Width = Screen.Width, Height = Screen.Height, ZoomLevel = 3f });
        config.ResolutionOverrides.Add(new() { Width = Screen.Width, Height = Screen.Height, ZoomLevel = 4f });
        Assert.Equal(3f, config.GetZoomLevel());
    }
}
