/*
 * Runs the cash-out form from opening to closing. OnOpen finds the parts, subscribes the buttons
 * and calls Show, which requests the user data if it was never fetched and then the cash-out
 * details. GetCashoutInfoCallback stores the answer in CashOutData, builds the widgets from it,
 * and starts the countdown and the guide. When the countdown reaches zero it cleans the widgets
 * and requests the details again through the same callback. OnClose stops the routines and the
 * guide's timer and cleans up.
 */
using Engine.UI;
using Vindu;

/// <summary>
/// The cash-out form: the balance, the payment methods and the tiers from the service, the countdown to the daily
/// reset, the first-time guide, and the rules of the cash-out button. Each opening builds a new controller.
/// </summary>
public sealed partial class NewCashOutFormCtrl : BaseUIForm
{
    public const string BalancePath = "Prefab/AccountBalance";
    public const string BankTitlePath = "Prefab/BankTiltle";
    public const string BankRctPath = "Prefab/BankRct";
    public const string DangWeiTitlePath = "Prefab/DangWeiTiltle";
    public const string DangWeiRectPath = "Prefab/DangWeiRect";
    public const string CashOutBtnRootPath = "Prefab/CashOutBtnRoot";

    private const int RequestFailedTextId = 43;

    public GameObject CloseBtn = null!;
    public GameObject RecordBtn = null!;
    public GameObject TipsBtn = null!;
    public GameObject DevicesTipsBtn = null!;
    public ScrollView scrollRect = null!;
    public Scrollbar ScrollbarV = null!;
    /// <summary>
    /// Holds only the balance and the two titles; the methods, the tiers and the button row are
    /// cleaned through their own controllers.
    /// </summary>
    public List<GameObject> cashOutGoList = [];
    public DangWeiRectCtrl? dangWeiRectCtr;
    public CashOutBtnRootCtrl? CashOutBtnRootCtrl;
    public AccountBalanceCtrl? accountBalanceCtrl;
    public BankRctCtrl? bankRctCtrl;
    public GameObject Finger = null!;
    public GameObject CashOutBtn = null!;

    /// <summary>Set by the opener right after opening: the first-time guide may run.</summary>
    public bool needShowGuide;

    /// <summary>
    /// Tells an answer that arrives after closing not to build anything. It is not reset, as each
    /// opening has its own controller.
    /// </summary>
    private bool isClosed;

    private static CashOutData Data => CashOutData.Instance;

    private RectTransform Content => scrollRect.Content ?? throw new ContentException("The scroll view has no content.");

    public override void OnOpen()
    {
        base.OnOpen();
        // Must come before Buttons(), which reads the fields that this fills.
        FindParts();
        foreach ((GameObject button, UIVoidPointerEvent handler) in Buttons())
        {
            UIEventListener.AddOnClickListener(button, handler);
        }

        Show();
    }

    public override void OnClose()
    {
        base.OnClose();
        isClosed = true;
        foreach ((GameObject button, UIVoidPointerEvent handler) in Buttons())
        {
            // Buttons() makes new delegates on each call, but delegates for the same method and
            // object compare equal, so these match the ones added in OnOpen.
            UIEventListener.RemoveOnClickListener(button, handler);
        }

        EventDispatcher.Dispatch(CashOutEventName.OnCashOutFormClosed);
        // Ends the countdown, which would otherwise reach zero on a closed form, open the loading
        // form and send another request.
        StopAllRoutines();
        CTimerManager.Instance?.RemoveTimer(guideTimer);
        CleanItems();
    }

    /// <summary>After a withdrawal that the confirmation form has booked: the balance, methods and tier follow it.</summary>
    public void CashOutSuccess()
    {
        accountBalanceCtrl?.GuideShow();
        bankRctCtrl?.HideOtherBankType(Data.UsePayType);
        if (Data.selectedBracket is not { } tier)
        {
            return;
        }

        if (tier.bracketId != 0)
        {
            dangWeiRectCtr?.RefreshItem();
        }
        else
        {
            // The newcomer tier pays once.
            Data.withdrawDetailDTO?.bracketList?.Remove(tier);
            // The widget's height depends on the number of tiers, so it is built anew instead of
            // refreshed. The old one is cleaned first because SpwanDangWeiRect overwrites the
            // field that refers to it.
            dangWeiRectCtr?.Clean();
            SpwanDangWeiRect();
        }
    }

    /// <summary>A row with a cash-out button in the scroll view; the build does not use it.</summary>
    public void SpwanCashOutBtnRoot()
    {
        GameObject row = PlaceInContent(CashOutBtnRootPath);
        CashOutBtnRootCtrl = row.GetComponent<CashOutBtnRootCtrl>();
        CashOutBtnRootCtrl?.Init(this);
    }

