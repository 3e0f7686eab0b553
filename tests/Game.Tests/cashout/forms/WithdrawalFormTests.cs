/*
 * Runs the withdrawal form against a scripted service and compares what the player's data says
 * with what the service has booked after a success, a refusal or a lost answer. A test calls Ready
 * to get a balance and a chosen tier, opens the form, taps Apply and lets AwaitMoneyRequest finish
 * before it reads Data and the ledger. Answers scripted with AnswerNextTo must be queued before
 * the tap they are meant for. Restart swaps in a road with other settings and has to come before
 * Ready, since the old road's state goes with it.
 */
using Engine.UI;
using Microsoft.AspNetCore.Http;
using Quorvane.CashOutService;
using Vindu;

namespace Quorvane.Tests;

public sealed class WithdrawalFormTests : IDisposable
{
    private const string Form = CashOutFormPath.WithdrawalForm;
    private const string Apply = "Bg/BtnsParent/ApplyBtn";

    private const string ThreeDevices = """
        {
          "balance_limit": 500,
          "chests": { "first_reward": 100, "bands": [{ "from": 0, "least": 10, "most": 10 }], "per_daily_task": 3 },
          "surveys": { "reward": 40, "review_seconds": 60, "per_day": 2 },
          "payouts": { "settle_minutes": 10, "max_bound_devices": 3, "unbind_cost": 20.5 },
          "tiers": [{ "id": 0, "price": 30 }, { "id": 1, "price": 12.50, "per_day": 2 }],
          "markets": [{ "countries": ["US"], "currency": "$", "scale": 1, "payment_methods": ["PAYPAL"] }],
          "recommended_apps": []
        }
        """;

    /// <summary>
    /// Not readonly, because Restart replaces it. xUnit builds a new instance of the class for each
    /// test case, so no case inherits another's road, and Dispose ends whichever road is current.
    /// </summary>
    private CashOutRoad _road = new();

    /// <summary>
    /// Looked up at each use instead of being kept in a field, so a test that calls Restart does
    /// not go on reading an instance it fetched earlier.
    /// </summary>
    private static CashOutData Data => CashOutData.Instance;

    public void Dispose() => _road.Dispose();

    [Fact]
    public void ASecondTapWhileTheRequestRunsSendsNothingAndASuccessBooksExactlyTheTiersPrice()
    {
        Ready(tierId: 1);
        _road.Open<WithdrawalFormCtrl>(Form);
        // The tier costs 12.50, as the drop from 100 to 87.50 below shows, while the form displays
        // a hundredth of that, 0.125.
        Assert.Equal("$ 0.125", Shown("Bg/ListRoot/Amount/AmountValue"));
        Assert.Equal(CashOutRoad.Account, Shown("Bg/ListRoot/Account/AccountValue"));

        // The service holds the answer; the loading form goes and the form is opened again, as the player could.
        _road.Service.AnswerNextTo("pay/v2", ScriptedAnswer.AfterServing(async (context, answer) =>
        {
            // The service has already booked the withdrawal when this handler runs; the delay only
            // keeps the answer outstanding long enough for the second tap to fall inside the
            // request.
            await Task.Delay(300);
            await context.Response.WriteAsync(answer);
        }));
        _road.Click(Form, Apply);
        CUIManager.Instance.CloseForm(CashOutFormPath.NetLoading);
        CUIManager.Instance.CloseForm(Form);
        _road.Game.Step(delta: 0f);
        _road.Open<WithdrawalFormCtrl>(Form);
        _road.Click(Form, Apply);
        // The second tap must be silent as well as unsent: a toast here would mean it was treated
        // as a failure.
        Assert.Null(CashOutRoad.Toast);
        _road.AwaitMoneyRequest();
        _road.Game.Step(delta: 0f);

        Assert.Equal(1, _road.RequestsTo("pay/v2"));
        Assert.Equal(87.50m, Data.Bonus);
        // The tier allows two withdrawals, so one success leaves 2 - 1 = 1.
        Assert.Equal(1, Data.selectedBracket!.remanentFrequency);
        Assert.Equal((87.50m, 1), _road.Ledger());
        // The form open now is not the one that sent the request, yet the answer still closes it.
        // The outcome therefore must not depend on the sending form staying open.
        Assert.False(CashOutRoad.IsOpen(Form));
        Assert.True(CashOutRoad.IsOpen(CashOutFormPath.CongratulationForm));
        Assert.DoesNotContain(_road.Game.Analytics, e => e.Event == nameof(CashOutStatEvent.first_withdraw_success));

        // Once answered, the next tap sends again.
        _road.Open<WithdrawalFormCtrl>(Form);
        _road.Click(Form, Apply);
        _road.AwaitMoneyRequest();
        Assert.Equal(2, _road.RequestsTo("pay/v2"));
        // A second real withdrawal takes another 12.50: 87.50 - 12.50 = 75, with two payments in
        // the ledger.
        Assert.Equal((75m, 2), _road.Ledger());
        Assert.Equal(75m, Data.Bonus);
    }

