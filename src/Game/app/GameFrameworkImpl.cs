/*
 * Carries the managers through the application's life. PrepareGameSystem creates them in
 * CreationOrder and then requests the loading state, OnUpdate and OnLateUpdate step some of them,
 * and OnApplicationQuit runs TeardownOrder. Other code reaches the object through the static
 * Instance, which is set in Init.
 */
using Quorvane;
using Tolvane;
using Vindu;

namespace Framework;

/// <summary>
/// The application root of the first scene: it creates the managers, steps them and destroys them at quit.
/// </summary>
public sealed class GameFrameworkImpl : GameFramework
{
    /// <summary>The managers in the order they are created.</summary>
    internal static readonly Action[] CreationOrder =
    [
        GameHttpNet.CreateInstance,
        CTextManager.CreateInstance,
        EventRouter.CreateInstance,
        CTimerManager.CreateInstance,
        AbAtlasMgr.CreateInstance,
        CUIManager.CreateInstance,
        CGameStateMgr.CreateInstance,
        CGameObjectPool.CreateInstance,
        OstrelSceneMgr.CreateInstance,
        GameDataMgr.CreateInstance,
        PurchaseRecordManager.CreateInstance,
    ];

    /// <summary>The managers in the order they are destroyed; the purchase records stay.</summary>
    internal static readonly Action[] TeardownOrder =
    [
        EventRouter.DestroyInstance,
        CTimerManager.DestroyInstance,
        AbAtlasMgr.DestroyInstance,
        CGameStateMgr.DestroyInstance,
        CUIManager.DestroyInstance,
        CGameObjectPool.DestroyInstance,
        OstrelSceneMgr.DestroyInstance,
        GameDataMgr.DestroyInstance,
        CTextManager.DestroyInstance,
        GameHttpNet.DestroyInstance,
    ];

    public bool debugForwardToOstrel;
    public bool isShowDebugPanel;
    /// <summary>
    /// Copied into GameDataMgr by SetSystemPreparedDone, so a change made after that call does not
    /// reach the copy.
    /// </summary>
    public bool isDebug = true;
    public int DefSerType = 1;
    public int DefResType = 1;

    /// <summary>
    /// Null until Init has run, although the type says otherwise.
    /// </summary>
    public static new GameFrameworkImpl Instance { get; private set; } = null!;

    public static GameFrameworkImpl getInstance() => Instance;

    public void Initialize() => Array.ForEach(CreationOrder, create => create());

    public void SetSystemPreparedDone()
    {
        m_isSystemPrepared = true;
        // Written before the state change, so that the loading state's entry already finds both
        // values in place.
        GameDataMgr.Instance.DoLoginGames = false;
        GameDataMgr.Instance.isdebug = isDebug;
        CGameStateMgr.Instance.GotoState<CLoadingState>();
    }

    /// <summary>
    /// The order is not simply CreationOrder reversed: GameHttpNet is created first and destroyed
    /// last, but EventRouter, created third, is the first to go.
    /// </summary>
    public void TearDown() => Array.ForEach(TeardownOrder, destroy => destroy());

    public void CheckIsNewInstall() { }

    public void RecordCurReadProgress() { }

    public void RecordCurReadProgressHandler(object? arg) =>
        EngineLog.Info($"----RecordCurReadProgressHandler---->{arg}");

    protected override void Init()
    {
        // Set ahead of base.Init, so that whatever runs from there can already use Instance.
        Instance = this;
        StoredValueCheck.Run();
        base.Init();
    }

    protected override void PrepareGameSystem()
    {
        // Must come first, since SetSystemPreparedDone uses the GameDataMgr and CGameStateMgr
        // instances created here.
        Initialize();
        SetSystemPreparedDone();
    }

    protected override void OnUpdate()
    {
        CUIManager.Instance.Update();
        CTimerManager.Instance.Update();
        CGameObjectPool.Instance.Update();
        // Takes unscaled frame time, so its delayed calls do not follow the time scale.
        UpdateManager.GetInstance().Update(Time.UnscaledDeltaTime);
    }

    protected override void OnLateUpdate() => CUIManager.Instance.LateUpdate();

    protected override void OnApplicationQuit() => TearDown();
}
