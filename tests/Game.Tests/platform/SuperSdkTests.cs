/*
 * Tests the pacing of full-screen ads, the pairing of banner calls and the vibration switch. A
 * stopped clock makes the pacing arithmetic exact, and host operations are defined as recorders
 * that write into one list, so both the calls and their order are checked. The harness has to
 * exist before the host class is registered, which the order of the fields ensures.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class SuperSdkTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HostClass _host = HostBridge.Register(DesktopHost.ToolClassName);
    private readonly List<string> _calls = [];

    /// <summary>
    /// The clock is a static, replaced before each test body runs.
    /// </summary>
    public SuperSdkTests() => AdTimeUtils.Clock = new StoppedClock();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Five minutes are 300000 ms, so the limit lies at 1797999700000. An ad exactly that old still
    /// blocks, and one a millisecond older does not. Times ahead of the clock count by the same
    /// distance: 299999 ms ahead blocks, 300001 does not. Missing or unreadable values allow the
    /// ad, as does the smallest long, whose distance from now does not fit a long.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData("soon", 5, true)]
    [InlineData("1797999700001", 5, false)]
    [InlineData("1797999700000", 5, false)]
    [InlineData("1797999699999", 5, true)]
    [InlineData("1798000299999", 5, false)]
    [InlineData("1798000300001", 5, true)]
    [InlineData("1797999999999", 0, true)]
    [InlineData("-9223372036854775808", 5, true)]
    public void PacingIsExactToTheMillisecondInBothDirections(string? stored, int minutes, bool expected)
    {
        if (stored is not null)
        {
            Preferences.SetString("LastShowFullscreenAdTime", stored);
        }

        Assert.Equal(expected, AdTimeUtils.ShouldShowFullVideoAd("inter_fail", minutes));
    }

    [Fact]
    public void AnAdThatThePacingRefusesClosesInTheNextFrameWithoutTheHost()
    {
        _game.BootWithoutLoadingForm();
        // The time is stored under a different entrance and still blocks "inter_fail", so the
        // pacing is shared between entrances.
        AdTimeUtils.SetLastShowFullVideoADTime("another entrance");

        SuperSdk.ShowFullVideoAD("inter_fail", null);
        SuperSdk.ShowFullVideoAD("inter_fail", new AdCloseListener(shown => _calls.Add($"closed {shown}")));
        // The close notice must not arrive inside the call itself, so callers can finish their own
        // work first.
        Assert.Empty(_calls);
        _game.Step();

        Assert.Equal(["closed False"], _calls);
        Assert.False(HostGestures.IsAdShown);
    }

    [Fact]
    public void BannerCallsStayPairedAndVibrationFollowsThePlayersSwitch()
    {
        _host.Define("showBannerAds", (string entrance) => _calls.Add(entrance))
            .Define("hideBannerAds", () => _calls.Add("hide"))
            .Define("vibrate", () => _calls.Add("vibrate"));

        // Nothing is shown yet, so this hide must not reach the host. The second show and the
        // second hide below are dropped likewise, which leaves one call of each kind.
        SuperSdk.HideBannerAds();
        SuperSdk.ShowBannerAds();
        SuperSdk.ShowBannerAds();
        SuperSdk.HideBannerAds();
        SuperSdk.HideBannerAds();
        SuperSdk.Vibrate();
        PlayerData.Intance.Vibrate = false;
        SuperSdk.Vibrate();

        Assert.Equal(["banner_ads", "hide", "vibrate"], _calls);
    }

    private sealed class StoppedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeMilliseconds(1_798_000_000_000);
    }
}
