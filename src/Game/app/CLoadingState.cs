using FSM;
using Vindu;

/// <summary>The state the game starts in and stays in; its entry is the start-up sequence.</summary>
[CGameStateMgr.GameState]
public sealed class CLoadingState : GameStateBase
{
    public bool UserInfoComple { get; private set; }

    public bool UserRewardConfigComple { get; private set; }

    public override void OnStateEnter()
    {
        SuperDataSdk.DataAPI(nameof(APIstatEvent.app_start));
        PlayerDataManger.Instance.Utile = new Utile();
        if (PlayerDataManger.isDebug)
        {
            DeviceConsoleLoader.Load();
            DevelopmentHooks.Start();
        }

        FirebaseUtils.InitFirebaseSDK();
        CheckVersion();
        if (CashOutData.Instance.EverGotUserData)
        {
            // The answer is not shown while loading, so the loading form's first frame goes first. A call delayed
            // from here still runs in this frame's update; the one it delays runs in the next frame's.
            UpdateManager updates = UpdateManager.GetInstance();
            updates.DelayCall(() => updates.DelayCall(() => CashOutData.Instance.GetCashoutUserData(null), 0f), 0f);
        }

        CUIManager.Instance.OpenForm(
            UIFormName.Canvas_LoadingForm, useFormPool: false, useCameraRenderMode: true, bReopen: false);
    }

    public void CheckVersion()
    {
        Log.Info("获取关卡配置");
        StartLoadResource();
    }

    public void LoadUserRewardFromLocal() => StartLoadResource();

    public void StartLoadResource() => UserInfoComple = UserRewardConfigComple = true;
}
