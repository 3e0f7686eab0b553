/*
 * Starts the game in a harness and checks what happens at boot, in a frame and at shutdown: the
 * order of managers, the preparation of the root, the effect of a failing frame step, and the
 * states that lead into loading. Each test builds its own harness, because some need special
 * options or a host callback registered before the boot. Several end the runtime themselves to
 * look at what is left.
 */
using Engine.UI;
using Framework;
using Vindu;

namespace Quorvane.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void ManagersComeAndGoInTheirFixedOrders()
    {
        using var game = new GameHarness();
        var seen = new List<string>();
        // Subscribed before the boot, since the managers are created during it and would otherwise
        // be missed.
        ManagerWatch.Changed += (manager, created) => seen.Add($"{(created ? '+' : '-')}{manager.Name}");

        game.Boot();
        game.Step(5);
        // The creation order is saved and the list emptied, so that the second check sees the
        // teardown alone.
        string created = string.Join(' ', seen);
        seen.Clear();
        game.Runtime.Dispose();

        Assert.Equal(
            "+GameHttpNet +CTextManager +EventRouter +CTimerManager +AbAtlasMgr +CUIManager +CGameStateMgr "
            + "+CGameObjectPool +OstrelSceneMgr +GameDataMgr +PurchaseRecordManager",
            created);
        // Teardown is not the reverse of creation: CGameStateMgr goes before CUIManager although
        // it was created after it, and CTextManager and GameHttpNet go last. PurchaseRecordManager
        // is created but is not part of this list.
        Assert.Equal(
            "-EventRouter -CTimerManager -AbAtlasMgr -CGameStateMgr -CUIManager -CGameObjectPool -OstrelSceneMgr "
            + "-GameDataMgr -CTextManager -GameHttpNet",
            string.Join(' ', seen));
    }

    [Fact]
    public void TheRootPreparesAtItsFirstRunAndTearsDownAtQuit()
    {
        using var game = new GameHarness();
        var atEntry = new List<(bool Prepared, int FrameRate)>();
        // Takes its reading in the middle of the first run, when the system is already prepared
        // but the frame rate is still 30. It is 60 by the end. The single entry checked later
        // shows that the preparation happens once.
        HostBridge.Register("PushMessaging").Define("checkDependencies", (HostListener _) =>
            atEntry.Add((GameFrameworkImpl.Instance.m_isSystemPrepared, Application.TargetFrameRate)));
        SceneManager.LoadScene("Boot");
        // Loading the scene creates no managers yet; that waits for the first frame.
        Assert.False(CTimerManager.HasInstance());

        game.Step();
        GameFramework root = GameFramework.Instance;
        // Booting after the root already exists must neither replace it nor add a second Main.
        game.Boot();

        Assert.Equal([(true, 30)], atEntry);
        Assert.Equal((root, "CLoadingState"), (GameFramework.Instance, CGameStateMgr.Instance.currentStateName));
        Assert.Equal((60, true, true), (Application.TargetFrameRate, Application.RunInBackground, Screen.NeverSleep));
        Assert.Single(EngineObject.FindAll<Main>());
        Assert.Equal((true, false), (GlobalForm.HasInstance, GlobalForm.Instance.touchEffect!.ActiveSelf));

        game.Runtime.Dispose();
        Assert.Equal((false, true), (GameHttpNet.HasInstance(), PurchaseRecordManager.HasInstance()));
    }

    [Fact]
    public void AFailingFrameStepSkipsTheLaterOnesForThatFrameOnly()
    {
        using var game = new GameHarness();
        game.Boot();
        var calls = new List<string>();
        UpdateManager.GetInstance().AddUpdateHandler(delta => calls.Add($"scheduler {delta}"));
        // Time scale zero has no effect on the scheduler, which still receives the full delta of
        // 2.
        Time.TimeScale = 0f;

        // Without its timer manager the next frame fails at the timer step. The scheduler comes
        // later in the frame and is skipped, so "scheduler 1" is never logged.
        CTimerManager.DestroyInstance();
        game.Step(delta: 1f);
        CTimerManager.CreateInstance();
        CTimerManager.Instance.AddTimer(0, 1, _ => calls.Add("timer"));
        game.Step(delta: 2f);

        Assert.Single(game.TakeErrors());
        // One more frame runs both steps again, with the timer ahead of the scheduler.
        Assert.Equal(["timer", "scheduler 2"], calls);
    }

    /// <summary>
    /// Both flags change together, so each expectation below names the flag that its value is taken
    /// to follow.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheLoadingStateFollowsTheBuildAndThePlayersHistory(bool development, bool everFetched)
    {
        using var game = new CashOutHarness(new HarnessOptions
        {
            DevelopmentBuild = development,
            Settings = { ["Host.BonusShow"] = "false", ["Host.Language"] = "pt-BR", ["Host.Country"] = "BR" },
        });
        bool pushStarted = false;
        HostBridge.Register("PushMessaging").Define("checkDependencies", (HostListener _) => { pushStarted = true; });
        Preferences.SetInt("EverGotUserData", everFetched ? 1 : 0);
        // The next answer stalls, so a request that has started is still under way when
        // isGettingUserData is read.
        game.Service.AnswerNextWith(ScriptedAnswer.Stall);

        game.Boot();

        PlayerDataManger player = PlayerDataManger.Instance;
        Assert.Equal("app_start", game.Analytics[0].Event);
        Assert.Equal(("Portuguese", "br", development), (player.language, player.Utile!.country, player.IsBuyUser));
        // Push messaging starts only in the case that is not a development build, and no user-data
        // request has begun yet in either case.
        Assert.Equal((!development, false), (pushStarted, CashOutData.Instance.isGettingUserData));

        // The first user-data request waits for the frame after the loading form's first.
        game.Step(delta: 0f);
        Assert.Equal(everFetched, CashOutData.Instance.isGettingUserData);
        // The message means "get level configuration" and is expected in the development case
        // alone.
        Assert.Equal(development, game.Log.Any(entry => entry.Message == "获取关卡配置"));

        // A form that is not open gives null, so one comparison covers both whether it is open and
        // how.
        static (bool Pooled, RenderMode Mode)? Opened(string path) =>
            CUIManager.Instance.GetForm(path) is { } form ? (form.m_useFormPool, form.GetRenderMode()) : null;

        (bool, RenderMode)? tool = development ? (true, RenderMode.ScreenSpaceOverlay) : null;
        Assert.Equal((false, RenderMode.ScreenSpaceCamera), Opened(UIFormName.Canvas_LoadingForm));
        // The log form follows the development flag alone, while the debug form also needs the
        // development tools to be compiled in.
        Assert.Equal(
            (tool, DevelopmentTools.AreCompiled ? tool : null),
            (Opened(UIFormName.Canvas_Log), Opened(UIFormName.Canvas_Debug)));
    }

    [Fact]
    public void TheLaunchStateQuietensTheLogAndHandsOverToLoading()
    {
        using var game = new GameHarness();
        game.Boot();

        CGameStateMgr.Instance.GotoState<CLaunchState>();
        EngineLog.Info("dropped");

        // The launch state has already moved on when GotoState returns, so it shows up as the
        // previous state.
        Assert.Equal(("CLaunchState", "CLoadingState"),
            (CGameStateMgr.Instance.preState!.name, CGameStateMgr.Instance.currentStateName));
        Assert.Equal(4, QualitySettings.AntiAliasing);
        Assert.DoesNotContain(game.Log, entry => entry.Message == "dropped");
    }
}
