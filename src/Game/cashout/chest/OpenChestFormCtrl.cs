/*
 * Runs one showing of the treasure chest, from finding its parts to closing the form. A tap on the
 * chest or the open button leads, directly or through an ad, to AdSuccess, which requests the
 * reward; the answer is stored in CashOutData.withdrawRewardDTO and ShowRewardSuccessUI displays
 * it. From there the skeleton animation carries control: its events add the reward to the balance
 * and fade the mask, and the end of the open animation leads to Hide. Hide clears the stored
 * reward, closes the form and gives input back to the game. Answers can arrive after that, so the
 * callbacks check isChestFormShowing before they act.
 */
using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Ecs;
using Engine.Tweening;
using Engine.UI;
using Quorvane;
using Vindu;

/// <summary>
/// The treasure chest: a rewarded ad (none for a new cash-out player's first chest) opens it, the service names the
/// reward, and the balance grows as the chest opens. It always offers a way out, so that a won level never stalls on
/// it: the no-thanks button shows after a moment, and at once when the service cannot be reached.
/// </summary>
public sealed class OpenChestFormCtrl : BaseUIForm
{
    private const string Appears = "TreasureChestAppears";
    private const string Loop = "TreasureChestLoop";
    /// <summary>
    /// Also compared in OnSpineCompleted, where the end of this animation is what closes the form.
    /// </summary>
    private const string Open = "TreasureChestOpen";
    private const float NoThanksDelaySeconds = 1.8f;
    private const float HideAfterOpenSeconds = 0.5f;
    private const float MaskAlpha = 0.85f;
    private const float MaskFadeSeconds = 0.15f;
    private const int RequestFailedTextId = 43;
    private const float RewardPopFrom = 0.3f;
    private const float RewardPopSeconds = 0.4f;

    private SkeletonAnimator chestSpineAnim = null!;
    private Text rewardNumText = null!;
    private GameObject chestMaskObj = null!;
    private GameObject openBtn = null!;
    private GameObject nothanksBtn = null!;
    private Image bgMask = null!;

    /// <summary>
    /// Keeps a showing from being counted twice: the user data can be requested again by an open
    /// tap, and each good answer calls StatSupplyBoxFormShow.
    /// </summary>
    private bool haveStatFormShow;
    /// <summary>
    /// Set by AdSuccess, for the new player's exemption too, and kept after a failed reward
    /// request, so that the next open tap goes straight to AdSuccess. Hide clears it.
    /// </summary>
    private bool isShowedAd;
    /// <summary>
    /// The reward has been displayed. It stops a second display and keeps ShowNoThanks from
    /// bringing the button back while the chest opens.
    /// </summary>
    private bool isShowedChestOpen;
    private PlayerInputSystem inputSystem = null!;
    private bool m_ClickNoThanksBtn;

    /// <summary>A reward request is on its way; another would pay twice.</summary>
    private bool isRequestingReward;

    /// <summary>The reward went into the balance.</summary>
    private bool isRewardAdded;

    /// <summary>
    /// True from Show until Hide. The service and ad callbacks do nothing to the chest while it is
    /// false.
    /// </summary>
    public bool isChestFormShowing { get; private set; }

    private static CashOutData Data => CashOutData.Instance;

    /// <summary>
    /// Hide clears the flag behind this, so the code that depends on the entry has to read it
    /// before calling Hide.
    /// </summary>
    private static bool IsPermanentEntry => PlayerDataManger.Instance.isChestFormOpenByPermanent;

    public override void OnOpen()
    {
        base.OnOpen();
        Init();
    }

    public override void OnClose()
    {
        base.OnClose();
        // Stops the tweens bound to this form with WithTarget: the reward pop and the mask fades.
        Tweens.Kill(this);
        chestSpineAnim.Completed -= OnSpineCompleted;
        chestSpineAnim.EventRaised -= OnSpineEvent;
        UIEventListener.RemoveOnClickListener(chestMaskObj, OnClickOpenBtn);
        UIEventListener.RemoveOnClickListener(openBtn, OnClickOpenBtn);
        UIEventListener.RemoveOnClickListener(nothanksBtn, OnClickNothanksBtn);
    }

