/// <summary>
/// Where the frame steps, timers and delayed calls leave the exceptions they survive. Nothing is logged; tests listen
/// here so that a swallowed fault still fails them.
/// </summary>
public static class DroppedErrors
{
    public static event Action<Exception>? Dropped;

    public static void Drop(Exception exception) => Dropped?.Invoke(exception);
}
