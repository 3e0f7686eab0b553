/*
 * Keeps one combined delegate per event name and invokes it when that name is broadcast. The
 * overloads for zero to four arguments only fix the delegate type; adding and removing go through
 * two shared private methods, and lookups through Find. The first handler added settles a name's
 * signature, which holds until the last handler is removed or the table is cleared.
 */
using System.Diagnostics.CodeAnalysis;
using Framework;

/// <summary>
/// A typed event bus: each name carries one handler signature, and a broadcast of another is ignored.
/// </summary>
public sealed class EventRouter : CSingleton<EventRouter>
{
    /// <summary>
    /// No entry holds null: a name is present only while it has at least one handler.
    /// </summary>
    private readonly Dictionary<string, Delegate> m_eventTable = [];

    public void AddEventHandler(string eventType, Action? handler) =>
        OnHandlerAdding(eventType, handler);

    public void AddEventHandler<T1>(string eventType, Action<T1>? handler) =>
        OnHandlerAdding(eventType, handler);

    public void AddEventHandler<T1, T2>(string eventType, Action<T1, T2>? handler) =>
        OnHandlerAdding(eventType, handler);

    public void AddEventHandler<T1, T2, T3>(string eventType, Action<T1, T2, T3>? handler) =>
        OnHandlerAdding(eventType, handler);

    public void AddEventHandler<T1, T2, T3, T4>(string eventType, Action<T1, T2, T3, T4>? handler) =>
        OnHandlerAdding(eventType, handler);

    public void RemoveEventHandler(string eventType, Action? handler) =>
        OnHandlerRemoving(eventType, handler);

    public void RemoveEventHandler<T1>(string eventType, Action<T1>? handler) =>
        OnHandlerRemoving(eventType, handler);

    public void RemoveEventHandler<T1, T2>(string eventType, Action<T1, T2>? handler) =>
        OnHandlerRemoving(eventType, handler);

    public void RemoveEventHandler<T1, T2, T3>(string eventType, Action<T1, T2, T3>? handler) =>
        OnHandlerRemoving(eventType, handler);

    public void RemoveEventHandler<T1, T2, T3, T4>(string eventType, Action<T1, T2, T3, T4>? handler) =>
        OnHandlerRemoving(eventType, handler);

    /// <summary>
    /// Handlers run at once, in the order added. Delegates are immutable, so one removed during the
    /// broadcast still runs; an exception skips the rest and reaches the caller.
    /// </summary>
    public void BroadCastEvent(string eventType) =>
        Find<Action>(eventType)?.Invoke();

    /// <summary>
    /// T1 is inferred from the argument's compile-time type: a literal 5 looks for
    /// Action&lt;int&gt;, so a handler taking long is not called unless T1 is written out.
    /// </summary>
    public void BroadCastEvent<T1>(string eventType, T1 arg1) =>
        Find<Action<T1>>(eventType)?.Invoke(arg1);

    public void BroadCastEvent<T1, T2>(string eventType, T1 arg1, T2 arg2) =>
        Find<Action<T1, T2>>(eventType)?.Invoke(arg1, arg2);

    public void BroadCastEvent<T1, T2, T3>(string eventType, T1 arg1, T2 arg2, T3 arg3) =>
        Find<Action<T1, T2, T3>>(eventType)?.Invoke(arg1, arg2, arg3);

    public void BroadCastEvent<T1, T2, T3, T4>(string eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Find<Action<T1, T2, T3, T4>>(eventType)?.Invoke(arg1, arg2, arg3, arg4);

    public void ClearAllEvents() => m_eventTable.Clear();

    /// <summary>
    /// False means either that the name has no handlers or that they have another signature.
    /// </summary>
    public bool GetDelegate<T>(string eventType, [NotNullWhen(true)] out T? action)
        where T : Delegate => (action = Find<T>(eventType)) is not null;

    // An exact match: variance would let an Action<object> pass for an Action<string>, which cannot be combined.
    private T? Find<T>(string eventType)
        where T : Delegate =>
        m_eventTable.GetValueOrDefault(eventType) is { } found && found.GetType() == typeof(T) ? (T)found : null;

    /// <exception cref="ArgumentException">The name is held by another signature.</exception>
    private void OnHandlerAdding<T>(string eventType, T? handler)
        where T : Delegate
    {
        if (GetDelegate(eventType, out T? current))
        {
            // Combining does not check for duplicates: a handler added twice runs twice per
            // broadcast. A null handler leaves the list as it is.
            m_eventTable[eventType] = Delegate.Combine(current, handler);
        }
        else if (handler is not null)
        {
            // Add, not the indexer: it throws when another signature holds the name, where an
            // assignment would silently replace those handlers.
            m_eventTable.Add(eventType, handler);
        }
    }

    private void OnHandlerRemoving<T>(string eventType, T? handler)
        where T : Delegate
    {
        if (!GetDelegate(eventType, out T? current))
        {
            return;
        }

        // Takes out only the last matching occurrence, so a handler added twice needs two
        // removals.
        if (Delegate.Remove(current, handler) is { } rest)
        {
            m_eventTable[eventType] = rest;
        }
        else
        {
            m_eventTable.Remove(eventType);
        }
    }
}
