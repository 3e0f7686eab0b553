/*
 * Checks the start of push messaging when the game boots, with the host's answers switched on by
 * settings. A player build checks its dependencies, subscribes a listener and logs the token
 * notice, while a development build does not even run the check. Tests that watch a host call
 * replace its definition with a recorder, and this has to be done before frames are pumped past
 * the point where the call is made.
 */
namespace Quorvane.Tests;

public sealed class PushStartUpTests
{
    [Fact]
    public void ThePlayerBuildStartsPushMessagingAndLogsItsTokenWithoutTheValue()
    {
        using var game = new GameHarness(new HarnessOptions { Settings = { ["Host.Push.Answers"] = "true" } });
        game.BootWithoutLoadingForm();
        game.PumpUntil(() => game.Log.Any(entry => entry.Message.StartsWith("Received Registration Token", StringComparison.Ordinal)));

        // The ready notice is written at error level, so it turns up among the errors although the
        // start succeeded.
        Assert.Equal(["Is ready to use Firebase"], game.TakeErrors());
        // The whole entry is compared, so any token text after the colon would fail the test.
        Assert.Single(game.Log, entry => entry == new LogEntry(LogLevel.Info, "Received Registration Token: "));
    }

    /// <summary>
    /// The number set as the host's status comes out as a name in the log line, spelled exactly as
    /// shown: 3 gives UnavilableMissing and 7 gives UnavailableOther.
    /// </summary>
    [Theory]
    [InlineData(3, "Could not resolve all Firebase dependencies: UnavilableMissing")]
    [InlineData(7, "Could not resolve all Firebase dependencies: UnavailableOther")]
    public void AFailedCheckIsLoggedAndNothingIsSubscribed(int status, string line)
    {
        using var game = new GameHarness(new HarnessOptions
        {
            Settings = { ["Host.Push.Answers"] = "true", ["Host.Push.Status"] = status.ToString(System.Globalization.CultureInfo.InvariantCulture) },
        });
        bool subscribed = false;
        game.BootWithoutLoadingForm();
        // Defined after the boot but before pumping, so a subscription made in the pumped frames
        // would set the flag.
        HostBridge.Register(FirebaseUtils.HostClassName).Define("subscribe", (HostListener _) => subscribed = true);
        game.PumpUntil(() => game.Log.Any(entry => entry.Level == LogLevel.Error));

        Assert.Equal([line], game.TakeErrors());
        Assert.False(subscribed);
    }

    [Fact]
    public void MessagesAreLoggedWithTheirSenderFromTheServicesThreadAndTheDevelopmentBuildStartsNothing()
    {
        PushEventListener? events = null;
        using (var game = new GameHarness(new HarnessOptions { Settings = { ["Host.Push.Answers"] = "true" } }))
        {
            // Captures the listener that the game hands to the host, so that the test can play the
            // messaging service and call it directly.
            HostBridge.Register(FirebaseUtils.HostClassName).Define("subscribe", (HostListener listener) => events = (PushEventListener)listener);
            game.BootWithoutLoadingForm();
            game.PumpUntil(() => events != null);
            game.TakeErrors();

            // The call comes from a foreign thread and no frame is stepped before the check, so
            // the log line must be written during the call itself.
            var service = new Thread(() => events!.Invoke("onMessageReceived", "sender-7"));
            service.Start();
            service.Join();

            Assert.Contains(new LogEntry(LogLevel.Info, "Received a new message from: sender-7"), game.Log);
        }

        using var development = new GameHarness(new HarnessOptions
        {
            DevelopmentBuild = true, Settings = { ["Host.Push.Answers"] = "true" },
        });
        bool checkedDependencies = false;
        HostBridge.Register(FirebaseUtils.HostClassName).Define("checkDependencies", (HostListener _) => checkedDependencies = true);
        development.BootWithoutLoadingForm();
        Assert.False(checkedDependencies);
    }
}
