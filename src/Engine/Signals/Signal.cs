namespace Engine;

/// <summary>
/// An event that content files can bind as well as code. The bound calls run first and are copied with their object;
/// the listeners added from code run next and are not.
/// </summary>
[Serializable]
public class Signal
{
    private Action? _listeners;

    [Serialized]
    public List<BoundCall> Calls { get; set; } = [];

    public void Add(Action listener) => _listeners += listener;

    public void Remove(Action listener) => _listeners -= listener;

    public void RemoveListeners() => _listeners = null;

    public void Invoke()
    {
        BoundCalls.Run(Calls, (object?)null);
        _listeners?.Invoke();
    }
}

/// <summary>A <see cref="Signal"/> that carries a value.</summary>
[Serializable]
public class Signal<T>
{
    private Action<T>? _listeners;

    [Serialized]
    public List<BoundCall> Calls { get; set; } = [];

    public void Add(Action<T> listener) => _listeners += listener;

    public void Remove(Action<T> listener) => _listeners -= listener;

    public void RemoveListeners() => _listeners = null;

    public void Invoke(T value)
    {
        BoundCalls.Run(Calls, value);
        _listeners?.Invoke(value);
    }
}

/// <summary>Runs bound calls from a copy of their list, so a call may add or remove calls of its own signal.</summary>
internal static class BoundCalls
{
    public static void Run<T>(List<BoundCall> calls, T value)
    {
        using var lease = ListPool<BoundCall>.Rent(out List<BoundCall> snapshot);
        snapshot.AddRange(calls);
        foreach (BoundCall call in snapshot)
        {
            call.Run(value);
        }
    }
}
