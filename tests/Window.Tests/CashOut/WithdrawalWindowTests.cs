/*
 * Plays the withdrawal forms with mouse clicks and typed text in a real window and leaves a
 * picture of each stage. One test follows a single withdrawal from the game screen's balance
 * through account entry and confirmation to its record; the other opens forms by path, once per
 * language. Answers of the service are waited for with PumpUntil or AnswerOf, while StepSeconds
 * only lets time pass before a click or picture. CashOutData and CUIManager carry state from form
 * to form, so the order of the steps matters.
 */
using Engine.UI;
using Quorvane.CashOutService;
using Vindu;

namespace Quorvane.Tests;

/// <summary>The withdrawal forms in a window against the loopback service, with the shipped economy.</summary>
public class WithdrawalWindowTests
{
    private const string Account = "03001234567";
    private const string Name = "Ada Lovelace";

    private static string ShippedEconomy => File.ReadAllText(Path.Combine(Repository.Resources, "Config", "economy.json"));

    /// <summary>The withdrawal starts at the game screen's balance, which is also its cash-out button.</summary>
    [WindowFact]
    public void AWholeWithdrawalIsPlayedWithTheMouseFromTheCashOutButtonToItsRecord()
    {
        using var game = new CashOutHarness(
            Screenshot.InWindow() with { Settings = new() { ["Host.Country"] = "PK" } }, ShippedEconomy);
        game.BootWithoutLoadingForm();
        game.AnswerOf<object?>(done => CashOutHttpNet.Instance.CalRewards(done.Invoke));
        CashOutData.Instance.NeedGuideCashout = false;
        CashOutData.Instance.UsePayType = PayType.JAZZCASH;
        SceneManager.LoadScene(GameScreen.SceneName);
        game.StepSeconds(3f); // The level's goals are shown over the screen first.

        game.Click("TopBarCanvas/SafeArea/CashOutBalance");
        // While the form is not open the count is null, and null > 0 is false, so the pump runs on
        // until the form exists and its list of tiers is filled.
        game.PumpUntil(() => CashOutForm()?.dangWeiRectCtr?.dangweiItemCtrlList.Count > 0);
        game.StepSeconds(0.6f);
        Screenshot.Take(game, "withdrawal-1-device-tips");

        // The device tips come up on the first opening; the player closes them.
        game.Click(Form<DevicesTipsFormCtrl>(CashOutFormPath.DevicesTipsForm).CloseBtn);
        game.StepSeconds(0.6f);
        Screenshot.Take(game, "withdrawal-1-cash-out-form");

        game.Click(CashOutForm()!.CashOutBtn);
        game.StepSeconds(0.6f);
        var entry = Form<InformationFormCtrl>(CashOutFormPath.InformationForm);
        Type(game, entry.accountField, Account);
        // The field has to drop what it does not accept: "Ada Lovelace!?" is typed and "Ada
        // Lovelace" must remain.
        Type(game, entry.nameInputField, Name + "!?");
        Assert.Equal(Name, entry.nameInputField.Value);
        Screenshot.Take(game, "withdrawal-2-account-entry");

        game.Click(entry.SaveBtn);
        game.StepSeconds(0.6f);
        var confirmation = Form<WithdrawalFormCtrl>(CashOutFormPath.WithdrawalForm);
        Assert.Equal(Account, confirmation.AccountValue.Value);
        Assert.Equal(Name, confirmation.NameValue.Value);
        Screenshot.Take(game, "withdrawal-3-confirmation");

        game.Click(confirmation.ApplyBtn);
        game.PumpUntil(() => CUIManager.Instance.GetForm(CashOutFormPath.CongratulationForm) is not null);
        game.StepSeconds(0.6f);
        Assert.Equal(0m, CashOutData.Instance.Bonus);
        Screenshot.Take(game, "withdrawal-4-success");

        game.Click(Form<CongratulationFormCtrl>(CashOutFormPath.CongratulationForm).okBtn);
        game.StepSeconds(0.6f);
        Screenshot.Take(game, "withdrawal-5-cash-out-form-after");
        game.Click(CashOutForm()!.RecordBtn);
        // The pump ends at the first row and Assert.Single then refuses a second, so one
        // withdrawal must leave one record.
        game.PumpUntil(() => Form<MyRecordFormCtrl>(CashOutFormPath.MyRecordForm).MyRecordFormItemList.Count > 0);
        game.StepSeconds(0.6f);
        MyRecordFormItem row = Assert.Single(Form<MyRecordFormCtrl>(CashOutFormPath.MyRecordForm).MyRecordFormItemList);
        Assert.Equal("Rs 60.00", row.RpText.Value);
        Screenshot.Take(game, "withdrawal-6-records");

        // Opened again, the cash-out form hears that the account is bound: no edit button, the wide apply button.
        CUIManager.Instance.CloseForm(CashOutFormPath.MyRecordForm);
        CUIManager.Instance.CloseForm(CashOutFormPath.NewCashOutForm);
        game.StepSeconds(0.6f);
        CashOutFormEntrance.OpenCashOutForm();
        game.PumpUntil(() => CashOutForm()?.dangWeiRectCtr?.dangweiItemCtrlList.Count > 0);
        // Opened by path and not through the cash-out button, since the balance is zero by now.
        CashOutFormEntrance.OpenByPath(CashOutFormPath.WithdrawalForm);
        game.StepSeconds(0.6f);
        Assert.False(Form<WithdrawalFormCtrl>(CashOutFormPath.WithdrawalForm).EditAgainBtn.ActiveSelf);
        Screenshot.Take(game, "withdrawal-7-confirmation-bound");
    }

