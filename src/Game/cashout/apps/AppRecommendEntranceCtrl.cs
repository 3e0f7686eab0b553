using Engine.UI;
using Vindu;

/// <summary>
/// The entrance of the app wall, placed by the template "Entrances/AppRecommendEntrance" on any screen. It shows
/// itself when the wall is offered and lights its red dot for an app newer than any the player has been shown.
/// </summary>
public sealed class AppRecommendEntranceCtrl : Behaviour
{
    public GameObject bg = null!;
    public GameObject moreGameText = null!;
    public GameObject redDot = null!;

    public void Show()
    {
        bg.SetActive(true);
        moreGameText.SetActive(true);
    }

    public void CheckShowRedDot()
    {
        List<AppRecommendItemDTO>? apps = CashOutData.Instance.appRecommendList;
        int seen = CashOutData.Instance.MaxAppRecommendId;
        if (apps is { Count: > 0 } && apps.Exists(app => app.id > seen))
        {
            redDot.SetActive(true);
        }
    }

    public void OnShowEntranceEvent(Notification notification) => Show();

    public void OnCheckShowRedDotEvent(Notification notification) => CheckShowRedDot();

    public void OnEntranceClick(PointerEvent eventData)
    {
        redDot.SetActive(false);
        CUIManager.Instance.OpenForm(CashOutFormPath.AppRecommendForm);
        SuperDataSdk.DataAPI(nameof(CashOutStatEvent.click_gameshare_entrance));
    }

    protected override void Start()
    {
        UIEventListener.AddOnClickListener(bg, OnEntranceClick);
        EventDispatcher.AddMessageListener(CashOutEventName.ShowAppRecommendEntrance, OnShowEntranceEvent);
        EventDispatcher.AddMessageListener(CashOutEventName.CheckShowAppRecommendEntranceRedDot, OnCheckShowRedDotEvent);
        if (CashOutData.Instance.AppRecommnedSwitch && CashOutData.Instance.SuccessWithdrawalUser)
        {
            Show();
            CheckShowRedDot();
        }
    }

    protected override void OnDestroy()
    {
        UIEventListener.RemoveOnClickListener(bg, OnEntranceClick);
        EventDispatcher.RemoveMessageListener(CashOutEventName.ShowAppRecommendEntrance, OnShowEntranceEvent);
        EventDispatcher.RemoveMessageListener(
            CashOutEventName.CheckShowAppRecommendEntranceRedDot, OnCheckShowRedDotEvent);
    }
}
