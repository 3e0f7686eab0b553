using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

/// <summary>
/// The cash-out form in a window against the loopback service, opened from the coin-bar guide and from the game
/// screen's cash-out button.
/// </summary>
public class CashOutFormWindowTests
{
    private static string ShippedEconomy => File.ReadAllText(Path.Combine(Repository.Resources, "Config", "economy.json"));

    [WindowFact]
    public void TheCoinBarAndTheCashOutButtonOpenTheFormWithTheServicesTiersInEnglishAndArabic()
    {
        foreach (string tag in (string[])["en-US", "ar"])
        {
            using var game = new CashOutHarness(
                Screenshot.InWindow() with { Settings = new() { ["Host.Language"] = tag } }, ShippedEconomy);
            game.BootWithoutLoadingForm();
            SceneManager.LoadScene(GameScreen.SceneName);
            game.StepSeconds(3f); // The level's goals are shown over the screen first.
            Screenshot.Take(game, $"cashout-{tag}-0-coin-bar");

            // The coin bar's guide: the bar alone above the dimmed game, over the balance.
            GuideCtrl.Instance!.ShowCashOutGuide();
            game.Step();
            Assert.Equal(Balance.ScreenRect(), ((RectTransform)GuideCtrl.Instance.bonusBarTrans).ScreenRect());
            Screenshot.Take(game, $"cashout-{tag}-0-coin-bar-guide");

            game.Click(GuideCtrl.Instance.bonusBarTrans);
            game.PumpUntil(() => Form()?.dangWeiRectCtr?.dangweiItemCtrlList.Count > 0);
            game.StepSeconds(0.5f);
            Assert.Equal(7, Form()!.dangWeiRectCtr!.dangweiItemCtrlList.Count);
            Assert.False(GuideCtrl.Instance.isShowing);
            Assert.False(GuideCtrl.Instance.bonusBarTrans.GameObject.ActiveInHierarchy);
            Screenshot.Take(game, $"cashout-{tag}-1-guide-balance");
            for (int step = 2; step <= 4; step++)
            {
                game.Click(Form()!.maskBtn);
                game.StepSeconds(0.6f);
                Screenshot.Take(game, $"cashout-{tag}-{step}-guide-step{step}");
            }

            game.Click(Form()!.CashOutBtn);
            game.StepSeconds(1.2f);
            Assert.Equal(5, Form()!.guideIndex);
            Screenshot.Take(game, $"cashout-{tag}-5-form");

            // The tier with all three conditions opens its detail under its row.
            game.Click(Form()!.dangWeiRectCtr!.dangweiItemCtrlList[3]);
            game.StepSeconds(1.2f);
            Screenshot.Take(game, $"cashout-{tag}-6-tier-detail");

            // Back after the newcomer tier and the daily tier have been taken, and a sign-in.
            CUIManager.Instance.CloseForm(CashOutFormPath.NewCashOutForm);
            for (int chest = 0; chest < 8; chest++)
            {
                game.AnswerOf<object?>(done => CashOutHttpNet.Instance.CalRewards(answer => done(answer)));
            }

            foreach (int tier in (int[])[0, 6])
            {
                var withdrawal = new WithdrawParameter { bracketId = tier, payType = "PAYPAL", payAccount = "a@example.com" };
                game.AnswerOf<object?>(done => CashOutHttpNet.Instance.Withdraw(answer => done(answer), withdrawal));
            }

            game.AnswerOf<bool>(done => CashOutHttpNet.Instance.UserSignIn(done));
            OpenFromTheButtonAndCloseTheDeviceTips(game); // Not the guide this time but the device tips.
            game.Click(Form()!.dangWeiRectCtr!.dangweiItemCtrlList[1]);
            game.StepSeconds(1.2f);
            Assert.Equal("bg_bracket2", Form()!.dangWeiRectCtr!.dangweiItemCtrlList[0].bgImg.Sprite!.Name);
            Screenshot.Take(game, $"cashout-{tag}-7-returning");
        }
    }

    [WindowFact]
    public void FourPaymentMethodsTakeTwoRowsAboveTheTiers()
    {
        using var game = new CashOutHarness(
            Screenshot.InWindow() with { Settings = new() { ["Host.Country"] = "ID" } }, ShippedEconomy);
        game.BootWithoutLoadingForm();
        CashOutData.Instance.NeedGuideCashout = false;
        SceneManager.LoadScene(GameScreen.SceneName);
        game.StepSeconds(3f);

        OpenFromTheButtonAndCloseTheDeviceTips(game);
        Assert.Equal(4, Form()!.bankRctCtrl!.bankItemCtrlList.Count);
        Screenshot.Take(game, "cashout-ID-methods");
    }

    /// <summary>A player who has had the guide opens the form, which offers the device tips first.</summary>
    private static void OpenFromTheButtonAndCloseTheDeviceTips(CashOutHarness game)
    {
        game.Click(Balance);
        game.PumpUntil(() => Form()?.dangWeiRectCtr?.dangweiItemCtrlList.Count > 0);
        game.StepSeconds(0.5f);
        var tips = CUIManager.Instance.GetForm<DevicesTipsFormCtrl>(CashOutFormPath.DevicesTipsForm);
        game.Click(Assert.IsType<DevicesTipsFormCtrl>(tips).CloseBtn);
        game.StepSeconds(0.6f);
    }

    /// <summary>The game screen's balance, which is its cash-out button.</summary>
    private static RectTransform Balance => (RectTransform)GameObject.Find("TopBarCanvas/SafeArea/CashOutBalance")!.Transform;

    private static NewCashOutFormCtrl? Form() =>
        CUIManager.Instance.GetForm<NewCashOutFormCtrl>(CashOutFormPath.NewCashOutForm);
}
