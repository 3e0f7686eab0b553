using System.Collections;

/// <summary>
/// Delayed and repeated actions on the engine's routines, in scaled game time. A name, when given, runs one request
/// at a time: another under a name still taken is dropped. Nothing is caught: an action's error ends its routine and
/// leaves its name taken.
/// </summary>
public sealed class StartCoroutineTool : SingletonMono<StartCoroutineTool>
{
    private readonly Dictionary<string, Routine> DispatcherDic = [];

    public bool IsNameTaken(string methodName) => DispatcherDic.ContainsKey(methodName);

    public void WaitToDo(Action delegateEvent, float time, string? methodName = null) =>
        Start(WaitThenRun(delegateEvent, time, methodName), methodName);

    public void WaitToDo<T>(Action<T> delegateEvent, T parm1, float time, string? methodName = null) =>
        WaitToDo(() => delegateEvent(parm1), time, methodName);

    /// <summary>
    /// Runs the action at once and then every interval, <paramref name="times"/> in all; a negative count never ends.
    /// </summary>
    public void RepeatDo(Action delegateEvent, int times, float interval, string? methodName = null) =>
        Start(Repeat(delegateEvent, times, interval, methodName), methodName);

    public void RepeatDo<T>(Action<T> delegateEvent, T parm1, int times, float interval, string? methodName = null) =>
        RepeatDo(() => delegateEvent(parm1), times, interval, methodName);

    /// <summary>The name stays taken after the routine ends, until it is stopped or all are cleared.</summary>
    public void RunCoroutine(IEnumerator coroutine, string? methodName = null) => Start(coroutine, methodName);

    /// <summary>Runs the routine and frees the name once it has ended.</summary>
    public IEnumerator DoCoroutine(IEnumerator coroutine, string? methodName)
    {
        yield return StartRoutine(coroutine);
        OnDelegateEventFinish(methodName);
    }

    public void OnDelegateEventFinish(string? methodName)
    {
        if (!string.IsNullOrEmpty(methodName))
        {
            DispatcherDic.Remove(methodName);
        }
    }

    public void StopRunningCoroutine(string? methodName)
    {
        if (!string.IsNullOrEmpty(methodName) && DispatcherDic.Remove(methodName, out Routine? routine))
        {
            StopRoutine(routine);
        }
    }

    public void ClearAllCoroutine()
    {
        StopAllRoutines();
        DispatcherDic.Clear();
    }

    // The engine takes the first step inside the start call, so a routine that ends at once frees its name before
    // the name is recorded, and the name then stays taken.
    private void Start(IEnumerator routine, string? methodName)
    {
        if (string.IsNullOrEmpty(methodName))
        {
            StartRoutine(routine);
        }
        else if (!DispatcherDic.ContainsKey(methodName))
        {
            DispatcherDic[methodName] = StartRoutine(routine);
        }
    }

    private IEnumerator WaitThenRun(Action action, float time, string? methodName)
    {
        yield return new WaitForSeconds(time);
        action();
        OnDelegateEventFinish(methodName);
    }

    private IEnumerator Repeat(Action action, int times, float interval, string? methodName)
    {
        var pause = new WaitForSeconds(interval);
        bool endless = times < 0;
        if (endless)
        {
            times = int.MaxValue;
        }

        while (times > 0)
        {
            action();
            if (!endless)
            {
                times--;
            }

            yield return pause;
        }

        OnDelegateEventFinish(methodName);
    }
}
