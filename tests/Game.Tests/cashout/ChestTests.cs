/*
 * Plays the reward chest through its form: opening it, tapping, watching or skipping the ad, and
 * closing it with or without a reward. Tests set the player's state in CashOutData, steer the
 * service's answers, and then compare the balance, the number of reward requests and the number of
 * closes. Game time is stepped by hand, while answers arrive in real time, so waits for an answer
 * use PumpUntil and waits inside the game use the Step methods.
 */
using System.Globalization;
using Engine.UI;
using Microsoft.AspNetCore.Http;
using Vindu;

namespace Quorvane.Tests;

public sealed class ChestTests : IDisposable
{
    private readonly CashOutHarness _game = new();
    /// <summary>
    /// Field initialisers run in the order written, so the harness exists before this instance is
    /// fetched.
    /// </summary>
    private readonly CashOutData _data = CashOutData.Instance;
    private int _closes;

    public ChestTests()
    {
        _game.BootWithoutLoadingForm();
        EventDispatcher.AddMessageListener(CashOutEventName.OpenChestViewHide, _ => _closes++);
    }

    public void Dispose() => _game.Dispose();

    private int RewardRequests => _game.Service.Requests.Count(request => request.Path.EndsWith("/calRewards"));

    [Fact]
    public void ANewCashOutPlayersFirstChestOpensWithoutAnAdAndShowsTheExactReward()
    {
        OpenChest();
        // The tap has to wait for the user data, which settles whether the player is new and may
        // open the chest without an ad.
        _game.PumpUntil(() => _data.EverGotUserData);
        Assert.True(_data.IsNewCashoutUser);

        _game.Click(_game.ChestPart("OpenBtn"));
        Assert.False(HostGestures.IsAdShown);
        _game.PumpUntil(() => _data.withdrawRewardDTO is not null);
        decimal reward = _data.withdrawRewardDTO!.rewardNumber;

        // The label must carry the full amount, with no rounding or K suffix.
        Assert.Equal("+" + reward.ToString(CultureInfo.InvariantCulture), RewardText());
        Assert.False(_data.IsNewCashoutUser);
        _game.StepUntil(() => _game.Chest() is null);
        Assert.Equal((reward, 1, 1), (_data.Bonus, RewardRequests, _closes));
    }

    [Fact]
    public void TwoQuickTapsAskForOneAdAndAPendingRewardIsAskedForOnce()
    {
        (_data.EverGotUserData, _data.IsNewCashoutUser, _data.RL) = (true, false, 500m);
        OpenChest();
        _game.Click(_game.ChestPart("OpenBtn"));
        // The second tap calls the handler directly instead of going through Click, so the handler
        // itself has to ignore it.
        _game.Chest()!.OnClickOpenBtn(new PointerEvent());
        Assert.Single(_game.Analytics, sent => sent.Event == "click_chest_ad");

        // Queued before the ad ends, because the end of the ad sends the reward request.
        _game.Service.AnswerNextWith(ScriptedAnswer.Stall);
        _game.WatchAd();
        _game.PumpUntil(() => RewardRequests == 1);
        // Seven seconds in, the request is still pending and a tap must not send another. The four
        // seconds stepped later bring the total to 11, by which time the wait has failed.
        _game.StepSeconds(7f);
        Assert.Null(CUIManager.Instance.GetForm(CashOutFormPath.NetLoading));
        _game.Click(_game.ChestPart("OpenBtn"));
        Assert.Equal(1, RewardRequests);

        // Once the wait has failed, a tap asks again, without another ad.
        _game.StepSeconds(4f);
        _game.PumpUntil(() => _game.ChestPart("NoThanks").ActiveSelf);
        _game.Click(_game.ChestPart("OpenBtn"));
        Assert.False(HostGestures.IsAdShown);
        _game.PumpUntil(() => _data.withdrawRewardDTO is not null);
        decimal reward = _data.withdrawRewardDTO!.rewardNumber;
        _game.StepUntil(() => _game.Chest() is null);
        // The two requests are the stalled one and its retry; the reward is added once.
        Assert.Equal((reward, 2, 1), (_data.Bonus, RewardRequests, _closes));
    }

    /// <summary>
    /// The first two cases stop the service, before or after user data was received. The third
    /// keeps it running but puts the balance at the limit of 500, so a reward is refused.
    /// </summary>
    [Theory]
    [InlineData("user data")]
    [InlineData("reward")]
    [InlineData("balance limit")]
    public void EveryFailureLeavesAWayOutToTheWinPopup(string failure)
    {
        (_data.EverGotUserData, _data.IsNewCashoutUser, _data.RL) = (failure != "user data", true, 500m);
        if (failure == "balance limit")
        {
            _data.Bonus = 500m;
        }
        else
        {
            _game.Service.Stop();
        }

        GameScreen.OpenAtLevel(1);
        _game.StepSeconds(3f);
        GameScreen screen = EngineObject.FindFirst<GameScreen>()!;
        screen.OnPlayerWon();
        _game.StepUntil(() => _game.Chest() is not null);
        // Without user data the way out must appear by itself, so the chest is not tapped in that
        // case.
        if (failure != "user data")
        {
            _game.Click(_game.ChestPart("OpenBtn"));
        }

        _game.PumpUntil(() => _game.ChestPart("NoThanks").ActiveSelf);
        _game.DeclineChest();
        Assert.Equal((1, false), (_closes, _data.withdrawRewardDTO is not null));
        Assert.Null(CUIManager.Instance.GetForm(CashOutFormPath.NetLoading));
        _game.StepSeconds(0.5f);
        Assert.NotNull(Assert.Single(screen.CurrentPopups).GetComponent<WinPopup>());
    }

    [Fact]
    public void ARewardThatArrivesAfterTheChestClosedChangesNothing()
    {
        (_data.EverGotUserData, _data.IsNewCashoutUser, _data.RL) = (true, true, 500m);
        // The gate holds the reply back until the chest has closed, which makes the late arrival
        // certain and not a matter of timing.
        var gate = new TaskCompletionSource();
        _game.Service.AnswerNextWith(async context =>
        {
            await gate.Task;
            await context.Response.WriteAsync(ScriptedAnswer.Envelope("""{"rewards":40}"""));
        });
        OpenChest();
        _game.Click(_game.ChestPart("OpenBtn"));
        _game.PumpUntil(() => RewardRequests == 1);
        _game.StepSeconds(6.5f);
        _game.DeclineChest();

        gate.SetResult();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // One second of real time lets the released reply travel back and be handled; checking at
        // once could pass before it arrived.
        _game.PumpUntil(() => waited.Elapsed > TimeSpan.FromSeconds(1));

        // The player must still count as new, so the chest without an ad is not used up by a
        // reward that was dropped.
        Assert.Equal((null, 0m, true), (_data.withdrawRewardDTO, _data.Bonus, _data.IsNewCashoutUser));
        Assert.Equal(1, _closes);
    }

    private void OpenChest()
    {
        CUIManager.Instance.OpenForm(CashOutFormPath.OpenChestForm, false, true, false);
        _game.StepSeconds(0.1f);
    }

    private string RewardText() => _game.ChestPart("RewardNum").GetComponent<Text>()!.Value;
}
