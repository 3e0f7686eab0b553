namespace Framework;

/// <summary>
/// Base of the application root: it survives scene loads, prepares the game when first run and from then on drives
/// the frame steps. An exception in a step is dropped and skips the steps after it for that frame only.
/// </summary>
public abstract class GameFramework : CMonoSingleton<GameFramework>
{
    private bool lockFPS_Tarvix = true;

    public static int ostrelTargetFrameRate => GameSettings.c_renderFPS;

    /// <summary>Setting it applies the frame rate again, which is the same either way.</summary>
    public bool LockFPS
    {
        get => lockFPS_Tarvix;
        set
        {
            lockFPS_Tarvix = value;
            setTargetFrameRate();
        }
    }

    public int appPauseCount { get; set; }

    public int appFocusCount { get; set; }

    protected internal bool m_isSystemPrepared { get; protected set; }

    public void setTargetFrameRate() => Application.TargetFrameRate = ostrelTargetFrameRate;

    public void OnAndroidApplicationWillEnterForeground(string msg) { }

    protected override void Init() => KeepAcrossScenes(this);

    protected abstract void PrepareGameSystem();

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected override void Start()
    {
        Application.RunInBackground = true;
        Screen.NeverSleep = true;

        // Created here, on the main thread, before any request can complete on a worker.
        LoomUtil.Initialize();
        PrepareGameSystem();
        LockFPS = true;
    }

    protected sealed override void Update() => RunGuarded(static root => root.OnUpdate());

    protected sealed override void LateUpdate() => RunGuarded(static root => root.OnLateUpdate());

    protected override void OnApplicationPause(bool paused) => appPauseCount += paused ? 1 : -1;

    protected override void OnApplicationFocus(bool hasFocus) => appFocusCount += hasFocus ? 1 : -1;

    protected override void OnApplicationQuit() { }

    private void RunGuarded(Action<GameFramework> steps)
    {
        if (!m_isSystemPrepared)
        {
            return;
        }

        try
        {
            steps(this);
        }
        catch (Exception exception)
        {
            DroppedErrors.Drop(exception);
        }
    }
}
