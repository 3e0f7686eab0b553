/*
 * Shows the player's survey orders and turns finished surveys and claimed rewards into rows and
 * coins. OnOpen hooks up the listeners and calls Show, which draws the list held in CashOutData or
 * fetches it first. A completed survey is stored in PendingSurveys, announced for upload and then
 * added as a row. Claims go through SurveyClaim, which hands the reward back as an event while the
 * form is open. Each reward then waits in a queue until its animation event, or OnClose, adds it
 * to the balance.
 */
using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using Vindu;

/// <summary>
/// The survey form: the balance, the banner that starts a survey, the player's survey orders with claim and claim-all,
/// and the coins that fly in when a reward is claimed.
/// </summary>
public sealed class SurveyFormCtrl : BaseUIForm
{
    private const string c_flyAnimation = "Fly(Small)";
    /// <summary>
    /// Must match the event name in the coin animation; without a match, rewards would reach the
    /// balance only when the form closes.
    /// </summary>
    private const string c_addBonusEvent = "AddBonus";
    private const float c_rowHeight = 168f;

    public GameObject surveyItemPrefab = null!;
    public AccountBalanceCtrl accountBalanceCtrl = null!;
    public GameObject surveyBanner = null!;
    public GameObject closeBtn = null!;
    public GameObject helpBtn = null!;
    public GameObject confirmAllBtn = null!;
    public GameObject confirmAllRedDot = null!;
    public Sprite? claimAllGreenSprite;
    public Sprite? claimAllGraySprite;
    public ScrollView scrollRect = null!;
    public SkeletonAnimator coinsFlyAnim = null!;
    public SurveyEntrance entrance = SurveyEntrance.survey_banner;
    /// <summary>
    /// Unix seconds of the last banner tap. A tap at 1700000000 and a completion at 1700000090500
    /// ms are reported as 90 seconds.
    /// </summary>
    public long surveyClickTime;
    /// <summary>
    /// SpawnList can only raise this; a successful claim-all lowers it. It decides whether a tap on
    /// claim-all does anything.
    /// </summary>
    public bool needClaim;

    /// <summary>Rewards of started coin animations, oldest first, each added once by its "AddBonus".</summary>
    private readonly Queue<decimal> currentRewardValue = new();

    /// <summary>
    /// Invoked by the close button, not by OnClose. The entrance uses it to resume the polling it
    /// stopped when it opened the form.
    /// </summary>
    public Action? CloseCallback;

    /// <summary>Where the survey wall was opened from; the host hears the member's name.</summary>
    public enum SurveyEntrance
    {
        survey_banner = 0,
    }

    private RectTransform Content => scrollRect.Content!;

    public override void OnOpen()
    {
        base.OnOpen();
        UIEventListener.AddOnClickListener(surveyBanner, OnSurveyBannerClick);
        UIEventListener.AddOnClickListener(confirmAllBtn, OnConfirmAllBtnClick);
        UIEventListener.AddOnClickListener(closeBtn, OnCloseBtnClick);
        UIEventListener.AddOnClickListener(helpBtn, OnHelpBtnClick);
        addMessageListener(CashOutEventName.ConfirmAllSurveySuccess, OnConfirmAllSurveySuccess);
        addMessageListener(CashOutEventName.ShowFlyCoinsAnim, OnShowFlyCoinsAnim);
        coinsFlyAnim.EventRaised += OnCoinsFlyEvent;
        Show();
    }

    public override void OnClose()
    {
        base.OnClose();
        UIEventListener.RemoveOnClickListener(surveyBanner, OnSurveyBannerClick);
        UIEventListener.RemoveOnClickListener(confirmAllBtn, OnConfirmAllBtnClick);
        UIEventListener.RemoveOnClickListener(closeBtn, OnCloseBtnClick);
        UIEventListener.RemoveOnClickListener(helpBtn, OnHelpBtnClick);
        coinsFlyAnim.EventRaised -= OnCoinsFlyEvent;

        // A claimed reward whose coins had not landed yet still reaches the balance.
        while (currentRewardValue.Count > 0)
        {
            AddOldestReward();
        }
    }

