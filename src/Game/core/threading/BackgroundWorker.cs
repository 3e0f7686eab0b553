/*
 * Callers append to one list under a lock; the worker thread swaps it for an empty one and runs
 * what it took outside the lock. Posting therefore does not wait for running operations, and what
 * an operation posts lands in a later batch.
 */
using Framework;

/// <summary>One worker thread that runs the posted operations in order, a batch every 60 ms.</summary>
public sealed class BackgroundWorker : CSingleton<BackgroundWorker>
{
    private const int PauseMilliseconds = 60;

    private readonly Lock _pendingLock = new();
    private Thread? WorkingThread;
    private volatile bool bRequestExit;
    private List<BackgroudDelegate> PendingWork = [];
    private List<BackgroudDelegate> WorkingList = [];

    public delegate void BackgroudDelegate();

    public int ThreadID { get; private set; }

    public static void Swap<T>(ref T first, ref T second) => (first, second) = (second, first);

    public override void Init()
    {
        WorkingThread = new Thread(StaticEntry) { Name = nameof(BackgroundWorker), IsBackground = true };
        ThreadID = WorkingThread.ManagedThreadId;
        WorkingThread.Start();
    }

    /// <summary>Waits for the running batch; operations not yet taken are dropped.</summary>
    public override void UnInit()
    {
        // Read only between batches, so the join can last for the rest of the batch plus its
        // pause. An operation must not call this: its thread would wait for itself.
        bRequestExit = true;
        WorkingThread?.Join();
        WorkingThread = null;
    }

    /// <summary>Any thread may call it.</summary>
    public void AddBackgroudOperation(BackgroudDelegate InDelegate)
    {
        lock (_pendingLock)
        {
            PendingWork.Add(InDelegate);
        }
    }

    private static void Run(BackgroudDelegate operation)
    {
        // Caught per operation, since an escaping exception would skip the rest of the batch and
        // end the process.
        try
        {
            operation();
        }
        catch (Exception exception)
        {
            DroppedErrors.Drop(exception);
        }
    }

    private static void StaticEntry() => Instance.Entry();

    private void Entry()
    {
        while (!bRequestExit)
        {
            lock (_pendingLock)
            {
                Swap(ref PendingWork, ref WorkingList);
            }

            WorkingList.ForEach(Run);
            // Must precede the next swap, which hands this list to the callers; otherwise its
            // operations would run again.
            WorkingList.Clear();
            Thread.Sleep(PauseMilliseconds);
        }
    }
}
