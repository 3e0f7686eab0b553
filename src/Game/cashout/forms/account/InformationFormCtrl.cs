using Engine.UI;
using Vindu;

/// <summary>
/// The account-entry form: the player types the payment account, and for five methods the holder's name, which are
/// checked and stored encrypted through <see cref="CashOutData"/>. It opens the confirmation form after a save, unless
/// <see cref="SetOnlySave"/> made it a plain editor.
/// </summary>
public sealed class InformationFormCtrl : BaseUIForm, ISaveOnlyAccountForm
{
    private const int MissingInputTextId = 12;
    private const int SavedTextId = 13;
    private const int ClosedTextId = 20;
    private const int WrongFormatTextId = 55;
    private const int RefusedPasteTextId = 150;
    private const float PanelHeightWithName = 950;

    public GameObject CloseBtn = null!;
    public Image payTypeImg = null!;
    public InputField accountField = null!;
    public InputField nameInputField = null!;
    public GameObject SaveBtn = null!;
    public Text AccountText = null!;
    public Text accountExampleText = null!;
    public GameObject nameRow = null!;
    public Text nameExampleText = null!;
    public bool onlySave;
    public PayType payType;

    private AccountFormat Format => AccountFormat.Of(payType);

    public override void OnOpen()
    {
        base.OnOpen();
        CloseBtn = this.Part("Bg/CloseBtn");
        payTypeImg = this.RequirePart<Image>("Bg/WithdrawMethod/AccountType");
        accountField = this.RequirePart<InputField>("Bg/AccountText/InputField");
        nameInputField = this.RequirePart<InputField>("Bg/NameText/InputField");
        SaveBtn = this.Part("Bg/Submit");
        AccountText = this.RequirePart<Text>("Bg/AccountText");
        accountExampleText = this.RequirePart<Text>("Bg/AccountText/ExampleText");
        nameRow = this.Part("Bg/NameText");
        nameExampleText = this.RequirePart<Text>("Bg/NameText/ExampleText");
        UIEventListener.AddOnClickListener(CloseBtn, CloseBtnOn);
        UIEventListener.AddOnClickListener(SaveBtn, SaveBtnOn);
        accountField.PasteRefused.Add(OnAccountPasteRefused);
        WithdrawAtlas.MirrorForLanguage(GameObject);
        Fill();
    }

    public override void OnClose()
    {
        base.OnClose();
        UIEventListener.RemoveOnClickListener(CloseBtn, CloseBtnOn);
        UIEventListener.RemoveOnClickListener(SaveBtn, SaveBtnOn);
        accountField.PasteRefused.Remove(OnAccountPasteRefused);
    }

    /// <summary>Saves without going on to the withdrawal; the payment method's edit button asks for this.</summary>
    public void SetOnlySave() => onlySave = true;

    public char NameValidateInput(string text, int charIndex, char addedChar) =>
        AccountFormat.FilterNameCharacter(payType, addedChar);

    /// <summary>Only the account is tested; the name filter is the name's only check.</summary>
    public bool CheckInfoFormat(string name, string account) => Format.Accepts(account);

    private void Fill()
    {
        payType = CashOutData.Instance.UsePayType;
        WithdrawAtlas.ShowNative(payTypeImg, payType.ToString());
        accountField.ContentType = Format.InputKind;
        accountExampleText.Value = CashOutForms.Text(Format.ExampleTextId);
        if (Format.NameExampleTextId is { } nameExample)
        {
            CashOutForms.SetHeight(this.Part("Bg"), PanelHeightWithName);
            nameRow.SetActive(true);
            nameExampleText.Value = CashOutForms.Text(nameExample);
            nameInputField.Filter = NameValidateInput;
        }
    }

    // A keystroke the field refuses is dropped without a word, but a whole pasted account vanishing needs one.
    private void OnAccountPasteRefused(string pasted) => CashOutForms.Toast(RefusedPasteTextId);

    private void SaveBtnOn(PointerEvent pointer)
    {
        string name = nameInputField.Value;
        string account = accountField.Value;

        // Spaces alone count as a name.
        if ((Format.NeedsName && name.Length == 0) || account.Length == 0)
        {
            CashOutForms.Toast(MissingInputTextId);
            return;
        }

        if (!CheckInfoFormat(name, account))
        {
            // Only the method goes to analytics, never the account or the name.
            SuperDataSdk.DataAPI(nameof(CashOutStatEvent.account_format_error), location: payType.ToString());
            CashOutForms.Toast(WrongFormatTextId);
            return;
        }

        CashOutData.Instance.SetCashoutAccount(payType, account, name);
        CUIManager.Instance.CloseForm(CashOutFormPath.InformationForm);
        if (onlySave)
        {
            CashOutForms.Toast(SavedTextId);
        }
        else
        {
            CashOutForms.Open<WithdrawalFormCtrl>(CashOutFormPath.WithdrawalForm);
        }
    }

    private void CloseBtnOn(PointerEvent pointer)
    {
        if (!onlySave)
        {
            CashOutForms.Toast(ClosedTextId);
        }

        CUIManager.Instance.CloseForm(CashOutFormPath.InformationForm);
    }
}
