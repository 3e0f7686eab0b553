/*
 * Checks how the game adapts to a phone's screen: sizes in design pixels, the panel that makes
 * room for a notch, and saved screenshots. DeviceFixture starts a game with or without a notch and
 * is the base of two classes, one for each setting. A test picks a window with UseScreen first and
 * then reads sizes, takes a screenshot, or builds a panel and turns the screen, stepping a frame
 * after each turn so that the panel can react.
 */
using Engine.Backend;

namespace Quorvane.Tests;

/// <summary>A game on a screen of a chosen size and density, with or without a notch.</summary>
public abstract class DeviceFixture(bool notch) : IDisposable
{
    /// <summary>
    /// The notch is a host setting handed over when the harness is built, so it is fixed for the
    /// whole test; only the window can be changed later.
    /// </summary>
    protected GameHarness Game { get; } = new(new HarnessOptions
    {
        Settings = { ["Host.HasNotch"] = notch ? "true" : "false" },
    });

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Rounds to three decimals and drops trailing zeros, so full anchors read (0, 0)-(1, 1).
    /// </summary>
    protected static string Anchors(RectTransform rect) =>
        $"({rect.AnchorMin.X:0.###}, {rect.AnchorMin.Y:0.###})-({rect.AnchorMax.X:0.###}, {rect.AnchorMax.Y:0.###})";

    protected void UseScreen(int width, int height, float dpi) =>
        ((HeadlessBackend)Game.Backend).Window = new WindowState(width, height, Dpi: dpi);

    /// <summary>
    /// The panel starts out covering its whole parent. A frame is stepped only after both fields
    /// are set, so that the component has them when it fits the panel.
    /// </summary>
    protected NotchAdaptation Panel(bool isPortrait)
    {
        var panel = new GameObject("Panel", typeof(RectTransform));
        var rect = panel.GetComponent<RectTransform>()!;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        var fit = panel.AddComponent<NotchAdaptation>();
        (fit.panelRectTransform, fit.isPortrait) = (rect, isPortrait);
        Game.Step();
        return fit;
    }
}

public sealed class DeviceTests() : DeviceFixture(notch: false)
{
    /// <summary>
    /// A size in dp becomes dp * dpi / 160 screen pixels, then is scaled by 1080 / width. For the
    /// last case 10 dp is 35 pixels, times 0.75 is 26.25. The banner is 50 dp high, hence five
    /// times as much.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 480f, 30f, 150f)]
    [InlineData(720, 1280, 320f, 30f, 150f)]
    [InlineData(1440, 2560, 560f, 26.25f, 131.25f)]
    public void DeviceSizesAreInDesignPixels(int width, int height, float dpi, float tenDp, float banner)
    {
        UseScreen(width, height, dpi);

        Assert.Equal(tenDp, DeviceUtil.getObjectRenderHByDP(10), 4);
        Assert.Equal(banner, DeviceUtil.getBannerRenderH(), 4);
        Assert.Equal(height * 1080f / width, DeviceUtil.getScreenRenderH(), 2);
        Assert.Contains(Game.Log, entry => entry.Message.StartsWith("dpiScale:") && entry.Message.EndsWith(
            $"bannerH:{banner}"));
    }

    [Fact]
    public void AScreenThatTellsNoDensityHasNinetySix() => Assert.Equal(96f, Screen.Dpi);

    [Fact]
    public void WithoutANotchTheAnchorsNeverChange()
    {
        UseScreen(1200, 2400, 480f);
        NotchAdaptation fit = Panel(isPortrait: true);
        foreach (ScreenOrientation turned in Enum.GetValues<ScreenOrientation>())
        {
            Screen.Orientation = turned;
            Game.Step();
            Assert.Equal("(0, 0)-(1, 1)", Anchors(fit.panelRectTransform));
        }
    }

