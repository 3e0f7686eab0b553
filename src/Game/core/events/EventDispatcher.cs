/// <summary>The game's message bus. Listeners are held strongly, so whatever goes away removes its own.</summary>
public static class EventDispatcher
{
    // Each array is replaced, never changed, so a dispatch under way keeps its own view.
    private static readonly Dictionary<string, Action<Notification>[]> observers = [];

    /// <summary>A listener that is there already is not added again.</summary>
    public static void AddMessageListener(string name, Action<Notification> call)
    {
        if (!ListenersOf(name).Contains(call))
        {
            observers[name] = [.. ListenersOf(name), call];
        }
    }

    public static void RemoveMessageListener(string name, Action<Notification> call) =>
        observers[name] = Array.FindAll(ListenersOf(name), listener => listener != call);

    public static void Dispatch(string name, object? data = null, string type = "") =>
        Dispatch(name, new Notification(data, type));

    /// <summary>
    /// Calls the listeners, the last added first. One added meanwhile waits for the next dispatch; one removed
    /// meanwhile is not called. A listener's exception reaches the caller.
    /// </summary>
    public static void Dispatch(string name, Notification arg)
    {
        Action<Notification>[] listeners = ListenersOf(name);
        for (int i = listeners.Length - 1; i >= 0; i--)
        {
            if (ListenersOf(name).Contains(listeners[i]))
            {
                listeners[i](arg);
            }
        }
    }

    private static Action<Notification>[] ListenersOf(string name) => observers.GetValueOrDefault(name, []);
}
