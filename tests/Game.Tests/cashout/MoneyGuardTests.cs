/*
 * Plays chests and withdrawals against a running service and compares its ledger, a pair of
 * balance and payout count, with what the game shows. One test swaps the device key and records
 * how the service answers each request. Others let the service apply a request, drop the
 * connection and tap again, or repeat a withdrawal after an unbinding. The tests share the
 * CashOutRoad, which owns the game and the service, and they script an answer before making the
 * request it is meant for.
 */
using Microsoft.AspNetCore.Http;
using Quorvane.Host;
using Vindu;

namespace Quorvane.Tests;

/// <summary>The game against the real service: who may act for a device, and requests that pay once.</summary>
public sealed class MoneyGuardTests : IDisposable
{
    private const string Withdrawal = CashOutFormPath.WithdrawalForm;
    private const string Apply = "Bg/BtnsParent/ApplyBtn";
    private const string StrangersAccount = "mallory@example.com";

    private readonly CashOutRoad _road = new();

    private static CashOutData Data => CashOutData.Instance;

    private static CashOutHttpNet Client => CashOutHttpNet.Instance;

    private CashOutHarness Game => _road.Game;

    public void Dispose() => _road.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("00112233445566778899aabbccddeeff")]
    public void AClientWithOnlyTheIdOrAWrongKeyCanNeitherPayNorBindNorRead(string? strangersKey)
    {
        _road.Earn();
        _road.Fetch();
        _road.Choose(1);
        WithdrawThroughTheForm();
        string ownersKey = SuperDataSdk.GetDeviceKey()!;
        // The chest reward of 100 less one withdrawal of 12.50 leaves 87.50 and one payout. A
        // second withdrawal later in this test leaves 75 and two.
        Assert.Equal((87.50m, 1), _road.Ledger());

        ActWithKey(strangersKey);
        var statuses = new List<int>();
        object?[] answers =
        [
            Refused(statuses, done => Client.Withdraw(done.Invoke, new WithdrawParameter
            {
                bracketId = 1, payType = "PAYPAL", payAccount = StrangersAccount, payName = "",
            })),
            Refused(statuses, done => Client.UnbindDevice(done.Invoke, new UnbindDeviceParam
            {
                payAccount = CashOutRoad.Account, mobileId = CashOutRoad.DeviceId,
            })),
            Refused(statuses, done => Client.CalRewards(done.Invoke)),
            Refused(statuses, done => Client.CashOutInfoConfig(done.Invoke)),
            Refused(statuses, done => Client.WithdrawRecordInfo(done.Invoke)),
            Refused<WithdrawUserDTO?>(
                statuses, done => Client.GetUserData(done, new UserDataParameter { country = "US" })),
        ];

        Assert.Equal([403, 403, 403, 403, 403, 403], statuses);
        // A refusal reaches the callbacks in two shapes: the five untyped requests receive the
        // text "error", while GetUserData receives null because it hands over a typed object.
        Assert.Equal(["error", "error", "error", "error", "error", null], answers);
        // The owner's key has to be back before GetUserData is asked, or that request would be
        // refused like the six above.
        ActWithKey(ownersKey);
        Assert.Equal((87.50m, 1), _road.Ledger());
        WithdrawUserDTO owners = Game.AnswerOf<WithdrawUserDTO?>(done =>
            Client.GetUserData(done, new UserDataParameter { country = "US" }))!;
        Assert.Equal((87.50m, CashOutRoad.Account), (owners.balance, owners.payAccount));
        // The first successful withdrawal left this form open, so it is closed before the owner
        // applies again.
        CUIManager.Instance.CloseForm(CashOutFormPath.CongratulationForm);
        WithdrawThroughTheForm();
        Assert.Equal((75m, 2), _road.Ledger());
        Game.TakeErrors();
    }

    [Fact]
    public void AChestTappedAgainAfterItsAnswerWasDroppedPaysOnce()
    {
        CUIManager.Instance.OpenForm(CashOutFormPath.OpenChestForm, false, true, false);
        Game.StepSeconds(0.1f);
        Game.PumpUntil(() => Data.EverGotUserData);
        _road.Service.AnswerNextTo("calRewards", DroppedAfterServing);

        Game.Click(Game.ChestPart("OpenBtn"));
        Game.PumpUntil(() => Game.ChestPart("NoThanks").ActiveSelf);
        // The service has already booked the reward, but the game holds no answer. This is the
        // state in which a second tap could pay twice.
        Assert.Null(Data.withdrawRewardDTO);
        Game.StepSeconds(1f);
        Game.Click(Game.ChestPart("OpenBtn"));
        Game.PumpUntil(() => Data.withdrawRewardDTO is not null);
        Game.StepUntil(() => Game.Chest() is null);

        ReceivedRequest[] asked = [.. _road.Service.Requests.Where(sent => sent.Path == "/withdrawal/calRewards")];
        Assert.Equal(2, asked.Length);
        // Two requests with one distinct key let the service see the second tap as a repeat, so
        // the ledger shows 100 and not two rewards.
        Assert.Single(asked.Select(sent => sent.IdempotencyKey).Distinct());
        Assert.Equal((100m, 0), _road.Ledger());
        Assert.Equal(100m, Data.Bonus);
        Game.TakeErrors();
    }

    [Fact]
    public void AWithdrawalTappedAgainAfterItsAnswerWasDroppedPaysOnce()
    {
        _road.Earn();
        _road.Fetch();
        _road.Choose(1);
        _road.Service.AnswerNextTo("pay/v2", DroppedAfterServing);

        WithdrawThroughTheForm();
        Assert.Equal(CashOutRoad.Text(43), CashOutRoad.Toast);
        // The game's own balance already agrees with the service's 87.50, although the toast
        // reports a failure.
        Assert.Equal(87.50m, Data.Bonus);
        WithdrawThroughTheForm();

        Assert.True(CashOutRoad.IsOpen(CashOutFormPath.CongratulationForm));
        // Had the second tap counted as a new withdrawal, the ledger would show 75 and two
        // payouts.
        Assert.Equal((87.50m, 1), _road.Ledger());
        Assert.Equal(87.50m, Data.Bonus);
        Game.TakeErrors();
    }

    [Fact]
    public void AfterNeedUnbindAndAnUnbindingTheSameWithdrawalAppliedAgainPays()
    {
        // The same account is used from three device ids in turn. The third withdrawal ends with
        // the list of bound devices open, and the steps after the loop depend on that.
        foreach (string device in (string[])["first-device", "second-device", "third-device"])
        {
            Settings.Override("Host.MobileId", device);
            _road.Earn();
            _road.Fetch();
            _road.Choose(1);
            WithdrawThroughTheForm();
            CUIManager.Instance.CloseForm(CashOutFormPath.CongratulationForm);
        }

        var devices = CUIManager.Instance.GetForm<UnbindDevicesFormCtrl>(CashOutFormPath.UnbindDevicesForm)!;
        Game.Click(devices.unbindDevicesTrans.GetChild(0).GetComponent<UnbindDeviceItemCtrl>()!.btnUnbind!);
        Game.Click(CUIManager.Instance.GetForm<UnbindConfirmFormCtrl>(CashOutFormPath.UnbindConfirmForm)!.confirmBtn);
        // This waits for the unbinding, not for a payout. The withdrawal form must still be open
        // afterwards, so that the unchanged withdrawal can be applied a second time as a new
        // attempt.
        _road.AwaitMoneyRequest();
        Assert.True(CashOutRoad.IsOpen(Withdrawal));
        _road.Click(Withdrawal, Apply);
        _road.AwaitMoneyRequest();

        Assert.True(CashOutRoad.IsOpen(CashOutFormPath.CongratulationForm));
        Assert.Equal((67.50m, 1), _road.Ledger());
        Assert.Equal(67.50m, Data.Bonus);
    }

    /// <summary>The service applies the request and keeps its answer; the connection drops before it is sent.</summary>
    private static Func<HttpContext, RequestDelegate, Task> DroppedAfterServing => ScriptedAnswer.AfterServing(
        (context, _) =>
        {
            context.Abort();
            return Task.CompletedTask;
        });

    /// <summary>Sends what the host gives as this device's secret from now on: another, or none.</summary>
    private static void ActWithKey(string? key) =>
        HostBridge.Register(DesktopHost.BaseToolClassName).Define("deviceKey", () => key);

    /// <summary>
    /// Applies once and waits for the answer. A failed attempt can leave the form open, so it is
    /// opened only when it is missing. The last frame has zero length, which lets the forms react
    /// without game time passing.
    /// </summary>
    private void WithdrawThroughTheForm()
    {
        if (!CashOutRoad.IsOpen(Withdrawal))
        {
            _road.Open<WithdrawalFormCtrl>(Withdrawal);
        }

        _road.Click(Withdrawal, Apply);
        _road.AwaitMoneyRequest();
        Game.Step(delta: 0f);
    }

    /// <summary>
    /// C# cannot infer T from a lambda whose parameter has no type, so this overload fixes it to
    /// object? for the untyped requests.
    /// </summary>
    private object? Refused(List<int> statuses, Action<Action<object?>> request) =>
        Refused<object?>(statuses, request);

    /// <summary>
    /// Lets the service handle the next request normally, notes the status code and returns what
    /// the game's callback received. The status is read after serve because it is only decided
    /// there. The lock is needed because the handler runs on the server's threads, not on the
    /// test's.
    /// </summary>
    private T Refused<T>(List<int> statuses, Action<Action<T>> request)
    {
        _road.Service.AnswerNextWith(async (context, serve) =>
        {
            await serve(context);
            lock (statuses)
            {
                statuses.Add(context.Response.StatusCode);
            }
        });
        return Game.AnswerOf(request);
    }
}
