/*
 * Follows a player whose account is already bound to as many devices as allowed: a refused
 * withdrawal opens the devices form, a row's button opens the confirmation, and confirming pays to
 * release that device. RefusedThenUnbindTapped brings a test to that confirmation, using fixed
 * prices and the NeedUnbind rehearsal. The tests then compare balance, ledger, requests and the
 * forms left open. One test uses Restart to drop the rehearsal and reaches the limit through
 * withdrawals by three device ids.
 */
using Engine.UI;
using Quorvane.CashOutService;
using Vindu;

namespace Quorvane.Tests;

public sealed class UnbindTests : IDisposable
{
    private const string Confirm = CashOutFormPath.UnbindConfirmForm;
    private const string Devices = CashOutFormPath.UnbindDevicesForm;
    private const string Withdrawal = CashOutFormPath.WithdrawalForm;

    /// <summary>
    /// The expected sums rest on these figures. The first chest gives 100 and unbinding costs
    /// 20.50, which leaves 79.50. That still covers tier 1 at 12.50, ending at 67, but not tier 2
    /// at 90.
    /// </summary>
    private const string Economy = """
        {
          "balance_limit": 500,
          "chests": { "first_reward": 100, "bands": [{ "from": 0, "least": 10, "most": 10 }], "per_daily_task": 3 },
          "surveys": { "reward": 40, "review_seconds": 60, "per_day": 2 },
          "payouts": { "settle_minutes": 10, "max_bound_devices": 2, "unbind_cost": 20.50 },
          "tiers": [{ "id": 0, "price": 30 }, { "id": 1, "price": 12.50, "per_day": 2 }, { "id": 2, "price": 90 }],
          "markets": [{ "countries": ["US"], "currency": "$", "scale": 1, "payment_methods": ["PAYPAL"] }],
          "recommended_apps": []
        }
        """;

    /// <summary>
    /// Not readonly, since Restart replaces it; Dispose then disposes whichever road is current.
    /// </summary>
    private CashOutRoad _road = new(Economy, WithdrawalRehearsal.NeedUnbind);

    private static CashOutData Data => CashOutData.Instance;

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// The mask is the first three characters, a star and the last three. Short ids overlap instead
    /// of failing: "abcd" gives "abc" and "bcd", and "ab" appears whole on both sides. Null and
    /// empty both give a lone star.
    /// </summary>
    [Theory]
    [InlineData("abcdef", "abc*def")]
    [InlineData("abcd", "abc*bcd")]
    [InlineData("abc", "abc*abc")]
    [InlineData("ab", "ab*ab")]
    [InlineData("", "*")]
    [InlineData(null, "*")]
    public void ADeviceIdShowsByItsEnds(string? id, string shown) => Assert.Equal(shown, DeviceIdMask.Mask(id));

    [Fact]
    public void TheCostShowsAsPlainDecimalAndTheBalanceMustReachIt()
    {
        UnbindConfirmFormCtrl confirm = RefusedThenUnbindTapped(tierId: 1);
        Assert.Equal("20.50", confirm.consumeNumText.Value);
        Assert.Equal("Unlink device reh*e-1?", confirm.titleText.Value);

        // One cent short of 20.50. The client refuses by itself with text 98, so no request is
        // sent.
        Data.Bonus = 20.49m;
        _road.Game.Click(confirm.confirmBtn);
        Assert.Equal(CashOutRoad.Text(98), CashOutRoad.Toast);
        Assert.Equal(0, _road.RequestsTo("unbindDevice"));

        // A balance equal to the cost passes; the second tap finds the first still running.
        Data.Bonus = 20.50m;
        _road.Game.Click(confirm.confirmBtn);
        _road.Game.Click(confirm.confirmBtn);
        _road.AwaitMoneyRequest();
        Assert.Equal(1, _road.RequestsTo("unbindDevice"));
        // The client takes the cost off its own figure, 20.50 - 20.50 = 0. The ledger knows
        // nothing of the value set above and goes from 100 to 79.50.
        Assert.Equal(0m, Data.Bonus);
        // A balance of 0 is below tier 1's 12.50, so the withdrawal form closes along with the
        // other two.
        Assert.False(CashOutRoad.IsOpen(Confirm) || CashOutRoad.IsOpen(Devices) || CashOutRoad.IsOpen(Withdrawal));
        Assert.Single(_road.Game.Analytics, e => e.Event == nameof(CashOutStatEvent.account_unbind_success));
        Assert.Equal((79.50m, 0), _road.Ledger());
    }

