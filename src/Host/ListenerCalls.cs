namespace Quorvane.Host;

internal static class ListenerCalls
{
    /// <summary>Calls the game's listener, if there is one, from a worker thread, as a phone's host does.</summary>
    public static void Report(this HostListener? listener, string method, params object?[] arguments) => Task.Run(() =>
    {
        try
        {
            listener?.Invoke(method, arguments);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    });
}