    public void Show()
    {
        if (isChestFormShowing)
        {
            return;
        }

        if (IsPermanentEntry)
        {
            SuperDataSdk.DataAPI(nameof(APIstatEvent.click_flychest));
        }

        // Set before the user data is requested, because GetCashoutUserDataCallback drops an
        // answer that comes while this is false.
        isChestFormShowing = true;
        chestSpineAnim.GameObject.SetActive(true);
        chestSpineAnim.Play(Appears);
        chestSpineAnim.Enqueue(Loop, loop: true);
        chestSpineAnim.Completed += OnSpineCompleted;
        chestSpineAnim.EventRaised += OnSpineEvent;
        // With user data at hand the showing is counted and the no-thanks delay starts now;
        // otherwise both wait for GetCashoutUserDataCallback.
        if (Data.EverGotUserData)
        {
            StatSupplyBoxFormShow();
            StartRoutine(ShowNoThanksLater());
        }
        else
        {
            SuperDataSdk.DataAPI(nameof(CashOutStatEvent.show_chest_never_got_userdata));
            Data.GetCashoutUserData(GetCashoutUserDataCallback);
        }

        // Game input stays locked until Hide unlocks it, so each way of ending the showing has to
        // pass through Hide.
        inputSystem.inputLocked = true;
    }

    /// <summary>
    /// The order of the cases matters. Without user data a tap only fetches it, since the later
    /// cases depend on that data; the isRL check comes before the two that lead to a reward; an ad
    /// is shown only when neither the new player's exemption nor an earlier ad covers this chest.
    /// </summary>
    public void OnClickOpenBtn(PointerEvent pointer)
    {
        if (!Main.Instance.ButtonOnclickTime())
        {
            return;
        }

        if (!Data.EverGotUserData)
        {
            Data.GetCashoutUserData(GetCashoutUserDataCallback);
        }
        else if (Data.isRL())
        {
            // Nothing more can be paid, so leaving is all there is.
            ShowNoThanks();
        }
        else if (Data.IsNewCashoutUser || isShowedAd)
        {
            AdSuccess();
        }
        else
        {
            if (IsPermanentEntry)
            {
                // Choosing the ad sets this to false; declining through no-thanks sets it to true.
                PlayerDataManger.Instance.isLongTimeShowFlyChest = false;
                SuperDataSdk.DataAPI(nameof(APIstatEvent.click_flychest_ad));
            }

            SuperDataSdk.DataAPI(nameof(CashOutStatEvent.click_chest_ad), Count(Data.ShowChestTimes));
            SuperSdk.ShowRewardAD(
                nameof(CashOutAdsEntrance.reward_ad_openchest), new RewardAdCloseListener(OnAdClosed), true);
        }
    }

    public void OnClickNothanksBtn(PointerEvent pointer)
    {
        if (IsPermanentEntry)
        {
            SuperDataSdk.DataAPI(nameof(APIstatEvent.click_flychest_nothanks));
        }

        SuperDataSdk.DataAPI(nameof(CashOutStatEvent.click_chest_nothanks), Count(Data.ShowChestTimes));
        // While the cash-out guide is still needed, the tap only hides the form and leaves
        // isLongTimeShowFlyChest as it was. Otherwise the first tap latches, and a repeated one
        // returns before Hide.
        if (!Data.NeedGuideCashout)
        {
            if (m_ClickNoThanksBtn)
            {
                return;
            }

            m_ClickNoThanksBtn = true;
            PlayerDataManger.Instance.isLongTimeShowFlyChest = true;
        }

        Hide();
    }

    /// <summary>The ad, or a new player's exemption, has earned the reward.</summary>
    public void AdSuccess()
    {
        isShowedAd = true;
        // A reward already stored is displayed again without a request, so one showing does not
        // ask the service for a second one.
        if (Data.withdrawRewardDTO is not null)
        {
            ShowRewardSuccessUI();
        }
        else if (!isRequestingReward)
        {
            isRequestingReward = true;
            CUIManager.Instance.OpenForm(CashOutFormPath.NetLoading);
            CashOutHttpNet.Instance.CalRewards(CalRewardsCallback);
        }
    }

