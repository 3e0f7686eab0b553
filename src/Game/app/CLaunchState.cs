using AB;
using Framework;
using FSM;

/// <summary>Sets up logging, assets and graphics, then goes on to loading. The shipped start-up passes it by.</summary>
[CGameStateMgr.GameState]
public sealed class CLaunchState : GameStateBase
{
    public override void OnStateEnter()
    {
        DeviceConsoleLoader.ForwardToEngineConsole = GameFrameworkImpl.Instance.debugForwardToOstrel;
        ABMgr.Instance?.Init();
        EngineLog.MinimumLevel = LogLevel.Warning;
        QualitySettings.AntiAliasing = GameSettings.RenderQuality switch
        {
            enGameRenderQuality.eHigh => 4,
            enGameRenderQuality.eMedium => 2,
            enGameRenderQuality.eLow => 0,
            _ => QualitySettings.AntiAliasing,
        };
        OnConfigLoadFinish();
    }

    public void OnConfigLoadFinish()
    {
        CGameStateMgr.Instance.GotoState<CLoadingState>();
        AndroidUtils.CloseSplash();
    }
}
