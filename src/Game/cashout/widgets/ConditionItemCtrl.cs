/*
 * Shows the player's progress on one condition of a tier and offers the way to advance it.
 * UpdateContent takes the required number, reads the progress from CashOutData and sets the text
 * and button. For sign-in days, a tap shows a reward ad, and a rewarded close sends the sign-in
 * request; its success updates the shared user data and runs UpdateContent again. For the other
 * conditions, a tap closes the cash-out form so that the player can play.
 */
using System.Globalization;
using Engine.UI;
using Vindu;

/// <summary>One condition of a tier: how far the player is, and a button that goes to meet it.</summary>
public sealed class ConditionItemCtrl : Behaviour
{
    public const string ActiveSprite = "btn_bracket_active";
    public const string InactiveSprite = "btn_bracket_inactive";

    private const int SignInGoTextId = 16;
    private const int PlayGoTextId = 17;
    private const int RequestFailedTextId = 43;

    public Condition condition;
    public Text conditionText = null!;
    public GameObject goBtn = null!;
    public Text goText = null!;
    /// <summary>
    /// True also when today's share is done but the total is not reached, so it means that nothing
    /// is left to do now, not that the tier's condition is met.
    /// </summary>
    public bool isArchievedCondition;
    public int conditionNum;

    private bool isBound;

    public void UpdateContent(int number)
    {
        conditionNum = number;
        // Zero means that the tier does not ask for this condition, so the whole row is hidden.
        if (number == 0)
        {
            GameObject.SetActive(false);
            return;
        }

        GameObject.SetActive(true);
        // UpdateContent runs again after each sign-in; the flag keeps one tap from being handled
        // several times.
        if (!isBound)
        {
            UIEventListener.AddOnClickListener(goBtn, OnGoBtnClick);
            isBound = true;
        }

        CashOutData data = CashOutData.Instance;
        UserWithdrawData? user = data.withdrawDetailDTO?.userData;
        (int achieved, bool doneToday, int textId, int goTextId) = condition switch
        {
            Condition.SignInDays => (user?.signedDays ?? 0, user?.signedToday ?? false, 124, SignInGoTextId),
            Condition.DailyTasks => (data.DailyTasksCompletedDays, data.DailyTasksCompletedToday, 125, PlayGoTextId),
            _ => (data.PassLevel, false, 126, PlayGoTextId),
        };
        // With 5 days required and 3 signed, the button is active until today's sign-in; then the
        // text has 4 of 5 and the button is inactive until signedToday is false again.
        isArchievedCondition = achieved >= number || doneToday;
        conditionText.Value = string.Format(
            CultureInfo.InvariantCulture, CashOutLanguageMgr.GetCashOutLocalizationStringById(textId), achieved, number);
        goText.Value = CashOutLanguageMgr.GetCashOutLocalizationStringById(goTextId);
        // A reached level hides the button. The other conditions keep it visible and only swap its
        // sprite, which is why OnGoBtnClick has to check isArchievedCondition itself.
        if (condition == Condition.Level)
        {
            goBtn.SetActive(!isArchievedCondition);
        }
        else if (WithdrawAtlas.Sprite(isArchievedCondition ? InactiveSprite : ActiveSprite) is { } sprite
            && goBtn.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    public void Clean()
    {
        // Clean can run before OnDestroy does, and the button may be gone by then; the two checks
        // cover both cases.
        if (isBound && goBtn != null)
        {
            UIEventListener.RemoveOnClickListener(goBtn, OnGoBtnClick);
            isBound = false;
        }
    }

    protected override void OnDestroy()
    {
        Clean();
        base.OnDestroy();
    }

    private void OnGoBtnClick(PointerEvent eventData)
    {
        if (isArchievedCondition)
        {
            return;
        }

        if (condition == Condition.SignInDays)
        {
            SuperSdk.ShowRewardAD(
                nameof(CashOutAdsEntrance.reward_ad_signin), new RewardAdCloseListener(OnSignInAdClosed), true);
        }
        else
        {
            // Tasks and levels are met by playing.
            CUIManager.Instance.CloseForm(CashOutFormPath.NewCashOutForm);
        }
    }

    private void OnSignInAdClosed(bool fromAd, int rewardCount)
    {
        Log.Info($"签到广告关闭: fromAd={fromAd}, rewardCount={rewardCount}");
        // An ad closed without a reward sends no sign-in request.
        if (rewardCount > 0)
        {
            CUIManager.Instance.OpenForm(CashOutFormPath.NetLoading);
            CashOutHttpNet.Instance.UserSignIn(OnSignedIn);
        }
    }

    private void OnSignedIn(bool signedIn)
    {
        // Closed before the result is looked at, so the loading form goes away on failure as well.
        CUIManager.Instance.CloseForm(CashOutFormPath.NetLoading);
        if (!signedIn)
        {
            ToastManager.Instance.ShowToast(
                CashOutLanguageMgr.GetCashOutLocalizationStringById(RequestFailedTextId), 1f);
            return;
        }

        // The shared data is advanced here without a new fetch, and even when this item is already
        // destroyed, so that a later UpdateContent shows the new day.
        if (CashOutData.Instance.withdrawDetailDTO?.userData is { } user)
        {
            user.signedDays++;
            user.signedToday = true;
        }

        if (this != null)
        {
            UpdateContent(conditionNum);
        }
    }
}