    public void CalRewardsCallback(object? answer)
    {
        // A late answer must change nothing, not even the stored reward: the chest it was for is gone.
        if (this == null || !isChestFormShowing)
        {
            Log.Info("OpenChestForm is Closed");
            return;
        }

        // Cleared before the answer is judged, so that after a failure the next open tap can send
        // a new request.
        isRequestingReward = false;
        CUIManager.Instance.CloseForm(CashOutFormPath.NetLoading);
        // An answer that is not a string, null included, is handled as a failed request.
        string text = answer as string ?? HttpHelper.Error;
        Log.Info("----CalRewardsCallback---->" + text);
        WithdrawRewardDTO? reward = RewardOf(text);
        if (reward is null)
        {
            // The next open tap asks again, without another ad.
            ShowNoThanks();
            return;
        }

        // Stored before the display call, because ShowRewardSuccessUI and the AddDiamonds event
        // both read the reward from here.
        Data.withdrawRewardDTO = reward;
        ShowRewardSuccessUI();
        if (IsPermanentEntry)
        {
            SuperDataSdk.DataAPI(nameof(APIstatEvent.flychest_ad_success));
        }
    }

    public void GetCashoutUserDataCallback(object? received)
    {
        if (this == null || !isChestFormShowing)
        {
            return;
        }

        // Only a boxed true counts as success; false, null or anything else takes the failure
        // branch, where the player can leave at once or tap open to fetch again.
        if (received is true)
        {
            StatSupplyBoxFormShow();
            StartRoutine(ShowNoThanksLater());
        }
        else
        {
            ToastManager.Instance.ShowToast(CashOutLanguageMgr.GetCashOutLocalizationStringById(RequestFailedTextId), 1f);
            Log.Info("获取用户信息错误");
            ShowNoThanks();
        }
    }

    public void ShowRewardSuccessUI()
    {
        if (this == null)
        {
            Log.Info("OpenChestForm is Closed");
            return;
        }

        // The chest mask is not hidden below, so a tap on it while the chest opens comes back here
        // through AdSuccess. This check ends it, and the amount is not added to AddUpBonus twice.
        if (isShowedChestOpen || Data.withdrawRewardDTO is not { } reward)
        {
            return;
        }

        isShowedChestOpen = true;
        decimal amount = reward.rewardNumber;
        // The new-player flag picks the format, so it has to be read before it is cleared below. A
        // new player's 12.5 shows as "+12.5"; others get the bonus dialog's format.
        rewardNumText.Value = "+" + (Data.IsNewCashoutUser
            ? amount.ToString(CultureInfo.InvariantCulture)
            : CashOutNumberFormatUtil.FormatBonusRewardDialog(amount));
        rewardNumText.Transform.LocalScale = Vector3.One * RewardPopFrom;
        rewardNumText.Transform.TweenScale(1f, RewardPopSeconds).WithEase(Ease.OutBack).WithTarget(this);
        chestSpineAnim.Enqueue(Open);
        nothanksBtn.SetActive(false);
        openBtn.SetActive(false);
        if (Data.IsNewCashoutUser)
        {
            Data.IsNewCashoutUser = false;
        }

        // A running total, raised when the reward is displayed: 10 plus a reward of 2.5 reports
        // "12.5". The balance itself, Data.Bonus, grows later, on the AddDiamonds event.
        Data.AddUpBonus += (float)amount;
        SuperDataSdk.DataAPI(
            nameof(CashOutStatEvent.get_chest_reward), Data.AddUpBonus.ToString(CultureInfo.InvariantCulture));
    }

    public void Hide()
    {
        // The coin bar's guide would show here for a player who sees the cash-out economy; until it exists, none.
        isShowedChestOpen = haveStatFormShow = isShowedAd = false;
        // Without this the next chest would find the old reward in AdSuccess and display it
        // instead of asking the service.
        Data.withdrawRewardDTO = null;
        EventDispatcher.Dispatch(CashOutEventName.OpenChestViewHide);
        CUIManager.Instance.CloseForm(CashOutFormPath.OpenChestForm);
        isChestFormShowing = false;
        PlayerDataManger.Instance.isChestFormOpenByPermanent = false;
        inputSystem.inputLocked = false;
    }

    private static string Count(int count) => count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives null for each kind of failure: the "error" answer, a missing envelope or one without
    /// the success code, and content that yields no reward. The caller treats them alike; only the
    /// log tells them apart.
    /// </summary>
    private static WithdrawRewardDTO? RewardOf(string answer)
    {
        if (answer == HttpHelper.Error)
        {
            Log.Info("----CalRewardsCallback---->返回错误");
            Log.Info("计算奖励请求失败");
            return null;
        }

        if (JsonHelper.JsonToJObject(answer) is not { code: JsonObject.SuccessCode } envelope)
        {
            Log.Info("计算奖励请求错误");
            return null;
        }

        Log.Info("解析成功");
        WithdrawRewardDTO? reward = new ReceiveAnalysis().GetConten<WithdrawRewardDTO>("CalRewardsCallback", envelope.content);
        if (reward is null)
        {
            Log.Info("计算奖励bean错误");
        }

        return reward;
    }