    [Fact]
    public void AScreenshotIsAJpegOfTheWindowInTheDataFoldersCameraFolder()
    {
        UseScreen(300, 500, 96f);
        string folder = Path.Join(Application.PersistentDataPath, "DCIM", "Camera");
        Directory.CreateDirectory(folder);
        // The older file has to be replaced: the test later decodes shot.jpg as a picture, which
        // this text is not.
        File.WriteAllText(Path.Join(folder, "shot.jpg"), "an older file");
        var shots = new GameObject("Shots").AddComponent<ScreenShotManager>();

        Routine first = shots.CaptureScreenshot("shot.jpg");
        // The folders in the name are dropped, so this lands beside the first shot. Both captures
        // run at the same time and must not disturb each other.
        Routine second = shots.CaptureScreenshot("../../shot2.jpg");
        Game.StepUntil(() => !first.IsRunning && !second.IsRunning);

        Assert.Equal(folder, ScreenShotManager.CameraFolderPath);
        Assert.Equal(["shot.jpg", "shot2.jpg"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Bitmap picture = Bitmap.Decode(File.ReadAllBytes(Path.Join(folder, "shot.jpg")))!;
        Assert.Equal((300, 500), (picture.Width, picture.Height));
        Assert.Contains(Game.Log, entry => entry.Message.Contains("media index") && entry.Message.Contains("image/jpeg"));
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenIsLogged()
    {
        string folder = Path.Join(Application.PersistentDataPath, "DCIM");
        // A plain file named DCIM keeps the Camera folder from being created, so saving fails. The
        // routine still has to end, with a single logged error.
        File.WriteAllText(folder, "a file where the folder should be");
        var shots = new GameObject("Shots").AddComponent<ScreenShotManager>();

        Routine shot = shots.CaptureScreenshot(null);
        Game.StepUntil(() => !shot.IsRunning);

        Assert.Single(Game.TakeErrors(), error => error.Contains("could not be saved"));
    }

    [Fact]
    public void AWatermarkSitsTenPixelsFromTheRightAndEightAboveTheBottom()
    {
        var background = new Bitmap(40, 30, [.. Enumerable.Repeat((byte)255, 40 * 30 * 4)]);
        // Four bytes make a pixel, the last one alpha: the first four pixels, the top row, are
        // opaque and the other eight fully transparent. On the white background only the opaque
        // ones can turn dark.
        var mark = new Bitmap(4, 3, [.. Enumerable.Range(0, 12).SelectMany(at => new byte[] { 0, 0, 0, at < 4 ? (byte)255 : (byte)0 })]);

        ScreenShotManager.AddWatermark(background, mark);

        // The watermark's top row is opaque black, the rest clear: its top row lands 8 + 3 - 1 rows above the bottom.
        int[] dark = [.. Enumerable.Range(0, 40 * 30).Where(at => background.Pixels[at * 4] == 0)];
        // The mark is 4 wide and ends 10 from the right, so it starts at x = 40 - 10 - 4 = 26. Its
        // top row is row 19 from the top, which gives pixels 786 to 789.
        Assert.Equal([.. Enumerable.Range(26, 4).Select(x => (30 - 1 - 10) * 40 + x)], dark);
    }

    [Fact]
    public void TheDefaultNameIsTheLocalTimeWithoutLeadingZeros()
    {
        // The parts are simply joined: 2024, 4, 3, 9, 5, 7.
        Assert.Equal("202443957", ScreenShotManager.GetCurTime(new DateTime(2024, 4, 3, 9, 5, 7)));
        // A name that is only a step up leaves no file name, so there is no path. Backslashes
        // count as separators too, and only the last part is kept.
        Assert.Null(ScreenShotManager.FileFor(".."));
        Assert.Equal(Path.Join(ScreenShotManager.CameraFolderPath, "x.jpg"), ScreenShotManager.FileFor("..\\..\\x.jpg"));
    }
}

/// <summary>The device tests on a phone whose screen has a notch, from the host's setting.</summary>
public sealed class NotchedDeviceTests() : DeviceFixture(notch: true)
{
    /// <summary>
    /// The inset is 60 pixels as a share of the window, which stays 1200 by 2400 through the turns:
    /// 60 / 2400 = 0.025 for a portrait panel and 60 / 1200 = 0.05 for a landscape one. In the last
    /// case the 0.05 dates from the turn to landscape left, since a landscape panel ignores
    /// portrait.
    /// </summary>
    [Theory]
    [InlineData(true, ScreenOrientation.Portrait, "(0, 0)-(1, 0.975)")]
    [InlineData(true, ScreenOrientation.PortraitUpsideDown, "(0, 0.025)-(1, 1)")]
    [InlineData(true, ScreenOrientation.LandscapeLeft, "(0, 0)-(1, 0.975)")] // a turn it does not fit keeps the last fit
    [InlineData(false, ScreenOrientation.LandscapeLeft, "(0.05, 0)-(1, 1)")]
    [InlineData(false, ScreenOrientation.LandscapeRight, "(0, 0)-(0.95, 1)")]
    [InlineData(false, ScreenOrientation.Portrait, "(0.05, 0)-(1, 1)")]
    // Each case starts upright, turns, turns to landscape left, and turns back.
    public void WithANotchOneEdgeMovesInBySixtyPixels(bool isPortrait, ScreenOrientation turned, string anchors)
    {
        UseScreen(1200, 2400, 480f);
        NotchAdaptation fit = Panel(isPortrait);
        Assert.True(fit.HasNotch);
        Assert.Contains(Game.Log, entry => entry.Message == "是否为刘海屏: True");

        Screen.Orientation = turned;
        Game.Step();
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Game.Step();
        Screen.Orientation = turned;
        Game.Step();

        Assert.Equal(anchors, Anchors(fit.panelRectTransform));
    }
}
