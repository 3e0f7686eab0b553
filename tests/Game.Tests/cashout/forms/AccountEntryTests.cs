/*
 * Drives the account entry form with clicks, keys and pastes, and checks what it accepts, stores
 * and opens next. The pay method has to be chosen before Open, because the form takes its layout
 * and input rules from it. Type or Paste then fills a field and Save presses the button. A save
 * normally leads on to the withdrawal confirmation; after SetOnlySave it just stores the account
 * and shows a toast.
 */
using Engine.UI;
using Quorvane.Host;
using Vindu;

namespace Quorvane.Tests;

public sealed class AccountEntryTests : IDisposable
{
    private const string Form = CashOutFormPath.InformationForm;

    private readonly CashOutRoad _road = new(options: new HarnessOptions { DevelopmentBuild = true });

    private static CashOutData Data => CashOutData.Instance;

    public void Dispose() => _road.Dispose();

    [Theory]
    [InlineData(PayType.PAYPAL, false, 680)]
    [InlineData(PayType.JAZZCASH, true, 950)]
    public void TheFormFitsItsMethod(PayType payType, bool asksForName, float height)
    {
        Data.UsePayType = payType;
        InformationFormCtrl form = Open();

        Assert.Equal(asksForName, form.nameRow.ActiveSelf);
        // The background is 680 high with the account row alone and 950 once the name row is
        // shown.
        Assert.Equal(height, ((RectTransform)form.RequirePart<Transform>("Bg")).SizeDelta.Y);
        Assert.Equal(AccountFormat.Of(payType).InputKind, form.accountField.ContentType);
        Assert.Equal(CashOutRoad.Text(AccountFormat.Of(payType).ExampleTextId), form.accountExampleText.Value);
        // The logo's sprite bears the enum member's name, so the two have to be renamed together.
        Assert.Equal(payType.ToString(), form.payTypeImg.Sprite?.Name);
    }

    [Fact]
    public void AMissingNameIsRefusedButSpacesCountAsOne()
    {
        Data.UsePayType = PayType.GOPAY;
        InformationFormCtrl form = Open();
        Type(form.accountField, "081234567");
        Save(form);
        Assert.Equal(CashOutRoad.Text(12), CashOutRoad.Toast);
        // A method without a stored account reads back as an empty string, so this shows the
        // refused save wrote nothing.
        Assert.Equal("", Data.GetCashoutAccount(PayType.GOPAY));

        // The name is required but not trimmed: two spaces pass the check and are stored just as
        // typed.
        Type(form.nameInputField, "  ");
        Save(form);
        Assert.Equal("  ", Data.GetCashoutPayName(PayType.GOPAY));
        Assert.True(CashOutRoad.IsOpen(CashOutFormPath.WithdrawalForm));
    }

    /// <summary>
    /// GOPAY drops the digit, hyphen and dot from "Ada 7-." but keeps the space, leaving "Ada "
    /// with its trailing blank. BKASH keeps the whole text.
    /// </summary>
    [Theory]
    [InlineData(PayType.GOPAY, "Ada 7-.", "Ada ")]
    [InlineData(PayType.BKASH, "Ada 7-.", "Ada 7-.")]
    public void TheNameFieldTakesDigitsOnlyForThreeMethods(PayType payType, string typed, string kept)
    {
        Data.UsePayType = payType;
        InformationFormCtrl form = Open();

        Type(form.nameInputField, typed);

        Assert.Equal(kept, form.nameInputField.Value);
    }

    [Fact]
    public void AWrongAccountIsReportedByItsMethodOnlyAndNothingIsStored()
    {
        Data.UsePayType = PayType.DANA;
        InformationFormCtrl form = Open();
        Type(form.accountField, "12345");

        Save(form);

        Assert.Equal(CashOutRoad.Text(55), CashOutRoad.Toast);
        AnalyticsEvent sent = Assert.Single(
            _road.Game.Analytics, e => e.Event == nameof(CashOutStatEvent.account_format_error));
        // The event carries the pay method and leaves both remarks null, so the rejected account
        // number does not go out with it.
        Assert.Equal(("DANA", null, null), (sent.Location, sent.Remark1, sent.Remark2));
        Assert.Equal("", Data.GetCashoutAccount(PayType.DANA));
        Assert.True(CashOutRoad.IsOpen(Form));
        Assert.Equal("12345", form.accountField.Value);
    }

    [Fact]
    public void ASaveGoesOnToTheConfirmationWhichShowsTheNewAccount()
    {
        _road.Earn();
        _road.Fetch();
        // An older account is stored first, so the confirmation can show the new one only if it
        // reads the account after the save.
        _road.Choose(1, account: "old@example.com");
        InformationFormCtrl form = Open();
        Type(form.accountField, "new@example.com");

        Save(form);

        Assert.False(CashOutRoad.IsOpen(Form));
        var confirmation = CUIManager.Instance.GetForm<WithdrawalFormCtrl>(CashOutFormPath.WithdrawalForm)!;
        Assert.Equal("new@example.com", confirmation.AccountValue.Value);
        Assert.Equal("new@example.com", Data.GetCashoutAccount(PayType.PAYPAL));
        Assert.Null(CashOutRoad.Toast);
    }