    /// <summary>
    /// The parts, the input system and the click listeners must be in place before Show, which uses
    /// them at once. OnClose removes the listeners added here.
    /// </summary>
    private void Init()
    {
        chestSpineAnim = this.RequirePart<SkeletonAnimator>("ChestAnim");
        rewardNumText = this.RequirePart<Text>("RewardNum");
        chestMaskObj = this.RequirePart<Transform>("ChestAnim/ChestMask").GameObject;
        openBtn = this.RequirePart<Transform>("OpenBtn").GameObject;
        nothanksBtn = this.RequirePart<Transform>("NoThanks").GameObject;
        bgMask = this.RequirePart<Image>("BgMask");
        inputSystem = World.Default.GetSystem<PlayerInputSystem>();
        UIEventListener.AddOnClickListener(chestMaskObj, OnClickOpenBtn);
        UIEventListener.AddOnClickListener(openBtn, OnClickOpenBtn);
        UIEventListener.AddOnClickListener(nothanksBtn, OnClickNothanksBtn);
        Show();
    }

    private void StatSupplyBoxFormShow()
    {
        if (haveStatFormShow)
        {
            return;
        }

        haveStatFormShow = true;
        if (Data.IsNewCashoutUser)
        {
            SuperDataSdk.DataAPI(nameof(CashOutStatEvent.show_newplayer_chest));
        }
        else
        {
            // Only chests that are not a new player's are counted. If the count was 4, this
            // showing reports "5", and its ad and no-thanks stats report the same number.
            Data.ShowChestTimes++;
            SuperDataSdk.DataAPI(nameof(CashOutStatEvent.show_chest), Count(Data.ShowChestTimes));
        }
    }

    /// <summary>
    /// The chest may be opened during the wait; ShowNoThanks checks for that when the 1.8 seconds
    /// are over and then leaves the button hidden.
    /// </summary>
    private IEnumerator ShowNoThanksLater()
    {
        yield return new WaitForSecondsRealtime(NoThanksDelaySeconds);
        ShowNoThanks();
    }

    private void ShowNoThanks()
    {
        if (!isShowedChestOpen)
        {
            nothanksBtn.SetActive(true);
        }
    }

    private void OnAdClosed(bool fromAd, int rewardCount)
    {
        // The reward count alone decides whether the ad was earned; fromAd is only logged. An ad
        // closed with a count of 0 leaves the chest as it was, ready for another tap.
        if (rewardCount > 0 && this != null && isChestFormShowing)
        {
            AdSuccess();
            Data.ShowChestAdTimes++;
            SuperDataSdk.DataAPI(nameof(CashOutStatEvent.chest_ad_success), Count(Data.ShowChestTimes));
        }

        Log.Info($"广告回调  arg1：{fromAd}--arg2:{rewardCount}");
    }

    private void OnSpineEvent(string name)
    {
        switch (name)
        {
            // The animation decides when the balance grows: with a bonus of 100 and a reward of
            // 2.5 it becomes 102.5 on this event. A repeated event, or one without a stored
            // reward, matches no case and adds nothing.
            case "AddDiamonds" when Data.withdrawRewardDTO is { } reward && !isRewardAdded:
                isRewardAdded = true;
                Data.Bonus += reward.rewardNumber;
                break;
            case "ShowBgMask":
                bgMask.Fade(MaskAlpha, MaskFadeSeconds).WithTarget(this);
                break;
            case "HideBgMask":
                bgMask.Fade(0f, MaskFadeSeconds).WithTarget(this);
                break;
            case "TreasureChestArrive":
                EventDispatcher.Dispatch(EventName.AddTreasureChest);
                break;
        }
    }

    private void OnSpineCompleted(string animation)
    {
        // The appearing animation reports its end here as well, and that must not close the form.
        if (animation == Open)
        {
            StartRoutine(HideLater());
        }
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(HideAfterOpenSeconds);
        Hide();
    }
}