    public void SetSurveyEntrance(SurveyEntrance surveyEntrance) => entrance = surveyEntrance;

    public void Show()
    {
        accountBalanceCtrl.Init();
        // A list already held is drawn at once, without a request.
        if (CashOutData.Instance.pollfishList is { Count: > 0 })
        {
            SpawnList();
            confirmAllBtn.SetActive(true);
            return;
        }

        CashOutHttpNet.Instance.GetPollfishList(orders =>
        {
            // The answer may come after the form has closed or begun to, when no rows may be added
            // to it.
            if (this == null || myForm == null || myForm.IsClosed() || myForm.IsNeedClose())
            {
                Log.Info("SurveyForm is Closed");
                return;
            }

            if (orders is { Count: > 0 })
            {
                // SpawnList reads the list in CashOutData, not the orders passed here, so the
                // request must have stored them before it answers.
                SpawnList();
                confirmAllBtn.SetActive(true);
            }
        });
    }

    /// <summary>
    /// Appends a row per order without removing existing ones, so a second call on the same open
    /// form would show the orders twice.
    /// </summary>
    public void SpawnList()
    {
        foreach (PollfishItemDTO order in CashOutData.Instance.pollfishList ?? [])
        {
            SurveyItemCtrl row = NewRow();
            row.Init(order);
            needClaim |= order.status == SurveyItemCtrl.ClaimableStatus;
        }

        if (needClaim)
        {
            SetClaimAllLook(green: true);
        }
    }

    /// <summary>The ids of the claimable orders, each followed by a comma.</summary>
    public string GetCanConfirmIds() => string.Concat(
        (CashOutData.Instance.pollfishList ?? [])
            .Where(order => order.status == SurveyItemCtrl.ClaimableStatus)
            .Select(order => order.id + ","));

    public void ShowCoinsFlyAnim(decimal reward)
    {
        // Queued before the animation starts, so that its event finds the reward. With 50 and then
        // 20 claimed, the first event adds 50 and the second 20.
        currentRewardValue.Enqueue(reward);
        coinsFlyAnim.Enqueue(c_flyAnimation);
    }

    public void OnPollfishNoLoaded() =>
        ToastManager.Instance.ShowToast(CashOutLanguageMgr.GetCashOutLocalizationStringById(83), 1f);

    public void OnPollfishClose(bool isComplete, string surveyId)
    {
        Log.Info("OnPollfishClose isComplete:" + isComplete + " surveyId:" + surveyId);
        if (!isComplete)
        {
            return;
        }

        // One timestamp serves the stored survey and the row. With the survey id it is the
        // identity by which PendingSurveys tells orders apart.
        long completedAt = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        // Seconds for both ends, the unit the tap was recorded in.
        long seconds = (completedAt / 1000) - surveyClickTime;
        SuperDataSdk.DataAPI(nameof(CashOutStatEvent.pollfish_complete), seconds.ToString(CultureInfo.InvariantCulture));
        var finished = new PollfishFinishParam { surveyId = surveyId, createTime = completedAt };
        // Stored before the upload is announced: if no entrance is listening, the next one to
        // start finds the survey on disk.
        PendingSurveys.Add(finished);
        EventDispatcher.Dispatch(CashOutEventName.UploadSurveyOrder, finished);
        var order = new PollfishItemDTO { id = surveyId, createTime = completedAt, status = 1, reward = 0 };
        StartRoutine(CreateNewPollfishItem(order));
    }

