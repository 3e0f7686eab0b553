/*
 * Checks calls from the game to its host and messages coming back from a host thread. The
 * constructor registers a small host class whose operations return a value, throw, or answer a
 * listener from a new thread. HostBridge.Call picks an operation by class, name and arguments,
 * while Messages.Send hands a call to a named object on the main thread.
 */
namespace Quorvane.Tests;

public sealed class BridgeTests : IDisposable
{
    private readonly EngineHarness _engine = new();

    /// <summary>
    /// The "listen" operation returns as soon as its thread has started, so its answer may come
    /// after the call is over.
    /// </summary>
    public BridgeTests() => HostBridge.Register("host.Tools")
        .Define("repeat", (string text, int count) => string.Concat(Enumerable.Repeat(text, count)))
        .Define("fail", void () => throw new TimeoutException())
        .Define("listen", (HostListener listener) => new Thread(() => listener.Invoke("onResult", 3)).Start());

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The host's own exception type comes through, not wrapped in a bridge exception.
    /// </summary>
    [Fact]
    public void CallsReachTheHostAndItsErrorsReachTheCaller()
    {
        Assert.Equal("abab", HostBridge.Call<string>("host.Tools", "repeat", "ab", 2));
        Assert.Throws<TimeoutException>(() => HostBridge.Call("host.Tools", "fail"));
    }

    /// <summary>
    /// The last case names an existing operation but passes one argument where two are needed, so
    /// matching covers the argument list too. The text shows the argument's type, String, and not
    /// its value.
    /// </summary>
    [Theory]
    [InlineData("host.Other", "repeat", "no class 'host.Other'")]
    [InlineData("host.Tools", "absent", "no operation absent(String)")]
    [InlineData("host.Tools", "repeat", "no operation repeat(String)")]
    public void ACallTheHostCannotAnswerIsAnError(string className, string operation, string explanation) =>
        Assert.Contains(
            explanation,
            Assert.Throws<HostBridgeException>(() => HostBridge.Call(className, operation, "secret")).Message);

    [Fact]
    public void AListenerOnAHostThreadCanMessageAnObjectOnTheMainThread()
    {
        Inbox inbox = new GameObject("Inbox").AddComponent<Inbox>();

        HostBridge.Call("host.Tools", "listen", new Forwarder());
        // Delivery needs the main loop to run, so the test pumps until both messages have arrived.
        _engine.PumpUntil(() => inbox.Received.Count == 2);

        Assert.Equal([("3", true), ("ping", true)], inbox.Received);
        Assert.Contains("'Take' has no receiver", Assert.Single(_engine.TakeErrors()));
    }

    private sealed class Forwarder() : HostListener("host.ResultListener")
    {
        /// <summary>
        /// The host invokes this by its name as text, so renaming it would break the call. The
        /// message to an absent object goes first, showing that its error does not hold back the
        /// two behind it.
        /// </summary>
        public void onResult(int count)
        {
            Messages.Send("Nobody", "Take");
            Messages.Send("Inbox", "Take", $"{count}");
            Messages.Send("Inbox", "Ping", "ignored");
        }
    }

    private sealed class Inbox : Behaviour
    {
        public List<(string Text, bool OnMainThread)> Received { get; } = [];

        public void Take(string text) => Received.Add((text, Application.IsMainThread));

        /// <summary>
        /// Takes no parameter although the sender supplies one; the message is still delivered and
        /// the argument dropped.
        /// </summary>
        public void Ping() => Take("ping");
    }
}
