/*
 * Checks the listeners through which the phone's host reports closed ads, surveys and other
 * results. The host calls them from its own threads, possibly more than once, while the game must
 * hear one callback, on the main thread, in a later frame. The tests therefore call listeners from
 * other threads or repeatedly, step the game, and compare what Hear collected in _heard.
 */
namespace Quorvane.Tests;

public sealed class HostListenerTests : IDisposable
{
    private readonly GameHarness _game = new(new HarnessOptions { DevelopmentBuild = true });
    private readonly List<string> _heard = [];

    public HostListenerTests() => _game.BootWithoutLoadingForm();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TwoHostThreadsCallingEachListenerGiveOneCallbackOnTheMainThreadInTheNextFrame()
    {
        (HostListener Listener, string Method, object[] Arguments)[] calls =
        [
            (new AdCloseListener(shown => Hear($"ad {shown}")), "adClose", [true]),
            (new RewardAdCloseListener((shown, count) => Hear($"reward {shown} {count}")), "adClose", [true, 2]),
            (new PollfishCloseListener((done, id) => Hear($"survey {done} {id}"), null), "pollfishClose", [false, "s"]),
            (new PollfishRewardConfirmListener(yes => Hear($"confirm {yes}")), "pollfishConfirm", [true]),
            (new GetCashOutConfigListener((ok, text) => Hear($"config {ok} {text}")), "onResult", [true, "c"]),
            (new FeedbackListener(ok => Hear($"feedback {ok}")), "onResult", [false]),
            (new AdCloseListener(null), "adClose", [true]),
        ];
        // Both threads meet here before each call, so they hit the same listener at nearly the
        // same moment. Neither can go on to the next listener until the other has finished with
        // this one, which makes the order of the callbacks predictable.
        using var together = new Barrier(2);
        Thread[] threads = [new(CallAll), new(CallAll)];

        Array.ForEach(threads, thread => thread.Start());
        Array.ForEach(threads, thread => thread.Join());
        // Both threads have ended, yet nothing is heard: callbacks wait for the frame stepped
        // next.
        Assert.Empty(_heard);
        _game.Step();

        Assert.Equal(
            ["ad True", "reward True 2", "survey False s", "confirm True", "config True c", "feedback False"], _heard);
        // The first message is logged for both calls, the second only for the one that is passed
        // on.
        Assert.Equal(2, _game.Log.Count(entry => entry.Message == "ConfirmPollfishReward1:True"));
        Assert.Single(_game.Log, entry => entry.Message == "ConfirmPollfishReward2:True");

        void CallAll()
        {
            foreach ((HostListener listener, string method, object[] arguments) in calls)
            {
                together.SignalAndWait();
                listener.Invoke(method, arguments);
            }
        }
    }

    [Fact]
    public void ASurveyListenerFiresOnlyForTheFirstOfItsTwoCalls()
    {
        // Makes a fresh listener each time, so the two orders of calls are tried without sharing
        // what has already fired.
        PollfishCloseListener Listener() => new((_, id) => Hear(id), () => Hear("none loaded"));
        PollfishCloseListener first = Listener(), second = Listener();

        first.pollfishNoLoaded();
        first.pollfishClose(true, "too late");
        second.pollfishClose(true, "closed");
        second.pollfishNoLoaded();
        _game.Step(2);

        Assert.Equal(["none loaded", "closed"], _heard);
    }

    /// <summary>
    /// A call is written as words split at spaces. The trailing space in "close False " matters: it
    /// yields a third, empty word, which becomes the survey's empty id and lets the three-part
    /// pattern match.
    /// </summary>
    [Theory]
    [InlineData("not loaded, then closed", new[] { "none", "close True a" }, new[] { "none" })]
    [InlineData("closed, then not loaded", new[] { "close True a", "none" }, new[] { "survey True a" })]
    [InlineData("closed twice", new[] { "close True a", "close False b" }, new[] { "survey True a" })]
    [InlineData("closed without completing", new[] { "close False " }, new[] { "survey False " })]
    [InlineData("confirmed twice", new[] { "confirm True", "confirm False" }, new[] { "confirm True" })]
    public void EachSurveyProxyPassesOnOnlyTheFirstOfTheHostsCallbacks(string title, string[] calls, string[] heard)
    {
        var closed = new PollfishCloseListener((done, id) => Hear($"survey {done} {id}"), () => Hear("none"));
        var confirmed = new PollfishRewardConfirmListener(yes => Hear($"confirm {yes}"));

        foreach (string[] call in calls.Select(call => call.Split(' ')))
        {
            // From a thread of the host's, as on a phone.
            var host = new Thread(() =>
            {
                switch (call)
                {
                    case ["none"]:
                        closed.pollfishNoLoaded();
                        break;
                    case ["close", var done, var id]:
                        closed.pollfishClose(bool.Parse(done), id);
                        break;
                    case ["confirm", var yes]:
                        confirmed.pollfishConfirm(bool.Parse(yes));
                        break;
                }
            });
            host.Start();
            // Waiting for the thread before starting the next one fixes which call comes first.
            host.Join();
        }

        _game.Step(2);

        Assert.True(heard.SequenceEqual(_heard), title);
    }

    /// <summary>
    /// A callback on a wrong thread is recorded under another text, so the comparison of the lists
    /// fails instead of the mistake passing unnoticed.
    /// </summary>
    private void Hear(string what) => _heard.Add(Application.IsMainThread ? what : "off the main thread");
}
