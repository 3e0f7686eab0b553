/*
 * Checks how SystemBrowser judges an opener program, and how Application.OpenURL reports failure
 * to its caller. The first test starts real processes, the second uses the harness's own browser
 * switch.
 */
namespace Quorvane.Tests;

public sealed class SystemBrowserTests
{
    private static readonly Uri Address = new("https://quorvane.example/privacy");

    // Stand-in openers: "true" takes the address, "false" fails, and a missing program cannot even start.
    [Theory]
    [InlineData("true", true, true)]
    [InlineData("false", true, false)]
    [InlineData("false", false, true)]
    [InlineData("no-such-opener-anywhere", true, false)]
    [InlineData("no-such-opener-anywhere", false, false)]
    public async Task TheOpenerSaysWhetherItTookTheAddress(string opener, bool readsExitStatus, bool opened)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var engine = new EngineHarness();
        // When the exit status is not read, starting is enough: "false" then counts as opened,
        // while a missing program still fails.
        Assert.Equal(opened, await SystemBrowser.Open(Address, opener, readsExitStatus));
        Assert.Equal(opened ? 0 : 1, engine.Log.Count(entry => entry.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailureIsReportedOnTheMainThreadInALaterFrame(bool browserOpens)
    {
        using var engine = new EngineHarness { BrowserOpens = browserOpens };
        var reports = new List<bool>();

        Application.OpenURL(Address, () => reports.Add(Application.IsMainThread));
        // The callback must not run inside the call, even when opening fails.
        Assert.Empty(reports);
        engine.Step();

        // The callback is for failure alone; its one entry is true because it ran on the main
        // thread.
        Assert.Equal(browserOpens ? [] : [true], reports);
        Assert.Equal([Address], engine.OpenedUrls);
    }
}
