using Engine.UI;
using Vindu;

/// <summary>The payment methods that the service offers, three to a row, and the edit tip of the selected one.</summary>
public sealed class BankRctCtrl : Behaviour
{
    public const float Width = 750;
    public const float Height = 150;
    public const float HeightWithEditTip = 259;

    /// <summary>An item's height and the grid's spacing: what each row after the first adds to the widget.</summary>
    public const float RowPitch = 136;

    private const int FirstTapDelayMs = 150;

    public GameObject bankItem = null!;
    public Transform AllBankRoot = null!;
    public int itemCount;
    public List<BankItemCtrl> bankItemCtrlList = [];
    public RectTransform EditParte = null!;
    public RectTransform sanjiao = null!;
    public EditInfoCtrl editInfoCtrl = null!;
    public int selectedIndex;

    private static readonly float[] PointerXs = [-236, 0, 236];

    private int firstTapTimer;

    private static List<Account> Accounts => CashOutData.Instance.withdrawDetailDTO?.userData?.accounts ?? [];

    /// <summary>
    /// The fixed heights hold one row of three. A market with more methods wraps them onto further rows, and the
    /// widget grows by those, so that they do not run into the tier heading below.
    /// </summary>
    public float ExtraRowsHeight => LastRow * RowPitch;

    private int LastRow => Math.Max(0, bankItemCtrlList.Count(item => item.GameObject.ActiveSelf) - 1) / 3;

    public void Init(int count)
    {
        itemCount = count;
        bankItem = this.RequirePart<Transform>("bankItem").GameObject;
        AllBankRoot = this.RequirePart<Transform>("AllBankRoot");
        EditParte = this.RequirePart<RectTransform>("EditRoot/EditParte");
        sanjiao = EditParte.RequirePart<RectTransform>("Bg/sanjiao");
        editInfoCtrl = EditParte.GameObject.GetComponent<EditInfoCtrl>()
            ?? throw new ContentException("The edit tip has no EditInfoCtrl.");
        editInfoCtrl.Init();
        EditParte.GameObject.SetActive(false);
        bankItem.SetActive(false);
        for (int index = 0; index < itemCount; index++)
        {
            GameObject copy = WidgetCopies.Place(bankItem, AllBankRoot);
            BankItemCtrl item = copy.GetComponent<BankItemCtrl>()
                ?? throw new ContentException("A payment-method item has no BankItemCtrl.");
            bankItemCtrlList.Add(item);
            item.Init(index, this);
        }

        // The first method is chosen by itself, also when the player was quicker.
        firstTapTimer = WidgetCopies.RunOnceAfter(FirstTapDelayMs, () =>
        {
            if (this != null && bankItemCtrlList.Count > 0)
            {
                bankItemCtrlList[0].ItemBtnOn(null);
            }
        });
    }

    /// <summary>Selects the item, and offers the edit tip when the service lets its account be changed.</summary>
    public void BankItemOn(int index, float itemHight)
    {
        foreach (BankItemCtrl item in bankItemCtrlList)
        {
            item.SetSelected(item.itemIndex == index);
        }

        EditParte.GameObject.SetActive(false);
        bool editable = index >= 0 && index < Accounts.Count && Accounts[index].isShowEdit;
        WithdrawAtlas.Resize((RectTransform)Transform, Width, (editable ? HeightWithEditTip : Height) + ExtraRowsHeight);
        if (editable)
        {
            // Under the last row, so that it covers no method; it points at the chosen one when that stands above it.
            int row = index / 3;
            EditParte.AnchoredPosition = new Vector2(256, itemHight - ((LastRow - row) * RowPitch));
            sanjiao.AnchoredPosition = new Vector2(PointerXs[index % 3], 53);
            sanjiao.GameObject.SetActive(row == LastRow);
            EditParte.GameObject.SetActive(true);
        }

        selectedIndex = index;
    }

    /// <summary>After a withdrawal: only the method used stays, and no account can be changed until the next build.</summary>
    public void HideOtherBankType(PayType payType)
    {
        foreach (BankItemCtrl item in bankItemCtrlList)
        {
            if (item.itemIndex < Accounts.Count)
            {
                Accounts[item.itemIndex].isShowEdit = false;
            }

            if (item.paytype != payType)
            {
                item.GameObject.SetActive(false);
            }
        }

        EditParte.GameObject.SetActive(false);
        WithdrawAtlas.Resize((RectTransform)Transform, Width, Height + ExtraRowsHeight);
    }

    public void Clean()
    {
        CTimerManager.Instance?.RemoveTimer(firstTapTimer);
        foreach (BankItemCtrl item in bankItemCtrlList)
        {
            item.Clean();
        }

        bankItemCtrlList.Clear();
        editInfoCtrl?.Clean();
        Destroy(GameObject);
    }
}
