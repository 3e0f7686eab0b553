/*
 * Checks the withdrawal records form against the service's paydetail answers: row order, texts,
 * colours and reason line, and what is left alone when the request fails. Withdraw produces
 * genuine records, while scripted answers supply statuses and failures. OpenRecords opens the
 * form, waits until its own request has been made and the loading form is gone, then returns the
 * rows.
 */
using Engine.UI;
using Microsoft.AspNetCore.Http;
using Vindu;

namespace Quorvane.Tests;

public sealed class RecordsFormTests : IDisposable
{
    private const string Form = CashOutFormPath.MyRecordForm;

    private readonly CashOutRoad _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void RowsFollowTheServicesOrderWithTimeAmountAndStatusColour()
    {
        _road.Earn();
        _road.Fetch();
        Withdraw(0);
        // Eleven minutes are enough for the first withdrawal to settle, so it reads Paid. The
        // second is stamped 12:11 and is listed above it, newest first.
        _road.Service.Now = _road.Service.Now.AddMinutes(11);
        Withdraw(1);

        List<MyRecordFormItem> rows = OpenRecords();

        Assert.Equal(
            [("2026-03-10 12:11:00", "$ 0.125", "Processing", "#4F5AEA"), ("2026-03-10 12:00:00", "$ 0.30", "Paid", "#5AB901")],
            rows.Select(row => (row.TimeText.Value, row.RpText.Value, row.AppliedText.Value, Hex(row.AppliedText.Color))));
        Assert.All(rows, row => Assert.False(row.Reason.GameObject.ActiveSelf));
        Assert.Equal(2, CashOutData.Instance.withdrawRecordDTOList!.Count);
    }

    [Fact]
    public void AFailedRecordShowsTheReasonLineAndAnUnknownStatusKeepsTheTemplatesTextInBlack()
    {
        _road.Service.AnswerNextTo("paydetail", ScriptedAnswer.Content("""
            [{"pay_time":"t3","payment_status":3,"currency":"$","local_money":"5.00","reason":"bank said no"},
             {"pay_time":"t4","payment_status":4,"currency":"$","local_money":"1.00","reason":"other"}]
            """));

        List<MyRecordFormItem> rows = OpenRecords();

        Assert.Equal(("Failed", "#DD2D10", true), Status(rows[0]));
        // The row shows the game's own text 31, not the "bank said no" that the service sent.
        Assert.Equal(CashOutRoad.Text(31), rows[0].Reason.Value);
        // Status 4 has no case of its own: the template's "-" stays, the colour is black, and the
        // reason line stays hidden although a reason was sent.
        Assert.Equal(("-", "#000000", false), Status(rows[1]));
        Assert.Equal(("t4", "$ 1.00"), (rows[1].TimeText.Value, rows[1].RpText.Value));

        static (string, string, bool) Status(MyRecordFormItem row) =>
            (row.AppliedText.Value, Hex(row.AppliedText.Color), row.Reason.GameObject.ActiveSelf);
    }

    public static TheoryData<string> Failures => ["transport", "html", "refused", "undecodable", "truncated"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void EveryFailureIsSilentAndBuildsNoRows(string failure)
    {
        // Assert.Same below needs this very list, so a failed request may neither empty it nor put
        // another in its place.
        List<WithdrawRecordDTO> before = [new() { payTime = "kept" }];
        CashOutData.Instance.withdrawRecordDTOList = before;
        // Each case breaks at a different stage: a dropped connection, an error page, a
        // well-formed refusal with code 40000, a success code around content that cannot be
        // decoded, and JSON cut after 20 characters.
        _road.Service.AnswerNextTo("paydetail", failure switch
        {
            "transport" => context => { context.Abort(); return Task.CompletedTask; },
            "html" => ScriptedAnswer.Text(ScriptedAnswer.HtmlPage, 502),
            "refused" => ScriptedAnswer.Text(ScriptedAnswer.Envelope("[]", code: 40000)),
            "undecodable" => ScriptedAnswer.Text("""{"code":20000,"content":"not DES"}"""),
            _ => ScriptedAnswer.Text(ScriptedAnswer.Envelope("[]")[..20]),
        });

        Assert.Empty(OpenRecords());

        Assert.Same(before, CashOutData.Instance.withdrawRecordDTOList);
        Assert.Null(CashOutRoad.Toast);
        Assert.False(CashOutRoad.IsOpen(CashOutFormPath.NetLoading));
    }

    /// <summary>
    /// Channels run from 0 to 1. Rounding recovers the byte where a cast alone might not: 79 / 255
    /// * 255 could land just under 79 as a float and be cut to 78, giving 4E for 4F.
    /// </summary>
    private static string Hex(Color colour) =>
        $"#{(int)MathF.Round(colour.R * 255):X2}{(int)MathF.Round(colour.G * 255):X2}{(int)MathF.Round(colour.B * 255):X2}";

    private void Withdraw(int tierId)
    {
        _road.Choose(tierId);
        _road.Open<WithdrawalFormCtrl>(CashOutFormPath.WithdrawalForm);
        _road.Click(CashOutFormPath.WithdrawalForm, "Bg/BtnsParent/ApplyBtn");
        _road.AwaitMoneyRequest();
        // Closes the form that follows a successful withdrawal, so the next one starts from a
        // clear screen.
        CUIManager.Instance.CloseForm(CashOutFormPath.CongratulationForm);
        _road.Game.Step(delta: 0f);
    }

    private List<MyRecordFormItem> OpenRecords()
    {
        // Counted before opening, because the loading form may not be up yet at the first check
        // and the wait would then end before the request was sent.
        int asked = _road.RequestsTo("paydetail");
        var form = _road.Open<MyRecordFormCtrl>(Form);
        _road.Game.PumpUntil(() => _road.RequestsTo("paydetail") > asked && !CashOutRoad.IsOpen(CashOutFormPath.NetLoading));
        _road.Game.Step(2, delta: 0f);
        return form.MyRecordFormItemList;
    }
}
