using System.Collections;

/// <summary>
/// One running routine of <see cref="CCoroutineManager"/>: a stack whose top runs, so that a yielded routine runs
/// nested and its parent goes on once it has ended.
/// </summary>
public sealed class CCoroutine
{
    private readonly Stack<IEnumerator> mExcetionStack = new();
    private int nMillSeconds;

    public CCoroutine(IEnumerator itr) => mExcetionStack.Push(itr);

    /// <summary>What the running routine yielded last; null when nothing runs.</summary>
    public object? Current => mExcetionStack.TryPeek(out IEnumerator? top) ? top.Current : null;

    /// <summary>The sleep left, in milliseconds.</summary>
    public int SleepLeft => nMillSeconds;

    /// <summary>
    /// One step of the given length: sleeps it off, or advances the running routine. False once the routine given at
    /// start has ended. A nested routine takes its first step in the step after it was yielded, and the step that
    /// finds it ended only drops it.
    /// </summary>
    public bool MoveNext(int nDeltaTimeMS)
    {
        if (nMillSeconds > 0)
        {
            nMillSeconds -= nDeltaTimeMS;
            return true;
        }

        IEnumerator top = mExcetionStack.Peek();
        if (!top.MoveNext())
        {
            if (mExcetionStack.Count < 2)
            {
                return false;
            }

            mExcetionStack.Pop();
            return true;
        }

        switch (top.Current)
        {
            case IEnumerator nested:
                mExcetionStack.Push(nested);
                break;
            case CWaitForMillSeconds sleep:
                nMillSeconds = sleep.m_interval - nDeltaTimeMS;
                break;
        }

        return true;
    }

    /// <exception cref="NotSupportedException">Always.</exception>
    public void Reset() => throw new NotSupportedException("This Operation Is Not Supported.");
}