    /// <summary>
    /// The one list that both OnOpen and OnClose walk, so a button added here is subscribed and
    /// unsubscribed alike. The fields must be filled before it is called.
    /// </summary>
    private (GameObject Button, UIVoidPointerEvent Handler)[] Buttons() =>
    [
        (CloseBtn, CloseBtnOn),
        (RecordBtn, RecordBtnOn),
        (TipsBtn, TipsBtnOn),
        (DevicesTipsBtn, OnDevicesTipsBtnClick),
        (maskBtn, maskBtnOn),
        (CashOutBtn, CashOutBtnOnclicke),
    ];

    private void FindParts()
    {
        CloseBtn = Part("Top/CloseBtn");
        RecordBtn = Part("Top/RecordBtn");
        TipsBtn = Part("Top/TipsBtn");
        DevicesTipsBtn = Part("DevicesTipsBtn");
        Finger = Part("Top/RecordBtn/Finger");
        scrollRect = this.RequirePart<ScrollView>("ScrollView");
        ScrollbarV = this.RequirePart<Scrollbar>("ScrollView/ScrollbarVertical");
        CashOutBtn = Part("CashOutBtn");
        GuideRoot = Part("GuideRoot");
        maskBtn = Part("GuideRoot/maskBtn");
        maskPoint = this.RequirePart<RectTransform>("GuideRoot/maskPoint");
        maskRect = this.RequirePart<RectTransform>("GuideRoot/maskPoint/mask");
        Tipe = this.RequirePart<RectTransform>("GuideRoot/Tipe");
        AccountTite = Part("GuideRoot/Tipe/AccountTite");
        BankTite = Part("GuideRoot/Tipe/BankTite");
        DanweiTite = Part("GuideRoot/Tipe/DanweiTite");
        CashBtnTite = Part("GuideRoot/Tipe/CashBtnTite");
    }

    private GameObject Part(string path) => this.RequirePart<Transform>(path).GameObject;

    private void Show()
    {
        Finger.SetActive(false);
        GuideRoot.SetActive(false);
        // Drops the details of an earlier opening, so that nothing is built from them while the
        // request is on its way.
        Data.withdrawDetailDTO = null;
        CUIManager.Instance.OpenForm(CashOutFormPath.NetLoading);
        // The details are requested directly once user data has been fetched; otherwise
        // GetCashoutUserDataCallback requests them as a second step.
        if (Data.EverGotUserData)
        {
            CashOutHttpNet.Instance.CashOutInfoConfig(GetCashoutInfoCallback);
        }
        else
        {
            Data.GetCashoutUserData(GetCashoutUserDataCallback);
        }
    }

    private void GetCashoutUserDataCallback(object? applied)
    {
        // Only a boxed true goes on; null, false or any other value counts as a failure. On
        // success the loading form stays up until the second answer.
        if (applied is true)
        {
            CashOutHttpNet.Instance.CashOutInfoConfig(GetCashoutInfoCallback);
            return;
        }

        CUIManager.Instance.CloseForm(CashOutFormPath.NetLoading);
        HandleGetCashoutInfoError();
    }

    private void GetCashoutInfoCallback(object? answer)
    {
        // Closed before the answer is looked at, so that each way out of this method leaves the
        // screen uncovered.
        CUIManager.Instance.CloseForm(CashOutFormPath.NetLoading);
        if (answer is not string text || text == HttpHelper.Error)
        {
            HandleGetCashoutInfoError();
            return;
        }

        // The answer must parse, carry the success code and contain userData. A missing list of
        // tiers or accounts is let through and later counts as zero entries.
        if (JsonHelper.JsonToJObject(text) is not { code: JsonObject.SuccessCode } envelope
            || new ReceiveAnalysis().GetConten<WithdrawDetailDTO>(nameof(GetCashoutInfoCallback), envelope.content)
                is not { userData: not null } detail)
        {
            HandleGetCashoutInfoError();
            return;
        }

        // Stored before the check for a closed form, so the new balance is kept even if the player
        // has already left.
        Data.withdrawDetailDTO = detail;
        Data.Bonus = detail.userData.balance;
        // OnClose has done its cleaning by now, so widgets or a countdown started here would be
        // left behind.
        if (isClosed || this == null)
        {
            return;
        }

        // The widgets come first, because the guide's steps point at them and the countdown passes
        // them its seconds.
        SpwanItem();
        StartRoutine(CountDown(detail.userData.timestamp));
        StartGuide();
    }

    /// <summary>A first-time player is not left on an empty form; anyone else keeps it open and may retry.</summary>
    private void HandleGetCashoutInfoError()
    {
        ToastManager.Instance.ShowToast(CashOutLanguageMgr.GetCashOutLocalizationStringById(RequestFailedTextId), 1f);
        if (Data.NeedGuideCashout && needShowGuide)
        {
            CUIManager.Instance.CloseForm(CashOutFormPath.NewCashOutForm);
        }
    }

