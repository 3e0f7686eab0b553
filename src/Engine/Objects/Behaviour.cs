using System.Collections;

namespace Engine;

/// <summary>
/// A component with lifecycle hooks and routines.
/// <para>
/// <see cref="Awake"/> runs once, when the object first becomes active in the scene, even if the behaviour is
/// disabled; within one tree parents come before children, and <see cref="OnEnable"/> follows each one's Awake.
/// <see cref="Start"/> runs once, before the behaviour's first frame hook and after every Awake of its tree or scene.
/// </para>
/// <para>
/// Each frame runs: input, pause and focus notices, messages and pending loads; UI events; <see cref="FixedUpdate"/> as
/// often as the fixed step fits; <see cref="Update"/>; routines; the entity world; tweens; <see cref="LateUpdate"/>;
/// deferred destruction; UI layout; drawing; routines waiting for the end of the frame. A hook visits behaviours in the
/// order they were enabled. One enabled during a pass joins the next pass; one disabled or destroyed is skipped at
/// once.
/// </para>
/// <para>
/// Destruction runs <see cref="OnDisable"/> over the tree, then <see cref="OnDestroy"/> for the behaviours that had
/// their Awake. Quitting sends <see cref="OnApplicationQuit"/> to all, then destroys everything.
/// An exception in a hook is logged and stops nothing else.
/// </para>
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private bool _isAwake;
    private bool _hasStarted;
    private bool _isRetired;

    /// <summary>Its place in the last order of <see cref="RankedBy"/>: a hint that spares a sort.</summary>
    internal int DrawRank { get; set; }

    /// <summary>The draw queue that last drew the behaviour, until it is disabled.</summary>
    internal DrawQueue? RankedBy { get; set; }

    [Serialized]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshState();
        }
    }

    public bool IsActiveAndEnabled { get; private set; }

    internal int RunningRoutines { get; set; }

    /// <summary>
    /// Runs the routine up to its first wait and resumes it from then on. It outlasts disabling the behaviour and ends
    /// when the object is deactivated or the behaviour destroyed. See <see cref="Routine"/> for what it may yield.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (GameObject.ActiveInHierarchy && !_isRetired)
        {
            Runtime.Current.Routines.Start(routine);
        }
        else
        {
            EngineLog.Error($"A routine cannot start on {this}: the object is inactive or destroyed.");
        }

        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (RunningRoutines > 0)
        {
            Runtime.Current.Routines.StopAll(this);
        }
    }

    /// <summary>Runs whichever hooks are due. Hooks may change the state again, so each step reads it afresh.</summary>
    internal void RefreshState()
    {
        if (!_isAwake && !_isRetired && GameObject.ActiveInHierarchy)
        {
            _isAwake = true;
            Guard(static behaviour => behaviour.Awake());
        }

        bool shouldRun = _enabled && !_isRetired && GameObject.ActiveInHierarchy;
        if (shouldRun != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = shouldRun;
            Runtime.Current.Graph.SetRunning(this, shouldRun, needsStart: !_hasStarted);
            Guard(shouldRun ? static behaviour => behaviour.OnEnable() : static behaviour => behaviour.OnDisable());
        }

        if (_isRetired || !GameObject.ActiveInHierarchy)
        {
            StopAllRoutines();
        }
    }

    internal void EnsureStarted()
    {
        if (!_hasStarted && IsActiveAndEnabled)
        {
            _hasStarted = true;
            Guard(static behaviour => behaviour.Start());
        }
    }

    internal void Run(FrameHook hook) => Guard(hook switch
    {
        FrameHook.FixedUpdate => static behaviour => behaviour.FixedUpdate(),
        FrameHook.Update => static behaviour => behaviour.Update(),
        _ => static behaviour => behaviour.LateUpdate(),
    });

    internal void NotifyPause(bool paused) => Notify(behaviour => behaviour.OnApplicationPause(paused));

    internal void NotifyFocus(bool hasFocus) => Notify(behaviour => behaviour.OnApplicationFocus(hasFocus));

    internal void NotifyQuit() => Notify(static behaviour => behaviour.OnApplicationQuit());

    /// <summary>Runs the last hooks. The behaviour does not compare equal to null yet.</summary>
    internal void Retire()
    {
        if (_isRetired)
        {
            return;
        }

        _isRetired = true;
        RefreshState();
        if (_isAwake)
        {
            Guard(static behaviour => behaviour.OnDestroy());
        }
    }

    internal override void DestroyNow()
    {
        Retire();
        base.DestroyNow();
    }

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool hasFocus) { }

    protected virtual void OnApplicationQuit() { }

    private void Notify(Action<Behaviour> notice)
    {
        if (_isAwake && !_isRetired)
        {
            Guard(notice);
        }
    }

    private void Guard(Action<Behaviour> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }
}