    [Fact]
    public void AfterAnUnbindingThatLeavesEnoughTheConfirmationStaysAndTheWithdrawalGoesThrough()
    {
        UnbindConfirmFormCtrl confirm = RefusedThenUnbindTapped(tierId: 1);

        _road.Game.Click(confirm.confirmBtn);
        _road.AwaitMoneyRequest();

        Assert.Equal(79.50m, Data.Bonus);
        Assert.False(CashOutRoad.IsOpen(Devices));
        // 79.50 still covers tier 1, so the form stays open and the same withdrawal can be tried
        // again, now with a device released.
        Assert.True(CashOutRoad.IsOpen(Withdrawal));
        _road.Click(Withdrawal, "Bg/BtnsParent/ApplyBtn");
        _road.AwaitMoneyRequest();
        // The pair is the balance and the number of withdrawals: 79.50 - 12.50 = 67 after one.
        Assert.Equal((67m, 1), _road.Ledger());
        Assert.Equal(67m, Data.Bonus);
    }

    [Fact]
    public void BelowTheTiersPriceTheConfirmationClosesToo()
    {
        // Tier 2 costs 90, which the opening 100 covers but the remaining 79.50 does not.
        UnbindConfirmFormCtrl confirm = RefusedThenUnbindTapped(tierId: 2);

        _road.Game.Click(confirm.confirmBtn);
        _road.AwaitMoneyRequest();

        Assert.Equal(79.50m, Data.Bonus);
        Assert.False(CashOutRoad.IsOpen(Withdrawal));
    }