    [WindowFact]
    public void TheUnbindingFormsTheTipsAndTheRecordsOfEveryStatusAreShownInEnglishAndArabic()
    {
        ShowForms("en-US");
        ShowForms("ar");
    }

    private static void ShowForms(string language)
    {
        // With this rehearsal an application leads to the form of bound devices instead of the
        // success form, which is how that form is reached below.
        using var game = new CashOutHarness(
            Screenshot.InWindow() with { Settings = new() { ["Host.Language"] = language } },
            rehearsal: WithdrawalRehearsal.NeedUnbind);
        game.BootWithoutLoadingForm();
        game.AnswerOf<object?>(done => CashOutHttpNet.Instance.CalRewards(done.Invoke));
        // AnswerOf hands back an object, so "is true" passes on a boxed true alone; null or
        // another value fails here, before later steps use the data.
        Assert.True(game.AnswerOf<object?>(done => CashOutData.Instance.GetCashoutUserData(done.Invoke)) is true);
        CashOutData.Instance.ApplyTiers(
            game.AnswerOf<object?>(done => CashOutHttpNet.Instance.CashOutInfoConfig(done.Invoke)));
        // The cash-out form is not opened in this test, so the tier and the pay type are set by
        // hand. Index 1 is the second tier and needs a list of at least two.
        CashOutData.Instance.selectedBracket = CashOutData.Instance.withdrawDetailDTO!.bracketList![1];
        CashOutData.Instance.UsePayType = PayType.PAYPAL;

        Open(game, CashOutFormPath.InformationForm);
        Screenshot.Take(game, $"withdrawal-forms-{language}-1-account-entry-paypal");
        CUIManager.Instance.CloseForm(CashOutFormPath.InformationForm);
        // The entry form was closed without saving, so the account is stored directly before the
        // confirmation opens.
        CashOutData.Instance.SetCashoutAccount(PayType.PAYPAL, "ada@example.com", "");

        game.Click(Open(game, CashOutFormPath.WithdrawalForm).GetComponent<WithdrawalFormCtrl>()!.ApplyBtn);
        game.PumpUntil(() => CUIManager.Instance.GetForm(CashOutFormPath.UnbindDevicesForm) is not null);
        game.StepSeconds(0.6f);
        var devices = Form<UnbindDevicesFormCtrl>(CashOutFormPath.UnbindDevicesForm);
        Assert.Equal(2, devices.unbindDevicesTrans.ChildCount);
        Screenshot.Take(game, $"withdrawal-forms-{language}-2-bound-devices");

        game.Click(devices.unbindDevicesTrans.GetChild(0).GetComponent<UnbindDeviceItemCtrl>()!.btnUnbind!);
        game.StepSeconds(0.6f);
        // Only the end is compared, since the text ahead of the number may differ with the
        // language.
        Assert.EndsWith("20", Form<UnbindConfirmFormCtrl>(CashOutFormPath.UnbindConfirmForm).consumeNumText.Value);
        Screenshot.Take(game, $"withdrawal-forms-{language}-3-unbind-confirmation");
        // The forms are closed in the reverse of the order they were opened in, and the unbinding
        // itself is left unconfirmed.
        CUIManager.Instance.CloseForm(CashOutFormPath.UnbindConfirmForm);
        CUIManager.Instance.CloseForm(CashOutFormPath.UnbindDevicesForm);
        CUIManager.Instance.CloseForm(CashOutFormPath.WithdrawalForm);

        foreach ((string path, string name) in (ReadOnlySpan<(string, string)>)[
            (CashOutFormPath.WithdrawalTipsForm, "4-withdrawal-tips"),
            (CashOutFormPath.DevicesTipsForm, "5-device-tips"),
            (CashOutFormPath.UnbindNoticeForm, "6-unbind-notice")])
        {
            Open(game, path);
            Screenshot.Take(game, $"withdrawal-forms-{language}-{name}");
            CUIManager.Instance.CloseForm(path);
        }

        // Queued before the form opens, because the answer goes to the next paydetail request. The
        // rows carry the statuses 1 to 4, one each, so a single picture shows all four.
        game.Service.AnswerNextTo("paydetail", ScriptedAnswer.Content("""
            [{"pay_time":"2026-03-10 12:00:00","payment_status":1,"currency":"$","local_money":"0.13","reason":""},
             {"pay_time":"2026-03-09 18:30:12","payment_status":2,"currency":"$","local_money":"0.50","reason":""},
             {"pay_time":"2026-03-08 09:05:44","payment_status":3,"currency":"$","local_money":"5.00","reason":"x"},
             {"pay_time":"2026-03-07 21:10:00","payment_status":4,"currency":"$","local_money":"1.00","reason":""}]
            """));
        Open(game, CashOutFormPath.MyRecordForm);
        game.PumpUntil(() => Form<MyRecordFormCtrl>(CashOutFormPath.MyRecordForm).MyRecordFormItemList.Count == 4);
        game.StepSeconds(0.6f);
        Screenshot.Take(game, $"withdrawal-forms-{language}-7-records");
    }

    private static GameObject Open(CashOutHarness game, string path)
    {
        CashOutFormEntrance.OpenByPath(path);
        game.StepSeconds(0.6f);
        return CUIManager.Instance.GetForm(path)!.GameObject;
    }

    /// <summary>
    /// The click gives the field the focus and End moves the caret behind what it holds, so the
    /// text is appended and nothing is cleared.
    /// </summary>
    private static void Type(CashOutHarness game, InputField field, string text)
    {
        game.Click(field);
        game.Play(input => input.Tap(Key.End).Type(text));
    }

    /// <summary>
    /// For a form that must be open by now: a missing one throws with its path as the message.
    /// </summary>
    private static T Form<T>(string path)
        where T : class => CUIManager.Instance.GetForm<T>(path) ?? throw new InvalidOperationException(path);

    /// <summary>
    /// Null while the form is not open, so it can be polled in PumpUntil where Form would throw.
    /// </summary>
    private static NewCashOutFormCtrl? CashOutForm() =>
        CUIManager.Instance.GetForm<NewCashOutFormCtrl>(CashOutFormPath.NewCashOutForm);
}
