/*
 * Covers two ways of delivering events: EventDispatcher, which passes notifications to listeners
 * by name, and EventRouter, which ties a name to one handler signature. Both tests let handlers
 * append to _heard, so the string records who ran and in what order.
 */
namespace Quorvane.Tests;

public sealed class EventBusTests : IDisposable
{
    private const string Name = "Test";

    private readonly GameHarness _game = new();
    private readonly Dictionary<char, Action<Notification>> _listeners = [];
    private string _heard = "";

    public void Dispose() => _game.Dispose();

    // Listeners a, b and c are added in that order; b changes the list each time it is called.
    [Theory]
    [InlineData("+a", "cba|cba")]
    [InlineData("+d", "cba|dcba")]
    [InlineData("-a", "cb|cb")]
    [InlineData("-b", "cba|ca")]
    [InlineData("-c", "cba|ba")]
    [InlineData("-d", "cba|cba")]
    public void ListenersRunLastAddedFirstAndOnceWhateverChangesMeanwhile(string change, string expected)
    {
        Action<string, Action<Notification>> apply =
            change[0] == '+' ? EventDispatcher.AddMessageListener : EventDispatcher.RemoveMessageListener;
        foreach (char id in "abcd")
        {
            _listeners[id] = _ => _heard += id;
        }

        // Must happen before the listeners are added, since += creates a new delegate. The changed
        // listener is looked up when b runs, so "-b" removes this combined delegate. With "+d" the
        // first dispatch stays cba and the next gives dcba; with "-a" the first already skips a,
        // which had not run yet.
        _listeners['b'] += _ => apply(Name, _listeners[change[1]]);
        "abc".ToList().ForEach(id => EventDispatcher.AddMessageListener(Name, _listeners[id]));

        EventDispatcher.Dispatch(Name);
        _heard += '|';
        // The trailing space makes this another name, so nobody hears it.
        EventDispatcher.Dispatch(Name + " ");
        EventDispatcher.Dispatch(Name);

        Assert.Equal(expected, _heard);
    }

    [Fact]
    public void ARoutedNameCarriesOneSignatureAtATime()
    {
        var router = new EventRouter();
        void First(string text) => _heard += $"1{text}";
        void Second(string text) => _heard += $"2{text}";
        // First is added twice on purpose: repeats are kept, and removing it once leaves one,
        // hence "1b2b".
        Array.ForEach<Action<string>>([First, Second, First], handler => router.AddEventHandler(Name, handler));

        Assert.Throws<ArgumentException>(() => router.AddEventHandler(Name, () => _heard += "none"));
        // These three broadcasts do not match the string signature and are dropped without an
        // error.
        router.BroadCastEvent(Name);
        router.BroadCastEvent(Name, 7);
        router.BroadCastEvent<object>(Name, "object");
        router.BroadCastEvent(Name, "a");
        router.RemoveEventHandler<string>(Name, First);
        router.BroadCastEvent(Name, "b");
        Assert.Equal("1a2a1a1b2b", _heard);

        // Removing the last handlers frees the name for a different signature.
        router.RemoveEventHandler<string>(Name, First);
        router.RemoveEventHandler<string>(Name, Second);
        router.AddEventHandler(Name, (int a, string b, int c) => _heard = $"{a}{b}{c}");
        router.BroadCastEvent(Name, 1, "-", 2);
        Assert.Equal("1-2", _heard);
    }
}
