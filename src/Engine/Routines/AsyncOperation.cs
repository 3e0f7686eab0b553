namespace Engine;

/// <summary>Work that finishes on the main thread in a later frame. A routine may yield it.</summary>
public class AsyncOperation
{
    internal AsyncOperation()
    {
    }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>
    /// Does the work at the start of the next frame; a failure is logged and still ends the operation.
    /// </summary>
    internal void Schedule(Action work) => Runtime.Current.Post(() =>
    {
        try
        {
            work();
        }
        finally
        {
            IsDone = true;
        }
    });
}
