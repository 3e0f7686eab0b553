namespace Engine.UI;

internal static class Guarded
{
    /// <summary>Calls into a component and logs what it throws, so that one fault does not stop the frame.</summary>
    public static void Run<T, TArgument>(T target, TArgument argument, Action<T, TArgument> call)
    {
        try
        {
            call(target, argument);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, target);
        }
    }
}
