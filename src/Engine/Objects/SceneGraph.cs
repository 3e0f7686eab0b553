/*
 * Holds the scene's roots, a list of running behaviours for each frame hook, a queue of behaviours
 * awaiting their start, and the pending destructions. SetRunning fills the queue and the hook
 * lists; Run drains the queue before it calls one hook. DestroyLater only records a target, which
 * waits for a DestroyDue call at or after its time.
 */
namespace Engine;

/// <summary>
/// The live objects of one run: the roots, who gets which frame hook, and what is about to be destroyed.
/// </summary>
internal sealed class SceneGraph
{
    private readonly List<Behaviour>[] _running = [[], [], []];
    private readonly Queue<Behaviour> _unstarted = [];
    private readonly List<(EngineObject Target, float Time)> _doomed = [];

    public List<GameObject> Roots { get; } = [];

    public void SetRunning(Behaviour behaviour, bool running, bool needsStart)
    {
        if (running && needsStart)
        {
            _unstarted.Enqueue(behaviour);
        }

        foreach (FrameHook hook in ComponentType.Of(behaviour.GetType()).FrameHooks)
        {
            if (running)
            {
                _running[(int)hook].Add(behaviour);
            }
            else
            {
                _running[(int)hook].Remove(behaviour);
            }
        }
    }

    public void RunStarts()
    {
        // A start that queues further behaviours has them started in this same loop.
        while (_unstarted.TryDequeue(out Behaviour? behaviour))
        {
            behaviour.EnsureStarted();
        }
    }

    public void Run(FrameHook hook)
    {
        RunStarts();
        using var lease = ListPool<Behaviour>.Rent(out List<Behaviour> snapshot);
        // Hooks may switch behaviours on or off, which edits the running list, so the walk uses a
        // copy; one added meanwhile waits for the next run.
        snapshot.AddRange(_running[(int)hook]);
        foreach (Behaviour behaviour in snapshot)
        {
            if (behaviour.IsActiveAndEnabled)
            {
                behaviour.Run(hook);
            }
        }
    }

    /// <summary>Visits every behaviour in the scene, active or not.</summary>
    public void Broadcast(Action<Behaviour> notice) =>
        Roots.SelectMany(root => root.GetComponentsInChildren<Behaviour>(includeInactive: true))
            .ToList().ForEach(notice);

    public void DestroyLater(EngineObject target, float time) => _doomed.Add((target, time));

    /// <summary>Destroys what is due, including whatever those destruction hooks doom in turn.</summary>
    public void DestroyDue(float now)
    {
        int kept = 0;
        // Count is read afresh, so entries added by a destruction are reached too. Those not yet
        // due slide down to kept: with times 1, 5, 2 and now 2, the 5 moves to index 0 and the
        // last two slots are cut.
        for (int i = 0; i < _doomed.Count; i++)
        {
            if (_doomed[i].Time <= now)
            {
                EngineObject.DestroyImmediate(_doomed[i].Target);
            }
            else
            {
                _doomed[kept++] = _doomed[i];
            }
        }

        _doomed.RemoveRange(kept, _doomed.Count - kept);
    }

    public void DestroyRoots(bool keepSurvivors)
    {
        // FindAll returns a new list, so Roots can change while its objects are destroyed.
        foreach (GameObject root in Roots.FindAll(root => !(keepSurvivors && root.SurvivesSceneLoads)))
        {
            EngineObject.DestroyImmediate(root);
        }
    }
}
