/*
 * Checks what CashOutSetup.Start does with the configured addresses and the message key. With the
 * default settings it starts a service in this process and points the game at it; with usable
 * addresses set it returns null, and an unusable one makes it throw. The sign-in tests start the
 * service before they boot the game, then pump until the callback has turned a null answer into
 * true or false.
 */
using Quorvane.App;

namespace Quorvane.Tests;

public class CashOutSetupTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OutOfTheBoxTheVeryFirstRequestIsServedInProcess(bool developmentBuild)
    {
        using var game = new GameHarness(new HarnessOptions { DevelopmentBuild = developmentBuild });
        using var service = CashOutSetup.Start();
        game.Boot();
        bool? signedIn = null;

        CashOutHttpNet.Instance.UserSignIn(answer => signedIn = answer);
        game.PumpUntil(() => signedIn is not null);

        Assert.True(signedIn);
        Assert.Equal(
            service!.Address, $"{Settings.Find("NetworkClock.Scheme")}://{Settings.Find("NetworkClock.Hosts")}");

        // The README's service on its own listens on 8083, which a running game must leave to it.
        Assert.Equal("0", Settings.Find("CashOut.LoopbackPort"));
        // A port setting of 0 leaves the choice to the system, so the port in use is read from the
        // service's address.
        Assert.NotEqual(8083, new Uri(service.Address).Port);
    }

    [Theory]
    [InlineData(false, "https://release.example")]
    [InlineData(true, "http://localhost:8083")]
    public void EachBuildUsesItsConfiguredAddressAndStartsNoService(bool developmentBuild, string address)
    {
        using var game = new GameHarness(new HarnessOptions
        {
            DevelopmentBuild = developmentBuild,
            Settings =
            {
                ["CashOut.ReleaseAddress"] = "https://release.example/",
                ["CashOut.DevelopmentAddress"] = "http://localhost:8083",
            },
        });

        Assert.Null(CashOutSetup.Start());
        // The release address is configured with a trailing slash and must come out without it.
        Assert.Equal(address, CashOutHttpNet.Instance.CashoutUrlHead);
    }

    /// <summary>
    /// One row has http for a release, the other has no scheme at all.
    /// </summary>
    [Theory]
    [InlineData("CashOut.ReleaseAddress", "http://release.example")]
    [InlineData("CashOut.ReleaseAddress", "release.example")]
    public void AnUnusableAddressStopsTheStartAndIsNamedButNotShown(string setting, string value)
    {
        using var game = new GameHarness(new HarnessOptions { Settings = { [setting] = value } });

        string complaint = Assert.Throws<ContentException>(() => CashOutSetup.Start()).Message;

        Assert.Contains(setting, complaint);
        Assert.DoesNotContain(value, complaint);
    }

    /// <summary>
    /// Seven characters are too few. The second key has eight, but ä takes two bytes in UTF-8,
    /// which makes nine.
    /// </summary>
    [Theory]
    [InlineData("7 chars")]
    [InlineData("8 chärs!")]
    public void ABadMessageKeyLeavesTheGamePlayableWithTheCashOutUnreachable(string key)
    {
        using var game = new GameHarness(new HarnessOptions { Settings = { ["CashOut.MessageKey"] = key } });
        using var service = CashOutSetup.Start();
        game.Boot();
        bool? signedIn = null;

        // Start still returns a service here; its failure shows in this wait and in the logged
        // errors.
        Assert.False(service!.WaitUntilStarted());
        CashOutHttpNet.Instance.UserSignIn(answer => signedIn = answer);
        game.PumpUntil(() => signedIn is not null);

        Assert.False(signedIn);
        List<string> errors = game.TakeErrors();
        Assert.Contains(errors, error => error.Contains("did not start: the message key must be exactly 8"));
        Assert.Contains(errors, error => error.Contains("CashOut.MessageKey"));
        Assert.DoesNotContain(errors, error => error.Contains(key));
    }
}
