/// <summary>
/// A listener for one request to the host. Of all the calls the host makes on it, from whatever threads, the first
/// reaches the game, on the main thread.
/// </summary>
public abstract class OneShotListener(string interfaceName) : HostListener(interfaceName)
{
    private readonly MainThreadHandler _mainThread = MainThreadHandler.Instance;
    private bool _closed;

    /// <summary>Queues the callback and returns true, unless the listener has fired before.</summary>
    protected bool Fire(Action callback)
    {
        if (Interlocked.Exchange(ref _closed, true))
        {
            return false;
        }

        _mainThread.Enqueue(callback);
        return true;
    }
}
