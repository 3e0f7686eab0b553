/*
 * Fills one payout button from the bracket at its index in the withdraw detail and reports clicks
 * to the row controller that owns it. Init has to run first: it stores the index, owner and
 * bracket and looks up the child parts, and only then hooks the click and draws through Show. A
 * click puts the bracket into CashOutData as the shared selection and passes the index to the
 * owner. Clean unhooks the click and destroys the object.
 */
using System.Globalization;
using Engine.UI;

/// <summary>One payout tier: its price, what is left of it today, and a background that says which state it is in.</summary>
public sealed class DangweiItemCtrl : Behaviour
{
    public const string OpenSprite = "bg_bracket1";
    public const string UsedUpSprite = "bg_bracket2";
    public const string NewcomerSprite = "bg_bracket3";

    private const int NewcomerTextId = 9;
    private const int LeftTodayTextId = 10;

    public int index;
    public Text moneyText = null!;
    public Text remainText = null!;
    public GameObject xuanZhong = null!;
    public Image bgImg = null!;
    public Bracket bracket = null!;
    public DangWeiRectCtrl dangWeiRectCtrl = null!;

    public void Init(int tierIndex, DangWeiRectCtrl owner)
    {
        index = tierIndex;
        dangWeiRectCtrl = owner;
        bracket = CashOutData.Instance.withdrawDetailDTO!.bracketList![index];
        moneyText = this.RequirePart<Text>("MoneyText");
        remainText = this.RequirePart<Text>("RemainText");
        xuanZhong = this.RequirePart<Transform>("xuanZhong").GameObject;
        bgImg = GameObject.GetComponent<Image>() ?? throw new ContentException("A tier item has no image.");
        UIEventListener.AddOnClickListener(GameObject, ItemBtnOn);
        Show();
    }

    public void SetSelected(bool selected) => xuanZhong.SetActive(selected);

    public void Show()
    {
        // The balance is divided by the exchange rate before it is formatted, so a balance of 1000
        // at a rate of 100 is shown as 10.
        string price = CashOutNumberFormatUtil.FormatCashoutItem(bracket.balance / CashOutData.Instance.exchangeRate);
        moneyText.Value = WithdrawAtlas.ForLanguage($"{bracket.currency} {price}");
        string background;
        // Tested before the remaining count, so a tier with id 0 keeps its newcomer text and
        // sprite even when remanentFrequency is 0.
        if (bracket.bracketId == 0)
        {
            remainText.Value = CashOutLanguageMgr.GetCashOutLocalizationStringById(NewcomerTextId);
            background = NewcomerSprite;
        }
        else if (bracket.remanentFrequency > 0)
        {
            remainText.Value = string.Format(
                CultureInfo.InvariantCulture,
                CashOutLanguageMgr.GetCashOutLocalizationStringById(LeftTodayTextId), bracket.remanentFrequency);
            background = OpenSprite;
        }
        else
        {
            // The countdown writes the time to the reset here.
            background = UsedUpSprite;
        }

        if (WithdrawAtlas.Sprite(background) is { } sprite)
        {
            bgImg.Sprite = sprite;
        }
    }

    public void ItemBtnOn(PointerEvent? eventData)
    {
        // Written before the owner is told, so that whatever the owner runs already finds the new
        // bracket in CashOutData.
        CashOutData.Instance.selectedBracket = bracket;
        dangWeiRectCtrl.DangweiItemSelect(index, showDetail: bracket.bracketId != 0);
    }

    public void Clean()
    {
        UIEventListener.RemoveOnClickListener(GameObject, ItemBtnOn);
        Destroy(GameObject);
    }
}