    /// <summary>
    /// Puts the new order first both on screen and in the kept list, so that a reopened form draws
    /// it in the same place.
    /// </summary>
    public IEnumerator CreateNewPollfishItem(PollfishItemDTO order)
    {
        yield return new WaitForSeconds(0.5f);
        SurveyItemCtrl row = NewRow();
        row.Init(order);
        row.Transform.SetAsFirstSibling();
        Transform bg = row.Transform.Find("Bg")!;
        bg.LocalScale = Vector3.Zero;
        // The new row is already counted, so more than 1 means that there are older rows to push
        // down.
        if (Content.Transform.ChildCount > 1)
        {
            var rect = (RectTransform)row.Transform;
            rect.SizeDelta = rect.SizeDelta with { Y = 0f };
            // The row grows from 0 to 168 in 0.15 s, making room gradually, while its content
            // swells to 1.02 and then settles at 1.
            Tweens.Sequence()
                .Append(Tweens.To(() => rect.SizeDelta.Y, y => rect.SizeDelta = rect.SizeDelta with { Y = y }, c_rowHeight, 0.15f))
                .Join(bg.TweenScale(1.02f, 0.23f))
                .Append(bg.TweenScale(1f, 0.1f));
        }
        else
        {
            // Show activates the button only for a list that has orders, so the first row has to
            // do it here.
            confirmAllBtn.SetActive(true);
            Tweens.Sequence().Append(bg.TweenScale(1.02f, 0.23f)).Append(bg.TweenScale(1f, 0.1f));
        }

        (CashOutData.Instance.pollfishList ??= []).Insert(0, order);
    }

    public void OnSurveyBannerClick(PointerEvent eventData)
    {
        if (!Main.Instance.ButtonOnclickTime())
        {
            return;
        }

        surveyClickTime = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var listener = new PollfishCloseListener(OnPollfishClose, OnPollfishNoLoaded);
        PollfishUtils.ShowPollfish(entrance.ToString(), listener, isFromOstrel: true);
    }

    public void OnConfirmAllBtnClick(PointerEvent eventData)
    {
        // The gray button stays active and still receives taps; this check makes them do nothing.
        if (!needClaim)
        {
            return;
        }

        // Taken once, before sending, so that the analytics below name the orders that were
        // claimed even if the list changes meanwhile.
        string ids = GetCanConfirmIds();
        SurveyClaim.TrySend(ids, answer =>
        {
            // SurveyClaim has already shown the failure toast. needClaim stays true, so the player
            // can tap again.
            if (answer is null)
            {
                return;
            }

            SurveyClaim.Pay(answer.rewardNumber);
            // Ids "a,b," give "a" and "b"; the empty piece after the last comma is dropped.
            foreach (string id in ids.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                SuperDataSdk.DataAPI(nameof(CashOutStatEvent.pollfish_get_reward), id);
            }

            // Turns this form's button gray and puts out the entrance's red dot.
            EventDispatcher.Dispatch(CashOutEventName.ConfirmAllSurveySuccess);
        });
    }

    public void OnCloseBtnClick(PointerEvent eventData)
    {
        CloseCallback?.Invoke();
        CUIManager.Instance.CloseForm(CashOutFormPath.SurveyForm);
    }

    public void OnHelpBtnClick(PointerEvent eventData) => CUIManager.Instance.OpenForm(CashOutFormPath.SurveyRulesForm);

    private SurveyItemCtrl NewRow()
    {
        GameObject row = Instantiate(surveyItemPrefab);
        // Keeps the prefab's local position and scale under the new parent instead of recomputing
        // them from world space.
        row.Transform.SetParent(Content.Transform, worldPositionStays: false);
        return row.GetComponent<SurveyItemCtrl>()!;
    }

    private void SetClaimAllLook(bool green)
    {
        confirmAllBtn.GetComponent<Image>()!.Sprite = green ? claimAllGreenSprite : claimAllGraySprite;
        confirmAllRedDot.SetActive(green);
    }

    private void OnConfirmAllSurveySuccess(Notification notification)
    {
        needClaim = false;
        SetClaimAllLook(green: false);
    }

    private void OnShowFlyCoinsAnim(Notification notification)
    {
        if (notification.Data is decimal reward)
        {
            ShowCoinsFlyAnim(reward);
        }
    }

    private void OnCoinsFlyEvent(string name)
    {
        // The count is checked because Dequeue throws on an empty queue.
        if (name == c_addBonusEvent && currentRewardValue.Count > 0)
        {
            AddOldestReward();
        }
    }

    /// <summary>
    /// Takes the reward out as it adds it, so the animation event and OnClose cannot both pay it.
    /// The Bonus setter stores and announces the sum.
    /// </summary>
    private void AddOldestReward() => CashOutData.Instance.Bonus += currentRewardValue.Dequeue();
}