    [Fact]
    public void TheNewcomerTierSendsItsEventOnceAndTheAnswerIsAppliedToTheTierConfirmedAtTheTap()
    {
        Ready(tierId: 0);
        _road.Open<WithdrawalFormCtrl>(Form);
        _road.Click(Form, Apply);
        // Changes the selection while the request is under way. If the answer were applied to the
        // current selection, tier 1 would lose 12.50 and one use; instead tier 0's price of 30 is
        // taken, 100 - 30 = 70, and tier 1 keeps both its uses.
        Data.selectedBracket = _road.Tier(1);
        _road.AwaitMoneyRequest();

        Assert.Equal(70m, Data.Bonus);
        Assert.Equal(0, _road.Tier(0).remanentFrequency);
        Assert.Equal(2, _road.Tier(1).remanentFrequency);
        Assert.Single(_road.Game.Analytics, e => e.Event == nameof(CashOutStatEvent.first_withdraw_success));
    }

    [Fact]
    public void OnceTheAccountIsBoundTheEditButtonGoesAndApplyWearsTheInformationButton()
    {
        Ready(tierId: 1);
        var form = _road.Open<WithdrawalFormCtrl>(Form);
        Assert.True(form.EditAgainBtn.ActiveSelf);
        _road.Click(Form, Apply);
        _road.AwaitMoneyRequest();
        // The form is opened again only after a fetch, so the bound account it shows comes from
        // the service's state and not just from the withdrawal's answer.
        _road.Fetch();

        form = _road.Open<WithdrawalFormCtrl>(Form);

        Assert.False(form.EditAgainBtn.ActiveSelf);
        Assert.Equal("btn_information", form.ApplyBtnImage.Sprite?.Name);
        Assert.Equal(520, ((RectTransform)form.ApplyBtn.Transform).SizeDelta.X);
    }

    [Fact]
    public void NeedUnbindWithThreeBoundDevicesOpensTheDevicesFormAboveTheConfirmation()
    {
        // These settings cap bound devices at three, which gives the "3/3" checked below, and the
        // rehearsal makes the service answer that a device must be unbound first.
        Restart(() => new CashOutRoad(ThreeDevices, WithdrawalRehearsal.NeedUnbind));
        Ready(tierId: 1);
        _road.Open<WithdrawalFormCtrl>(Form);
        _road.Click(Form, Apply);
        _road.AwaitMoneyRequest();
        _road.Game.Step(delta: 0f);

        var devices = CUIManager.Instance.GetForm<UnbindDevicesFormCtrl>(CashOutFormPath.UnbindDevicesForm)!;
        Assert.Equal(3, devices.unbindDevicesTrans.ChildCount);
        Assert.Equal(752, ((RectTransform)devices.RequirePart<Transform>("Bg")).SizeDelta.Y);
        Assert.True(CashOutRoad.IsOpen(Form));
        // Both forms stay open, so being open is not enough: the devices form needs the higher
        // sorting order to lie above the confirmation.
        Assert.True(CUIManager.Instance.GetForm(CashOutFormPath.UnbindDevicesForm)!.GetSortingOrder()
            > CUIManager.Instance.GetForm(Form)!.GetSortingOrder());
        Assert.Equal("Linked devices: 3/3", devices.currentBoundNum.Value);
        // Nothing was paid: the ledger still holds the full 100 and no withdrawal.
        Assert.Equal((100m, 0), _road.Ledger());
    }

    [Fact]
    public void AnotherRefusalShowsItsToastAndChangesNothing()
    {
        Restart(() => new CashOutRoad(rehearsal: WithdrawalRehearsal.Refuse));
        Ready(tierId: 1);
        _road.Open<WithdrawalFormCtrl>(Form);
        _road.Click(Form, Apply);
        _road.AwaitMoneyRequest();
        _road.Game.Step(delta: 0f);

        Assert.Equal(CashOutRoad.Text(26), CashOutRoad.Toast);
        Assert.Equal(100m, Data.Bonus);
        // A refusal must not use up one of the tier's two withdrawals, nor close the form, so the
        // player can try again.
        Assert.Equal(2, Data.selectedBracket!.remanentFrequency);
        Assert.True(CashOutRoad.IsOpen(Form));
        Assert.Equal((100m, 0), _road.Ledger());
    }