    /// <summary>
    /// The order of the calls is the order in which the parts are placed in the scroll view: title
    /// and methods, then title and tiers. The buttons are switched on here, once there are details
    /// to act on.
    /// </summary>
    private void SpwanItem()
    {
        SpwanBalance();
        cashOutGoList.Add(PlaceInContent(BankTitlePath));
        SpwanBankRct();
        cashOutGoList.Add(PlaceInContent(DangWeiTitlePath));
        SpwanDangWeiRect();
        TipsBtn.SetActive(true);
        RecordBtn.SetActive(true);
        CashOutBtn.SetActive(true);
        DevicesTipsBtn.SetActive(SuperSdk.GetCashoutTipsSwitch());
    }

    private void SpwanBalance()
    {
        // Attached to the form and not to the scroll view's content, so the balance does not
        // scroll away with the rest.
        GameObject balance = Instantiate(LoadTemplate(BalancePath), Transform);
        balance.Transform.SiblingIndex = 1;
        balance.Transform.LocalScale = Vector3.One;
        cashOutGoList.Add(balance);
        accountBalanceCtrl = balance.GetComponent<AccountBalanceCtrl>();
        accountBalanceCtrl?.Init();
    }

    private void SpwanBankRct()
    {
        GameObject widget = PlaceInContent(BankRctPath);
        bankRctCtrl = widget.GetComponent<BankRctCtrl>();
        bankRctCtrl?.Init(Data.withdrawDetailDTO?.userData?.accounts?.Count ?? 0);
        // Read after Init has been given the number of accounts; without a controller the widget
        // keeps its basic height.
        float rows = bankRctCtrl?.ExtraRowsHeight ?? 0;
        ((RectTransform)widget.Transform).SizeDelta = new Vector2(BankRctCtrl.Width, BankRctCtrl.Height + rows);
    }

    private void SpwanDangWeiRect()
    {
        // A missing list counts as no tiers, and the widget is still placed, with the height for
        // zero.
        int tiers = Data.withdrawDetailDTO?.bracketList?.Count ?? 0;
        GameObject widget = PlaceInContent(DangWeiRectPath);
        ((RectTransform)widget.Transform).SizeDelta = new Vector2(DangWeiRectCtrl.Width, DangWeiRectCtrl.HeightFor(tiers));
        dangWeiRectCtr = widget.GetComponent<DangWeiRectCtrl>();
        dangWeiRectCtr?.Init(tiers);
    }

    private GameObject PlaceInContent(string path)
    {
        GameObject copy = WidgetCopies.Place(LoadTemplate(path), Content);
        WithdrawAtlas.MirrorForLanguage(copy);
        return copy;
    }

    /// <summary>
    /// A missing template stops here with its path in the message, not later as a null reference.
    /// </summary>
    private static GameObject LoadTemplate(string path) =>
        Resources.Load<GameObject>(path) ?? throw new ContentException($"There is no template '{path}'.");

    /// <summary>
    /// Called on closing and when the countdown ends. The list is emptied and the controllers are
    /// set to null, so a second call finds nothing to do and the null checks in the guide and the
    /// countdown skip widgets that are gone.
    /// </summary>
    private void CleanItems()
    {
        foreach (GameObject item in cashOutGoList)
        {
            if (item != null)
            {
                Destroy(item);
            }
        }

        cashOutGoList.Clear();
        if (bankRctCtrl != null)
        {
            bankRctCtrl.Clean();
        }

        if (dangWeiRectCtr != null)
        {
            dangWeiRectCtr.Clean();
        }

        if (CashOutBtnRootCtrl != null)
        {
            CashOutBtnRootCtrl.Clean();
        }

        bankRctCtrl = null;
        dangWeiRectCtr = null;
        CashOutBtnRootCtrl = null;
        accountBalanceCtrl = null;
    }

    private void CloseBtnOn(PointerEvent eventData) => CUIManager.Instance.CloseForm(CashOutFormPath.NewCashOutForm);

    private void RecordBtnOn(PointerEvent eventData)
    {
        Finger.SetActive(false);
        CashOutFormEntrance.OpenByPath(CashOutFormPath.MyRecordForm);
    }

    private void TipsBtnOn(PointerEvent eventData) => CashOutFormEntrance.OpenByPath(CashOutFormPath.WithdrawalTipsForm);

    private void OnDevicesTipsBtnClick(PointerEvent eventData) =>
        CashOutFormEntrance.OpenByPath(CashOutFormPath.DevicesTipsForm);
}