    /// <summary>
    /// Pairs each failure with the id of the toast's text. 43 serves the general failures, and 98
    /// is the text also used when the client finds the balance too low. A message the client does
    /// not know shows no toast.
    /// </summary>
    public static TheoryData<string, int?> Answers => new()
    {
        { "transport", 43 },
        { "html", 43 },
        { "refused", 43 },
        { "Failed", 43 },
        { "NoEnoughMoney", 98 },
        { "Whatever", null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AnUnbindingThatFailsChangesNothing(string answer, int? toast)
    {
        UnbindConfirmFormCtrl confirm = RefusedThenUnbindTapped(tierId: 1);
        // The last three names arrive as well-formed answers that differ only in their message, so
        // the client has to tell them apart by that word.
        _road.Service.AnswerNextTo("unbindDevice", answer switch
        {
            "transport" => context => { context.Abort(); return Task.CompletedTask; },
            "html" => ScriptedAnswer.Text(ScriptedAnswer.HtmlPage, 500),
            "refused" => ScriptedAnswer.Text(ScriptedAnswer.Envelope("{}", code: 40000)),
            _ => ScriptedAnswer.Content($$"""{"message":"{{answer}}"}"""),
        });

        _road.Game.Click(confirm.confirmBtn);
        _road.AwaitMoneyRequest();
        _road.Game.Step(delta: 0f);

        Assert.Equal(toast is { } id ? CashOutRoad.Text(id) : null, CashOutRoad.Toast);
        Assert.Equal(100m, Data.Bonus);
        // All three forms stay open, so the player can try again from where they were.
        Assert.True(CashOutRoad.IsOpen(Confirm) && CashOutRoad.IsOpen(Devices) && CashOutRoad.IsOpen(Withdrawal));
        Assert.Equal((100m, 0), _road.Ledger());
    }

    [Fact]
    public void TheDevicesFormAnnouncesItselfBeforeItIsFilled()
    {
        RefusedThenUnbindTapped(tierId: 1);

        var devices = CUIManager.Instance.GetForm<UnbindDevicesFormCtrl>(Devices)!;
        // One event for the form as a whole, although it lists two devices.
        Assert.Single(_road.Game.Analytics, e => e.Event == nameof(CashOutStatEvent.account_unbind_show));
        Assert.Equal(["reh*e-1", "reh*e-2"], Rows(devices).Select(row => row.textDeviceId!.Value));
        Assert.Equal(["$ 0.125", "$ 0.125"], Rows(devices).Select(row => row.textWithdrawedMoney!.Value));
        Assert.Equal(652, ((RectTransform)devices.RequirePart<Transform>("Bg")).SizeDelta.Y);
        Assert.Equal($"This device: {DeviceIdMask.Mask(CashOutRoad.DeviceId)}", devices.localDeviceId.Value);

        static IEnumerable<UnbindDeviceItemCtrl> Rows(UnbindDevicesFormCtrl form) =>
            Enumerable.Range(0, form.unbindDevicesTrans.ChildCount)
                .Select(index => form.unbindDevicesTrans.GetChild(index).GetComponent<UnbindDeviceItemCtrl>()!);
    }

    [Fact]
    public void ADeviceUnboundByAnotherIsToldSoWhenItClosesTheDeviceTips()
    {
        // Leaves the rehearsal and the custom economy behind, so the refusal further down comes
        // from real bindings made by withdrawals.
        Restart(() => new CashOutRoad());
        _road.Earn();
        _road.Fetch();
        _road.Choose(1);
        Apply();
        CUIManager.Instance.CloseForm(CashOutFormPath.CongratulationForm);

        // Two more devices withdraw to the same account; the third must unbind one, and takes the first.
        string first = CashOutRoad.DeviceId;
        foreach (string other in (string[])["second-device", "third-device"])
        {
            // Changing the id makes the running game act as another device, which has to earn,
            // fetch and choose anew before it can withdraw.
            Settings.Override("Host.MobileId", other);
            _road.Earn();
            _road.Fetch();
            _road.Choose(1);
            Apply();
        }

        var devices = CUIManager.Instance.GetForm<UnbindDevicesFormCtrl>(Devices)!;
        _road.Game.Click(devices.unbindDevicesTrans.GetChild(0).GetComponent<UnbindDeviceItemCtrl>()!.btnUnbind!);
        _road.Game.Click(CUIManager.Instance.GetForm<UnbindConfirmFormCtrl>(Confirm)!.confirmBtn);
        _road.AwaitMoneyRequest();
        Assert.False(CashOutRoad.IsOpen(Devices));
        CUIManager.Instance.CloseForm(Withdrawal);

        // Acts as the released device again. It learns of the loss from its next fetch, through
        // unbingNotice, and the notice form opens once the device tips are closed.
        Settings.Override("Host.MobileId", first);
        _road.Fetch();
        Assert.True(Data.withdrawDetailDTO!.userData!.unbingNotice);
        var tips = _road.Open<DevicesTipsFormCtrl>(CashOutFormPath.DevicesTipsForm);
        _road.Game.Click(tips.CloseBtn);
        _road.Game.Step(delta: 0f);
        Assert.True(CashOutRoad.IsOpen(CashOutFormPath.UnbindNoticeForm));
    }

    /// <summary>
    /// Returns the open confirmation for the first listed device. It relies on the withdrawal being
    /// refused, since only then is there a devices form to take the row from.
    /// </summary>
    private UnbindConfirmFormCtrl RefusedThenUnbindTapped(int tierId)
    {
        _road.Earn();
        _road.Fetch();
        _road.Choose(tierId);
        Apply();
        var devices = CUIManager.Instance.GetForm<UnbindDevicesFormCtrl>(Devices)!;
        _road.Game.Click(devices.unbindDevicesTrans.GetChild(0).GetComponent<UnbindDeviceItemCtrl>()!.btnUnbind!);
        return CUIManager.Instance.GetForm<UnbindConfirmFormCtrl>(Confirm)!;
    }

    /// <summary>
    /// Needs a tier and an account chosen beforehand. The extra frame, with no time passing, lets
    /// the form that follows the answer open before the caller looks for it.
    /// </summary>
    private void Apply()
    {
        _road.Open<WithdrawalFormCtrl>(Withdrawal);
        _road.Click(Withdrawal, "Bg/BtnsParent/ApplyBtn");
        _road.AwaitMoneyRequest();
        _road.Game.Step(delta: 0f);
    }

    /// <summary>
    /// Takes a factory and not a finished road, so that the new one is built only after the old one
    /// is disposed and the two never overlap.
    /// </summary>
    private void Restart(Func<CashOutRoad> road)
    {
        _road.Dispose();
        _road = road();
    }
}
