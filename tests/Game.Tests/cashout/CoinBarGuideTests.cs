/*
 * Wins a level on a small board, opens the chest that follows and checks that the coin bar's guide
 * takes over the screen. Tapping the lifted bar must then open the cash-out form and hand over to
 * that form's own guide. The steps build on one another, so each waits for the state that the next
 * one needs.
 */
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

/// <summary>The coin bar's first-time guide, as a new player meets it after the first won level.</summary>
public sealed class CoinBarGuideTests : IDisposable
{
    private readonly TestService _service = new();
    private readonly BoardFixture _game;

    public CoinBarGuideTests()
    {
        _game = BoardFixture.Drawn("22/11", goals: [], options: _service.PlayerBuildOptions());
        PlayerDataManger.Instance.IsBuyUser = true;
    }

    private static NewCashOutFormCtrl? Form =>
        CUIManager.Instance.GetForm<NewCashOutFormCtrl>(CashOutFormPath.NewCashOutForm);

    public void Dispose()
    {
        // The game goes first because it was built with the service's options and may still use it
        // while closing.
        _game.Dispose();
        _service.Dispose();
    }

    [Fact]
    public void TheChestAfterTheFirstWinLiftsTheCoinBarAboveTheWinPopupAndItsTapStartsTheFormsGuide()
    {
        _game.Move(2, 3);
        _game.StepUntil(() => _game.Chest() is not null);
        // The tap waits for the user data, as the chest needs it to open for a new player.
        _game.PumpUntil(() => CashOutData.Instance.EverGotUserData);
        _game.Click(_game.ChestPart("OpenBtn"));
        _game.PumpUntil(() => CashOutData.Instance.withdrawRewardDTO is not null);
        _game.StepUntil(() => _game.Chest() is null);
        WinPopup popup = _game.AwaitPopup<WinPopup>();

        GuideCtrl guide = GuideCtrl.Instance!;
        GameObject bar = guide.bonusBarTrans.GameObject;
        Assert.True(guide.isShowing);
        Assert.True(bar.ActiveInHierarchy && guide.mask.ActiveInHierarchy);
        // The bar is moved under the mask, which is drawn over the popup; that keeps the bar
        // tappable while Next is blocked.
        Assert.Equal(guide.mask.Transform, bar.Transform.Parent);
        Assert.True(bar.IsReachable());
        Assert.False(popup.Transform.Find("Next")!.GameObject.IsReachable());
        Assert.True(guide.mask.IsDrawnOver(popup.GameObject));

        _game.Click(bar);
        // The filter drops unrelated events, and the comparison also fixes the order of the two
        // that remain.
        Assert.Equal(
            ["click_cashout_entrance", "cashout_step1"],
            _game.Analytics.Select(sent => sent.Event).Where(name => name.StartsWith("c") && name.Contains("cashout")));
        Assert.True(Form!.needShowGuide);
        _game.PumpUntil(() => Form!.GuideRoot.ActiveInHierarchy);
        _game.StepSeconds(0.3f);

        Assert.Equal(1, Form!.guideIndex);
        Assert.False(guide.isShowing || guide.mask.ActiveInHierarchy || bar.ActiveInHierarchy);
        Assert.False(CashOutData.Instance.NeedGuideCashout);
    }
}
