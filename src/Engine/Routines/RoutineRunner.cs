namespace Engine;

/// <summary>Resumes the routines of one run in the order they were started.</summary>
internal sealed class RoutineRunner(FrameTime time)
{
    private readonly List<Routine> _routines = [];

    public void Start(Routine routine)
    {
        _routines.Add(routine);
        routine.Begin(time);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (Routine routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void ResumeDue(bool endOfFrame)
    {
        // Routines started during the walk have had their first step already.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            if (_routines[i].IsDue(time, endOfFrame))
            {
                _routines[i].Resume(time);
            }
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
