/*
 * Checks the test menu of a development build: its buttons, the forms they open and the hooks for
 * the cash-out screens. Each test creates its own DevelopmentGame, which boots the game and opens
 * the menu, so no form or cached asset carries over through it. Buttons made by the menu are
 * clicked by caption, while the hooks are found by their path under the menu. The checks then read
 * the form manager, the asset cache or the cash-out data.
 */
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

public sealed class TestMenuTests
{
    [Fact]
    public void TheMenuHasExactlyItsThreeMarkedOperationsInOrderAndEachReachesWhatItNames()
    {
        using var dev = new DevelopmentGame();
        UITest menu = dev.Menu;
        Assert.Equal(
            ["显示日志控制台", "资源检测", "Google SDK"],
            menu.testButtons.Select(button => button.GetComponentInChildren<Text>()!.Value));
        // Four children for three operations: the template button stays as the first child, and
        // the three operation buttons follow it.
        Assert.Equal(
            ["Button", "ShowWindowConsole", "AbResCheck", "GoogleSDK"],
            menu.prefabButton!.Transform.Parent!.Children.ToArray().Select(child => child.Name));

        ConsoleWindowManager windows = ConsoleWindowManager.Instance!;
        dev.Game.Click(menu.testButtons[0]);
        Assert.True(windows.IsVisible(windows.logWindow));
        windows.CloseWindow(windows.logWindow);

        CUIForm dump = dev.OpenFromMenu("资源检测", CUIID.Canvas_Dump_Res);
        // Both forms opened from these buttons bypass the form pool and draw as a screen overlay.
        Assert.Equal((false, RenderMode.ScreenSpaceOverlay), (dump.m_useFormPool, dump.GetRenderMode()));
        dump.Close();
        dev.Game.Step();

        CUIForm sdk = dev.OpenFromMenu("Google SDK", CUIID.Canvas_GoogleSDK);
        Assert.Equal((false, RenderMode.ScreenSpaceOverlay), (sdk.m_useFormPool, sdk.GetRenderMode()));
        // Asset names are cached in lower case, hence the conversion. The menu must be among the
        // holders of the asset, since it is the one that loaded the form.
        Assert.Contains(AB.ABSystem.ui.bundle.assetCache.Values, asset =>
            asset.assetName == CUIID.Canvas_GoogleSDK.ToLowerInvariant() && asset.GetReferenceSet().Contains(menu));

        sdk.Close();
        dev.Game.Step();
        dev.Game.Click(menu.btnClose!);
        Assert.Null(CUIManager.Instance.GetForm(UIFormName.Canvas_Test));
    }

    [Fact]
    public void TheGoogleSdkFormOpensAsTheFirstThingOfASession()
    {
        // A new game with nothing opened before, so the form cannot rely on assets that an earlier
        // menu entry loaded.
        using var dev = new DevelopmentGame();

        CUIForm sdk = dev.OpenFromMenu("Google SDK", CUIID.Canvas_GoogleSDK);

        Assert.False(sdk.IsClosed());
        Assert.Empty(dev.Game.TakeErrors());
    }

    [Theory]
    [InlineData("OpenChest", CashOutFormPath.OpenChestForm)]
    [InlineData("UnbindDevices", CashOutFormPath.UnbindDevicesForm)]
    [InlineData("DailyTask", null)]
    public void EachCashOutHookReachesTheFormOrStateItNames(string button, string? formPath)
    {
        using var dev = new DevelopmentGame();
        Settings.Override("NetworkClock.Hosts", "clock");
        // A fixed answer replaces the network fetch, so the game gets a known time. The hook is
        // clicked only after that time has become available.
        NetTime.Instance.Fetch = _ => Task.FromResult<string?>("2026-12-18 12:00Z");
        dev.Game.PumpUntil(() => NetTime.Instance.TryGetNetUtcNow(out _));
        bool doneBefore = CashOutData.Instance.DailyTasksCompletedToday;

        dev.Game.Click(dev.Menu.Transform.Find("Panel/Hooks/" + button)!.GameObject);

        CUIForm? opened = formPath is null ? null : CUIManager.Instance.GetForm(formPath);
        (bool, RenderMode)? expected = formPath is null ? null : (false, RenderMode.ScreenSpaceCamera);
        // For DailyTask both sides are null and the check passes. The other hooks must open their
        // form outside the pool and, unlike the menu's own buttons, in camera mode.
        Assert.Equal(expected, opened is null ? null : (opened.m_useFormPool, opened.GetRenderMode()));
        // The state must be false before the click and may turn true only for DailyTask, so
        // opening a form must not complete the tasks.
        Assert.Equal((false, formPath is null), (doneBefore, CashOutData.Instance.DailyTasksCompletedToday));
    }

    [Fact]
    public void TheUnbindingSampleHasFivePlaceholderDevices()
    {
        WithdrawResultDTO sample = TestCtrl.SampleUnbindResult();

        Assert.Equal(
            ["Rp 12131", "Rp 12131", "Rp 121", "Rp 12131", "Rp 12131"],
            sample.boundList!.Select(device => device.withdrawaledMoney));
        // Scale is compared too because decimals 100.2 and 100.20 are equal; only a scale of 1
        // tells that one decimal place is kept.
        Assert.Equal((5, 100.2m, 1), (sample.maxBindNum, sample.unbindConsume, sample.unbindConsume.Scale));
    }

    [Fact]
    public void TheUnbindingHookShowsTheSamplesDevices()
    {
        using var dev = new DevelopmentGame();

        dev.Game.Click(dev.Menu.Transform.Find("Panel/Hooks/UnbindDevices")!.GameObject);

        var form = CUIManager.Instance.GetForm<UnbindDevicesFormCtrl>(CashOutFormPath.UnbindDevicesForm)!;
        // The ids appear masked, with a star between their first and last three characters. The
        // final digit tells the rows apart and shows that they keep the sample's order.
        Assert.Equal(
            ["tes*e-1", "tes*e-2", "tes*e-3", "tes*e-4", "tes*e-5"],
            Enumerable.Range(0, form.unbindDevicesTrans.ChildCount)
                .Select(index => form.unbindDevicesTrans.GetChild(index).GetComponent<UnbindDeviceItemCtrl>()!.textDeviceId!.Value));
    }
}
