/*
 * Checks what SuperSdk.isLoadingFinish sets off: the BonusShow message, a refresh of the device
 * record and a request for cash-out data. The tests boot, add a listener, make the call and then
 * step the game, because the work is done in a later step and not inside the call.
 */
namespace Quorvane.Tests;

public class HostMessageTests
{
    [Fact]
    public void TheEndOfLoadingRereadsTheRewardSwitchAndRefreshesTheDeviceRecordAndCashOutData()
    {
        using var game = new CashOutHarness(new HarnessOptions { Settings = { ["Host.BonusShow"] = "false" } });
        game.Boot();
        var announced = new List<bool>();
        EventDispatcher.AddMessageListener(
            EventName.BonusShow, _ => announced.Add(PlayerDataManger.Instance.IsBuyUser));
        // Overridden after Boot, so the new values can show up only if they are read again.
        Settings.Override("Host.BonusShow", "true");
        Settings.Override("Host.Attribution.MediaSource", "late attribution");

        SuperSdk.isLoadingFinish();
        Assert.Empty(announced);
        Assert.False(CashOutData.Instance.isGettingUserData);
        game.Step();

        Assert.Equal([true], announced);
        Assert.Equal("late attribution", PlayerDataManger.Instance.Utile!.mediaSource);
        // The cash-out data takes longer than one step to arrive.
        game.PumpUntil(() => CashOutData.Instance.EverGotUserData);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void OnlyADevelopmentBuildSendsTheMessagesAgainOnTheKey(bool development, int expected)
    {
        using var game = new GameHarness(new HarnessOptions { DevelopmentBuild = development });
        game.Boot();
        int announced = 0;
        EventDispatcher.AddMessageListener(EventName.BonusShow, _ => announced++);

        SuperSdk.isLoadingFinish();
        // The call accounts for one message; F9 adds the second in a development build.
        game.Play(input => input.Tap(Key.F9));
        game.Step(2);

        Assert.Equal(expected, announced);
    }
}
