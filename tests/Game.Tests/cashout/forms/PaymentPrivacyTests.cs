/*
 * Makes a withdrawal with a distinctive account number and name, then searches for both in the
 * app's data folder, the service's folder and the captured log. The first attempt is cut off after
 * the service has served it, so the error and retry paths get to write their files and log lines
 * too. Holds compares raw bytes, which lets it search binary files such as the ledger as well as
 * text.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Vindu;

namespace Quorvane.Tests;

public sealed class PaymentPrivacyTests : IDisposable
{
    private const string Account = "03009876543";
    private const string Name = "Zebediah Quill";

    private readonly CashOutRoad _road = new(options: new HarnessOptions { DevelopmentBuild = true });

    public void Dispose() => _road.Dispose();

    [Fact]
    public void TheAccountAndNameTypedInAreInNoFileAndNoLogLine()
    {
        _road.Earn();
        _road.Fetch();
        // Account and name are left blank here, so the two values enter only through the form's
        // fields.
        _road.Choose(1, PayType.JAZZCASH, account: "", name: "");
        var entry = _road.Open<InformationFormCtrl>(CashOutFormPath.InformationForm);
        Type(entry.accountField, Account);
        Type(entry.nameInputField, Name);
        _road.Game.Click(entry.SaveBtn);
        _road.Game.Step(delta: 0f);

        // One withdrawal fails after the service took it, its retry is answered as it was, and the records are read.
        _road.Service.AnswerNextTo("pay/v2", ScriptedAnswer.AfterServing((context, answer) =>
            context.Response.WriteAsync(answer[..10])));
        _road.Click(CashOutFormPath.WithdrawalForm, "Bg/BtnsParent/ApplyBtn");
        _road.AwaitMoneyRequest();
        _road.Click(CashOutFormPath.WithdrawalForm, "Bg/BtnsParent/ApplyBtn");
        _road.AwaitMoneyRequest();
        _road.Open<MyRecordFormCtrl>(CashOutFormPath.MyRecordForm);
        _road.Game.PumpUntil(() => !CashOutRoad.IsOpen(CashOutFormPath.NetLoading));
        // Two taps must leave one withdrawal in the ledger, because the first was booked although
        // its answer arrived cut to ten characters.
        Assert.Equal(1, _road.Ledger().Withdrawals);
        // The account can still be read back, so the search below does not pass merely because
        // nothing was stored.
        Assert.Equal(Account, CashOutData.Instance.GetCashoutAccount(PayType.JAZZCASH));

        string[] files =
        [
            .. Directory.GetFiles(Application.PersistentDataPath, "*", SearchOption.AllDirectories),
            .. Directory.GetFiles(_road.Service.Folder, "*", SearchOption.AllDirectories),
        ];
        // Proves the listing reached the service's data; a wrong or empty folder would let the
        // next check pass without searching anything.
        Assert.Contains(files, file => file.EndsWith("ledger.db", StringComparison.Ordinal));
        Assert.All(files, file => Assert.False(Holds(File.ReadAllBytes(file)), file));
        Assert.NotEmpty(_road.Game.Log);
        Assert.All(_road.Game.Log, line => Assert.False(
            line.Message.Contains(Account, StringComparison.Ordinal) || line.Message.Contains(Name, StringComparison.Ordinal),
            line.Message));

        // The cut answer is logged as unreadable, which is expected here.
        Assert.Equal(2, _road.Game.TakeErrors().Count);
    }

    /// <summary>
    /// Looks for each text as UTF-8 and as little-endian UTF-16, since a file may hold strings in
    /// either form.
    /// </summary>
    private static bool Holds(byte[] content) =>
        new[] { Account, Name }.Any(text =>
            Contains(content, Encoding.UTF8.GetBytes(text)) || Contains(content, Encoding.Unicode.GetBytes(text)));

    private static bool Contains(byte[] content, byte[] part) => content.AsSpan().IndexOf(part) >= 0;

    private void Type(Engine.UI.InputField field, string text)
    {
        _road.Game.Click(field);
        _road.Game.Play(input => input.Tap(Key.End).Type(text));
    }
}
