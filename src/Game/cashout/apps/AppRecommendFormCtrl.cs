/*
 * Builds the list of recommended apps when the form opens. OnOpen hooks the buttons and calls
 * Show, which either goes straight to SpawnItem or requests the list and leaves the rest to
 * AppRecommendCallback. Both paths take the rows from the list shared in CashOutData, and OnClose
 * unhooks the buttons.
 */
using Engine.UI;
using Vindu;

/// <summary>The app wall: one row per recommended app, from the kept list or a fresh fetch.</summary>
public sealed class AppRecommendFormCtrl : BaseUIForm
{
    public GameObject closeBtn = null!;
    public GameObject helpBtn = null!;
    public ScrollView scrollRect = null!;
    public GameObject appRecommendItemPrefab = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        UIEventListener.AddOnClickListener(closeBtn, OnCloseBtnClick);
        UIEventListener.AddOnClickListener(helpBtn, OnHelpBtnClick);
        Show();
    }

    public override void OnClose()
    {
        base.OnClose();
        UIEventListener.RemoveOnClickListener(closeBtn, OnCloseBtnClick);
        UIEventListener.RemoveOnClickListener(helpBtn, OnHelpBtnClick);
    }

    public void Show()
    {
        // An empty kept list counts as none, so it is requested again.
        if (CashOutData.Instance.appRecommendList is { Count: > 0 })
        {
            SpawnItem();
            return;
        }

        CUIManager.Instance.OpenForm(CashOutFormPath.NetLoading);
        CashOutHttpNet.Instance.AppRecommend(AppRecommendCallback);
    }

    public void AppRecommendCallback(List<AppRecommendItemDTO>? apps)
    {
        // Comes before the check below, so the loading form goes away even if this form was closed
        // during the request.
        CUIManager.Instance.CloseForm(CashOutFormPath.NetLoading);
        // The answer can arrive after the player has left. No rows are built then, and the stored
        // highest id stays, so unseen apps still count as new.
        if (this == null || myForm == null || myForm.IsClosed() || myForm.IsNeedClose())
        {
            Log.Info("AppRecommendForm is Closed");
            return;
        }

        if (apps is { Count: > 0 })
        {
            SpawnItem();
        }
        else
        {
            Log.Info("app 推荐列表为空");
        }
    }

    /// <summary>Fills the rows, each against the stored highest id from before, then stores the new highest.</summary>
    public void SpawnItem()
    {
        List<AppRecommendItemDTO> apps = CashOutData.Instance.appRecommendList ?? [];
        // Kept local until the loop ends because Init compares each app with the stored value.
        // With 5 stored and ids 8 and 6, both rows light their dot and 8 is stored; storing inside
        // the loop would leave 6 unlit.
        int highest = CashOutData.Instance.MaxAppRecommendId;
        Log.Info("app 推荐数量:" + apps.Count);
        foreach (AppRecommendItemDTO app in apps)
        {
            GameObject row = Instantiate(appRecommendItemPrefab);
            row.Transform.SetParent(scrollRect.Content!.Transform, worldPositionStays: false);
            row.GetComponent<AppRecommendItemCtrl>()!.Init(app);
            highest = Math.Max(highest, app.id);
        }

        CashOutData.Instance.MaxAppRecommendId = highest;
    }

    public void OnCloseBtnClick(PointerEvent eventData) => CUIManager.Instance.CloseForm(CashOutFormPath.AppRecommendForm);

    public void OnHelpBtnClick(PointerEvent eventData) =>
        CUIManager.Instance.OpenForm(CashOutFormPath.AppRecommendRulesForm);
}