    /// <summary>
    /// MemberData needs a public static member. A name added here also needs its own arm in Fault,
    /// because an unmatched name falls through to the truncated answer.
    /// </summary>
    public static TheoryData<string> Faults => ["late", "killed", "html", "truncated"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFailureAfterTheServiceTookTheWithdrawalRefetchesBeforeAnotherRequest(string fault)
    {
        Ready(tierId: 1);
        _road.Open<WithdrawalFormCtrl>(Form);
        _road.Service.AnswerNextTo("pay/v2", ScriptedAnswer.AfterServing(Fault(fault)));

        // The first refetch is held, so that the player taps while it runs.
        _road.Service.AnswerNextTo("userData", ScriptedAnswer.Stall);
        // The count is cumulative, so it is noted before the tap; the later wait then looks for
        // one more request and is not satisfied by earlier ones.
        int userDataAsked = _road.RequestsTo("userData");
        _road.Click(Form, Apply);
        // The request must have reached the service before the clock moves, or the ten seconds
        // below would not time out a withdrawal that was already taken.
        _road.Game.PumpUntil(() => _road.RequestsTo("pay/v2") == 1);
        // Only "late" needs the game clock to expire the request. The other faults end the answer
        // themselves, so they fail without it.
        if (fault == "late")
        {
            _road.Game.Step(delta: 10f);
        }

        _road.Game.PumpUntil(() => CashOutRoad.Toast is not null);
        Assert.Equal(CashOutRoad.Text(43), CashOutRoad.Toast);
        // The service has already booked 12.50, but the client cannot know that yet and keeps
        // showing 100 until a fetch succeeds.
        Assert.Equal(100m, Data.Bonus);
        Assert.True(CashOutRoad.IsOpen(Form));

        TapWithoutSending();

        // Its time-out runs from when it was sent, so the held refetch must have reached the service first.
        _road.Game.PumpUntil(() => _road.RequestsTo("userData") > userDataAsked);
        _road.Game.Step(delta: 10f);
        _road.AwaitMoneyRequest();

        // The held refetch failed, so the tap fetches again instead of withdrawing.
        TapWithoutSending();
        _road.AwaitMoneyRequest();

        Assert.Equal(1, _road.RequestsTo("pay/v2"));
        Assert.Equal((87.50m, 1), _road.Ledger());
        // This comes from the second refetch, not from the lost answer: Data now matches the
        // ledger at 87.50 with one use left.
        Assert.Equal(87.50m, Data.Bonus);
        Assert.Equal(1, Data.selectedBracket!.remanentFrequency);

        // With both refetches answered, the next tap sends the same withdrawal again, under the same key: the service
        // answers it as it did the first, and pays once. The state is then fetched again, as the answer may be old.
        _road.Click(Form, Apply);
        _road.AwaitMoneyRequest();
        Assert.Equal(2, _road.RequestsTo("pay/v2"));
        // Two requests but one distinct key. A new key for the repeat would let the service book a
        // second payment, 75 instead of 87.50.
        Assert.Single(_road.Service.Requests.Where(sent => sent.Path == "/withdrawal/pay/v2")
            .Select(sent => sent.IdempotencyKey).Distinct());
        Assert.Equal((87.50m, 1), _road.Ledger());
        Assert.Equal(87.50m, Data.Bonus);
        Assert.Equal(1, Data.selectedBracket!.remanentFrequency);
        Assert.True(CashOutRoad.IsOpen(CashOutFormPath.CongratulationForm));
    }

    /// <summary>
    /// Builds the handler that spoils an answer after the service has produced it: "late" waits
    /// until the client gives up, and the default arm, used for "truncated", drops the last eight
    /// characters so the body ends too early.
    /// </summary>
    private static Func<HttpContext, string, Task> Fault(string fault) => fault switch
    {
        "late" => (context, _) => Task.Delay(Timeout.Infinite, context.RequestAborted),
        "killed" => async (context, answer) =>
        {
            await context.Response.WriteAsync(answer[..(answer.Length / 2)]);
            // Flushing sends the first half on its way before the abort, so the client sees a
            // connection die in the middle of a body and not before it.
            await context.Response.Body.FlushAsync();
            context.Abort();
        },
        "html" => (context, _) =>
        {
            context.Response.StatusCode = 502;
            context.Response.ContentType = "text/html";
            return context.Response.WriteAsync(ScriptedAnswer.HtmlPage);
        },
        _ => (context, answer) => context.Response.WriteAsync(answer[..(answer.Length - 8)]),
    };

    private static string Shown(string part) =>
        CUIManager.Instance.GetForm(Form)!.RequirePart<Text>(part).Value;

    private void TapWithoutSending()
    {
        // Compares counts from before and after the tap, so the helper works however many
        // withdrawals were sent earlier. The loading form is closed first, as a player could do,
        // so that it is not what holds the tap back.
        int sent = _road.RequestsTo("pay/v2");
        CUIManager.Instance.CloseForm(CashOutFormPath.NetLoading);
        _road.Click(Form, Apply);
        _road.Game.Step(delta: 0f);
        Assert.Equal(sent, _road.RequestsTo("pay/v2"));
    }

    private void Ready(int tierId)
    {
        // Order matters: the balance is earned at the service, the fetch brings it to the client,
        // and only then is a tier picked from the fetched state. The result is 100 in both Data
        // and the ledger.
        _road.Earn();
        _road.Fetch();
        _road.Choose(tierId);
    }

    private void Restart(Func<CashOutRoad> road)
    {
        // Takes a factory and not a finished road, so that the new road is built only after the
        // old one is disposed. The two would otherwise overlap while the forms and data are
        // reached through static instances.
        _road.Dispose();
        _road = road();
    }
}