    [Fact]
    public void SavingOnlyConfirmsWithAToastAndClosingThenSaysNothing()
    {
        Data.UsePayType = PayType.PAYPAL;
        InformationFormCtrl form = Open();
        form.SetOnlySave();
        Type(form.accountField, "ada@example.com");

        Save(form);
        Assert.Equal(CashOutRoad.Text(13), CashOutRoad.Toast);
        Assert.False(CashOutRoad.IsOpen(CashOutFormPath.WithdrawalForm));
        // Waits out the toast of the save; otherwise the null check after the next close would
        // still find it.
        _road.Game.StepSeconds(3);

        form = Open();
        form.SetOnlySave();
        _road.Game.Click(form.CloseBtn);
        Assert.Null(CashOutRoad.Toast);

        // Opened without SetOnlySave this time. The mode does not carry over from the previous
        // opening, so closing shows text 20 again.
        form = Open();
        _road.Game.Click(form.CloseBtn);
        Assert.Equal(CashOutRoad.Text(20), CashOutRoad.Toast);
        Assert.False(CashOutRoad.IsOpen(Form));
    }

    /// <summary>
    /// A pasted account is taken whole or not at all. The hyphen in "0812-3456" refuses the entire
    /// text and leaves the field empty, rather than reducing it to 08123456. For PAYPAL a space
    /// refuses it, while accented and Cyrillic letters pass.
    /// </summary>
    [Theory]
    [InlineData(PayType.PAYPAL, "josé.müller@пример.com", "josé.müller@пример.com", false)]
    [InlineData(PayType.PAYPAL, "ada lovelace@example.com", "", true)]
    [InlineData(PayType.DANA, "0812-3456", "", true)]
    [InlineData(PayType.DANA, "081234567", "081234567", false)]
    public void APastedAccountGoesInWholeOrIsRefusedWithAToast(
        PayType payType, string pasted, string kept, bool refused)
    {
        Data.UsePayType = payType;
        InformationFormCtrl form = Open();

        Paste(form.accountField, pasted);

        Assert.Equal(kept, form.accountField.Value);
        Assert.Equal(refused ? CashOutRoad.Text(150) : null, CashOutRoad.Toast);
    }

    [Fact]
    public void AnAddressInAnyScriptAndOfAnyLengthIsTypedAndSaved()
    {
        // Comes to 103 characters, so a length limit on the field would cut it and fail the
        // comparison.
        string address = $"josé.müller.{new string('x', 80)}@пример.com";
        Data.UsePayType = PayType.PAYPAL;
        InformationFormCtrl form = Open();
        form.SetOnlySave();

        // Typing is filtered key by key: the space and comma added after the @ are dropped and the
        // rest goes in, where a paste with a space would be refused as a whole.
        Type(form.accountField, address.Replace("@", "@ ,"));
        Save(form);

        Assert.Equal(address, Data.GetCashoutAccount(PayType.PAYPAL));
        Assert.Equal(CashOutRoad.Text(13), CashOutRoad.Toast);
    }

    [Fact]
    public void ThePastedNameLosesWhatTheNameFilterDropsWithoutAToast()
    {
        Data.UsePayType = PayType.GOPAY;
        InformationFormCtrl form = Open();

        // Unlike the account field, the name field filters a paste just as it filters typing, and
        // says nothing about what it dropped.
        Paste(form.nameInputField, "Ada 7-.");

        Assert.Equal(("Ada ", null), (form.nameInputField.Value, CashOutRoad.Toast));
    }

    private InformationFormCtrl Open() => _road.Open<InformationFormCtrl>(Form);

    private void Type(InputField field, string text)
    {
        _road.Game.Click(field);
        // End puts the caret behind any text already in the field, so it does not matter where the
        // click landed.
        _road.Game.Play(input => input.Tap(Key.End).Type(text));
        _road.Game.Play(input => input.Tap(Key.Enter));
    }

    private void Paste(InputField field, string text)
    {
        // Goes through the clipboard and the key chord so that the field's own paste handling
        // runs, not its handling of single keys.
        Application.Clipboard = text;
        _road.Game.Click(field);
        _road.Game.Play(input => input.Tap(Key.LeftControl, Key.V));
    }

    private void Save(InformationFormCtrl form)
    {
        _road.Game.Click(form.SaveBtn);
        // A frame with no time passing lets the outcome of the click show without using up the
        // life of a toast.
        _road.Game.Step(delta: 0f);
    }
}
