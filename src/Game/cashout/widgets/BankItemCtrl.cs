/*
 * Turns one entry of the withdrawal accounts into a selectable badge. BankRctCtrl creates the item
 * and calls Init with its index, which Show uses to find the account. A tap stores the payment
 * type in CashOutData and then reports to BankRctCtrl, which updates the selection marks of all
 * its items.
 */
using Engine.UI;

/// <summary>One payment method: a badge with its name; a tap makes it the one paid to.</summary>
public sealed class BankItemCtrl : Behaviour
{
    public int itemIndex;
    public Account account = null!;
    public GameObject itemBgBtn = null!;
    public Image sprite = null!;
    public GameObject Xuanzhong = null!;
    public BankRctCtrl bankRctCtrl = null!;
    public RectTransform rectTr = null!;

    /// <summary>Null when the account names no payment method that the game knows; such an item cannot be chosen.</summary>
    public PayType? paytype;

    public void Init(int index, BankRctCtrl owner)
    {
        itemIndex = index;
        bankRctCtrl = owner;
        itemBgBtn = GameObject;
        rectTr = (RectTransform)Transform;
        sprite = this.RequirePart<Image>("bankName/sprite");
        Xuanzhong = this.RequirePart<Transform>("Xuanzhong").GameObject;
        UIEventListener.AddOnClickListener(itemBgBtn, ItemBtnOn);
        Show();
    }

    public void SetSelected(bool selected) => Xuanzhong.SetActive(selected);

    /// <summary>
    /// BankRctCtrl also calls this with null to choose the first item, so eventData must stay
    /// unused.
    /// </summary>
    public void ItemBtnOn(PointerEvent? eventData)
    {
        if (paytype is not { } type)
        {
            return;
        }

        CashOutData.Instance.UsePayType = type;
        bankRctCtrl.BankItemOn(itemIndex, rectTr.AnchoredPosition.Y);
    }

    public void Clean()
    {
        UIEventListener.RemoveOnClickListener(itemBgBtn, ItemBtnOn);
        Destroy(GameObject);
    }

    private void Show()
    {
        Xuanzhong.SetActive(false);
        account = CashOutData.Instance.withdrawDetailDTO?.userData?.accounts?[itemIndex] ?? new Account();
        // The cast to a nullable type makes a failed match give null; without it, FirstOrDefault
        // would return the enum's zero value. The name must match exactly, including case.
        paytype = Enum.GetValues<PayType>().Cast<PayType?>().FirstOrDefault(type => type.ToString() == account.type);
        if (paytype is not null)
        {
            WithdrawAtlas.ShowNative(sprite, account.type!);
        }
        else
        {
            sprite.GameObject.SetActive(false);
        }
    }
}
