/*
 * Wins a small board with a chosen stored level and follows the passed level into the game's data,
 * the requests sent and the cash-out form. WinLevel builds the game on the shared service and
 * makes the winning move, and SentLevels then reads the levels from the recorded user-data
 * requests. The second test goes on through the chest and win popup to the form, where the tier
 * must show its level condition as met.
 */
using System.Text.Json.Nodes;
using Vindu;

namespace Quorvane.Tests;

/// <summary>The passed level that the tiers ask for: raised by wins, and told to the service before its next check.</summary>
public sealed class PassedLevelTests : IDisposable
{
    private readonly TestService _service = new();
    private BoardFixture? _game;

    private static CashOutData Data => CashOutData.Instance;

    public void Dispose()
    {
        // The game goes first because it may still be talking to the service.
        _game?.Dispose();
        _service.Dispose();
    }

    /// <summary>
    /// The stored level replaces the passed one only if it is higher: 2 becomes 63 and is sent,
    /// while 5 against 3 stays 5, and an equal 3 sends nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, true)]
    [InlineData(2, 63, 63, true)]
    [InlineData(5, 3, 5, false)]
    [InlineData(3, 3, 3, false)]
    public void AWinRaisesThePassedLevelToTheStoredLevelAndOnlyARaiseIsSent(
        int passedBefore, int played, int passedAfter, bool sent)
    {
        WinLevel(played, passedBefore, everGotUserData: true); // The chest then asks for nothing itself.
        // A request that must not come cannot be waited for, so every row gets the same fixed time
        // before the requests are read.
        PumpFor(milliseconds: 300);

        Assert.Equal(passedAfter, Data.PassLevel);
        Assert.Equal(sent ? [passedAfter] : [], SentLevels());
    }

    [Fact]
    public void WinningLevelThreeMeetsTheLevelRowOfTierTwoAtTheServiceAndInTheForm()
    {
        WinLevel(3, passedBefore: 0);
        _game!.PumpUntil(() => SentLevels().Contains(3) && !Data.isGettingUserData);
        _game.DeclineChest();
        _game.AwaitPopup<WinPopup>();

        CashOutFormEntrance.OpenCashOutForm();
        _game.PumpUntil(() => CUIManager.Instance.GetForm(CashOutFormPath.NetLoading) is null);
        _game.StepSeconds(0.2f);
        NewCashOutFormCtrl form = CUIManager.Instance.GetForm<NewCashOutFormCtrl>(CashOutFormPath.NewCashOutForm)!;
        DangweiItemCtrl tierTwo = form.dangWeiRectCtr!.dangweiItemCtrlList.Single(item => item.bracket.bracketId == 2);
        _game.Click(tierTwo);
        _game.Step();
        ConditionItemCtrl levelRow = form.dangWeiRectCtr.itemDetailCtrl.levelItem;

        Assert.Equal(
            (string.Format(CashOutLanguageMgr.GetCashOutLocalizationStringById(126), 3, 3), true, false),
            (levelRow.conditionText.Value, levelRow.isArchievedCondition, levelRow.goBtn.ActiveSelf));
        string[] paths = [.. _service.Requests.Select(request => request.Path)];
        // The last user-data request must come before the first bracket request, so that the tiers
        // are checked against the new level. If no bracket request was sent, its index is -1 and
        // the check fails too.
        Assert.True(
            Array.FindLastIndex(paths, path => path == "/withdrawal/userData") < Array.IndexOf(paths, "/withdrawal/bracket"),
            string.Join(' ', paths));
    }

    private void WinLevel(int level, int passedBefore, bool everGotUserData = false)
    {
        _game = BoardFixture.Drawn("22/11", goals: [], options: _service.PlayerBuildOptions());
        // These values are set after the game has started but before the move, because the win
        // compares the stored level with PassLevel.
        Data.EverGotUserData = everGotUserData;
        Data.PassLevel = passedBefore;
        Preferences.SetInt("last_selected_level", level);
        _game.Move(2, 3);
        _game.Step();
        Assert.True(_game.GameScreen.PlayerWon);
    }

    /// <summary>The levels that the user-data requests carried, oldest first.</summary>
    private int[] SentLevels() => [.. _service.Requests.Where(request => request.Path == "/withdrawal/userData")
        .Select(request => (int)JsonNode.Parse(request.Body)!["user_level"]!)];

    /// <summary>Frames in which no game time passes, so that nothing but the answers moves on.</summary>
    private void PumpFor(int milliseconds)
    {
        // Measured by the system clock, since game time stands still here. The sleep leaves the
        // service real time to answer.
        for (long start = Environment.TickCount64; Environment.TickCount64 - start < milliseconds;)
        {
            _game!.Step(delta: 0f);
            Thread.Sleep(10);
        }
    }
}
