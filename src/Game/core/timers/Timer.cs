using System.Collections;

/// <summary>Runs a task once after a wait in scaled game time, unless the hosting component ends first.</summary>
public class Timer
{
    public delegate void Task();

    /// <summary>The host of the task scheduled last.</summary>
    public static Behaviour? behaviour { get; private set; }

    /// <exception cref="ArgumentNullException">There is no component to run the wait on.</exception>
    public static void Schedule(Behaviour _behaviour, float delay, Task task)
    {
        ArgumentNullException.ThrowIfNull(_behaviour);
        behaviour = _behaviour;
        _behaviour.StartRoutine(RunAfter(delay, task));
    }

    private static IEnumerator RunAfter(float delay, Task task)
    {
        yield return new WaitForSeconds(delay);
        task();
    }
}
