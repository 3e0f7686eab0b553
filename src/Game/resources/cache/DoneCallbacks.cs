namespace AB;

/// <summary>The completion callbacks of one task: each runs once, in the order added.</summary>
internal sealed class DoneCallbacks<T>
    where T : AbTask
{
    private readonly List<Action<T>> _waiting = [];

    public void Add(T task, Action<T>? callback)
    {
        if (callback == null)
        {
            return;
        }

        if (task.IsDone())
        {
            callback(task);
        }
        else
        {
            _waiting.Add(callback);
        }
    }

    /// <summary>Takes the list first, so that a callback may add another.</summary>
    public void Invoke(T task)
    {
        if (_waiting.Count == 0)
        {
            return;
        }

        Action<T>[] callbacks = [.. _waiting];
        _waiting.Clear();
        foreach (Action<T> callback in callbacks)
        {
            callback(task);
        }
    }

    public void Clear() => _waiting.Clear();
}
