using System.Collections;
using Framework;

/// <summary>
/// Runs step-wise routines apart from the engine, in whole milliseconds of unscaled time. Routines step in the order
/// they were started; an error in a step leaves the walk, and the routines after it wait for the next one.
/// </summary>
public sealed class CCoroutineManager : CSingleton<CCoroutineManager>
{
    private readonly LinkedList<CCoroutine> m_routineList = new();

    /// <summary>The routine takes its first step in the next <see cref="UpdateLogic"/>.</summary>
    public CCoroutine StartCoroutine(IEnumerator coroutine)
    {
        var routine = new CCoroutine(coroutine);
        m_routineList.AddLast(routine);
        return routine;
    }

    /// <summary>Never from inside the routine's own step.</summary>
    public void StopCoroutine(CCoroutine? c)
    {
        if (c != null)
        {
            m_routineList.Remove(c);
        }
    }

    /// <summary>Steps by the engine's unscaled frame time in the nearest whole milliseconds, halves to even.</summary>
    public void Update() =>
        UpdateLogic((int)Math.Round(Time.UnscaledDeltaTime * 1000.0, MidpointRounding.ToEven));

    /// <summary>Steps every routine once; those started meanwhile step in the same walk.</summary>
    public void UpdateLogic(int nDeltaTimeMS)
    {
        LinkedListNode<CCoroutine>? node = m_routineList.First;
        while (node != null)
        {
            bool running = node.Value.MoveNext(nDeltaTimeMS);

            // Taken after the step, so that a routine the step stopped is not stepped.
            LinkedListNode<CCoroutine>? next = node.Next;
            if (!running)
            {
                m_routineList.Remove(node);
            }

            node = next;
        }
    }
}
