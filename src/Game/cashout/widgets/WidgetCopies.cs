/// <summary>How the cash-out widgets copy their templates and make their first choice for the player.</summary>
public static class WidgetCopies
{
    /// <summary>A shown copy of the template under the parent, at its origin and at scale 1.</summary>
    public static GameObject Place(GameObject template, Transform parent)
    {
        GameObject copy = EngineObject.Instantiate(template, parent);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Runs once after the delay, in real time; the timer's sequence is returned so that it can be removed.</summary>
    public static int RunOnceAfter(int delayMs, Action run) => CTimerManager.Instance.AddTimer(delayMs, loop: 1, sequence =>
    {
        CTimerManager.Instance.RemoveTimer(sequence);
        run();
    });
}
