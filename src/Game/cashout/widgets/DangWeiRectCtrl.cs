/*
 * Lays out the payout tiers in rows of three and keeps the widget's height in step with what is
 * shown. Init copies the hidden row and item templates, then starts a timer that taps the first
 * tier. DangweiItemSelect marks the chosen tier, moves the one shared detail panel under its row
 * and resizes the widget by the height that the panel reports. ItemsCountDown and RefreshItem
 * update tiers in place, and Clean ends the timer before it destroys the copies.
 */
using System.Globalization;
using Engine.UI;
using Vindu;

/// <summary>The payout tiers, three to a row, with the detail of the selected tier under its row.</summary>
public sealed class DangWeiRectCtrl : Behaviour
{
    public const float Width = 750;
    public const float RowHeight = 200;
    public const float Margin = 40;

    private const int FirstTapDelayMs = 100;

    public GameObject Item = null!;
    public GameObject RowParent = null!;
    public Transform dangWeiPoint = null!;
    public GameObject itemDetail = null!;
    public ItemDetailCtrl itemDetailCtrl = null!;
    public int selectedIndex;
    public List<DangweiItemCtrl> dangweiItemCtrlList = [];
    public List<GameObject> dangweiRowParentList = [];
    /// <summary>
    /// The count given to Init; the height is computed from it, so tiers hidden later still take up
    /// their rows.
    /// </summary>
    public int tixianDangweiNum;

    private int firstTapTimer;

    /// <summary>
    /// Rounds up to whole rows: 3 tiers give 5 / 3 = 1, 4 give 6 / 3 = 2, and 0 gives 0.
    /// </summary>
    public static int RowsFor(int tiers) => (tiers + 2) / 3;

    /// <summary>The grid's height with no detail shown.</summary>
    public static float HeightFor(int tiers) => RowsFor(tiers) * RowHeight + Margin;

    /// <summary>Hours, minutes and seconds joined by ":"; the hours have two digits at least.</summary>
    public static string TimeText(int seconds) => string.Create(
        CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds % 3600 / 60:00}:{seconds % 60:00}");

    public void Init(int count)
    {
        tixianDangweiNum = count;
        Item = this.RequirePart<Transform>("Item").GameObject;
        RowParent = this.RequirePart<Transform>("RowParent").GameObject;
        dangWeiPoint = this.RequirePart<Transform>("dangWeiPoint");
        itemDetail = this.RequirePart<Transform>("ItemDetail").GameObject;
        itemDetailCtrl = itemDetail.GetComponent<ItemDetailCtrl>()
            ?? throw new ContentException("The tier detail has no ItemDetailCtrl.");
        Item.SetActive(false);
        RowParent.SetActive(false);
        itemDetail.SetActive(false);
        for (int index = 0; index < count; index++)
        {
            // A row is added just before its first item, so the lookup by index / 3 finds it:
            // index 3 adds the second row and then uses entry 1.
            if (index % 3 == 0)
            {
                dangweiRowParentList.Add(WidgetCopies.Place(RowParent, dangWeiPoint));
            }

            DangweiItemCtrl item = WidgetCopies.Place(Item, dangweiRowParentList[index / 3].Transform)
                .GetComponent<DangweiItemCtrl>()
                ?? throw new ContentException("A tier item has no DangweiItemCtrl.");
            dangweiItemCtrlList.Add(item);
            item.Init(index, this);
        }

        // The first tier is chosen by itself, also when the player was quicker.
        firstTapTimer = WidgetCopies.RunOnceAfter(FirstTapDelayMs, () =>
        {
            if (this != null && dangweiItemCtrlList.Count > 0)
            {
                dangweiItemCtrlList[0].ItemBtnOn(null);
            }
        });
    }

    public void DangweiItemSelect(int index, bool showDetail)
    {
        selectedIndex = index;
        foreach (DangweiItemCtrl item in dangweiItemCtrlList)
        {
            item.SetSelected(item.index == index);
        }

        float detailHeight = 0;
        if (showDetail)
        {
            itemDetail.Transform.SetParent(dangWeiPoint, worldPositionStays: false);
            // Rows come first under dangWeiPoint, so for index 4 the panel gets sibling index 2,
            // behind rows 0 and 1 and ahead of any later row.
            itemDetail.Transform.SiblingIndex = index / 3 + 1;
            // The height must be known before the resize below. With 6 tiers and a detail of 300,
            // the widget becomes 2 * 200 + 300 + 40 = 740 high.
            itemDetailCtrl.UpdateContent(index, out detailHeight);
            itemDetail.SetActive(true);
        }
        else
        {
            itemDetail.SetActive(false);
        }

        WithdrawAtlas.Resize((RectTransform)Transform, Width, RowsFor(tixianDangweiNum) * RowHeight + detailHeight + Margin);
    }

    /// <summary>Shows the time to the daily reset on the tiers whose withdrawals are used up.</summary>
    public void ItemsCountDown(int seconds)
    {
        // For example, 3725 seconds gives "01:02:05".
        string text = TimeText(seconds);
        foreach (DangweiItemCtrl item in dangweiItemCtrlList)
        {
            // Skips tiers that are hidden, have bracket id 0 or still have withdrawals left, so
            // their remainText is not overwritten.
            if (item.GameObject.ActiveSelf && item.bracket.bracketId != 0 && item.bracket.remanentFrequency <= 0)
            {
                item.remainText.Value = text;
            }
        }
    }

    public void RefreshItem()
    {
        // selectedIndex starts at 0 and is not reset by Clean, so it can point past the end of an
        // empty list.
        if (selectedIndex >= 0 && selectedIndex < dangweiItemCtrlList.Count)
        {
            dangweiItemCtrlList[selectedIndex].Show();
        }
    }

    /// <summary>Taps the first tier that is shown.</summary>
    public void nexDangweiAuto() => dangweiItemCtrlList.Find(item => item.GameObject.ActiveSelf)?.ItemBtnOn(null);

    public void Clean()
    {
        // Removed first, so that the delayed tap does not run on a widget being taken down; the
        // manager itself may already be gone.
        CTimerManager.Instance?.RemoveTimer(firstTapTimer);
        foreach (DangweiItemCtrl item in dangweiItemCtrlList)
        {
            item.Clean();
        }

        dangweiItemCtrlList.Clear();
        // The detail is null until Init has found it, so Clean can also run on a widget that was
        // never set up.
        if (itemDetail != null)
        {
            itemDetailCtrl.Clean();
            Destroy(itemDetail);
        }

        Destroy(GameObject);
    }
}
