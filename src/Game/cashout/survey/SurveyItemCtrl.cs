/*
 * Shows one survey order and lets the player claim its reward when the status allows it. Init
 * stores the order and passes its status to ShowStatus, which picks the texts or the reward. Only
 * status 4 attaches the tap handler and the ConfirmAllSurveySuccess listener. A successful claim
 * marks the order claimed and pays; once CashOutData holds no claimable order, it dispatches that
 * message, and items whose own order still has status 4 switch to claimed too. isBound tells
 * OnDestroy whether both handlers still have to come off.
 */
using System.Globalization;
using Engine.UI;

/// <summary>One survey order on the survey form, shown by its status; a claimable one is claimed from here.</summary>
public sealed class SurveyItemCtrl : Behaviour
{
    public const int ClaimableStatus = 4;
    public const int ClaimedStatus = 5;

    private const string c_iconPrefix = "ic_survey_";

    public Image surveyIconImg = null!;
    public List<Sprite> surveyIconSprites = [];
    public Text timeText = null!;
    public GameObject confirmBtn = null!;
    public GameObject redDot = null!;
    public Text rewardValue = null!;
    public Image rewardImg = null!;
    public Sprite? rewardGotSprite;
    public GameObject statusObject = null!;
    public Text statusText = null!;
    public Text reasonText = null!;
    public PollfishItemDTO pollfishItemDTO = null!;

    private bool isBound;

    /// <summary>
    /// The input is milliseconds since the Unix epoch, shown in the device's time zone and culture:
    /// 0 is 1970-01-01 00:00 UTC moved to local time.
    /// </summary>
    public static string GetTimeText(long unixMilliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds).ToLocalTime()
            .ToString("G", CultureInfo.CurrentCulture);

    public void Init(PollfishItemDTO order)
    {
        pollfishItemDTO = order;
        timeText.Value = GetTimeText(order.createTime);
        ShowStatus(order.status);
    }

    /// <summary>
    /// The reward is read from pollfishItemDTO, so Init must store the order first. A status
    /// outside 1 to 5 changes the icon alone.
    /// </summary>
    public void ShowStatus(int status)
    {
        SetIcon(status);
        switch (status)
        {
            case 1:
                ShowStatusTexts(117, reason: 0);
                break;
            case 2:
                ShowStatusTexts(118, reason: 119);
                break;
            case 3:
                ShowStatusTexts(118, reason: 120);
                break;
            case ClaimableStatus:
                ShowReward();
                redDot.SetActive(true);
                EventDispatcher.AddMessageListener(CashOutEventName.ConfirmAllSurveySuccess, OnConfirmAllSurveySuccess);
                UIEventListener.AddOnClickListener(confirmBtn, OnConfirmClick);
                isBound = true;
                break;
            case ClaimedStatus:
                ShowReward();
                ShowClaimed();
                break;
        }
    }

    public void OnConfirmClick(PointerEvent eventData)
    {
        // Kept in a local so that the answer can still mark and report this order when the item
        // has been destroyed meanwhile.
        PollfishItemDTO order = pollfishItemDTO;
        SurveyClaim.TrySend(order.id ?? "", answer =>
        {
            if (answer is null)
            {
                return;
            }

            if (this != null)
            {
                changeToConfirmedStatus();
            }
            else
            {
                order.status = ClaimedStatus;
            }

            SuperDataSdk.DataAPI(nameof(CashOutStatEvent.pollfish_get_reward), order.id ?? "");
            SurveyClaim.Pay(answer.rewardNumber);
            // The status must change before this check, or the order just claimed, if listed,
            // would itself count as claimable and hold the message back.
            if (!(CashOutData.Instance.pollfishList ?? []).Exists(kept => kept.status == ClaimableStatus))
            {
                EventDispatcher.Dispatch(CashOutEventName.ConfirmAllSurveySuccess);
            }
        });
    }

    public void changeToConfirmedStatus()
    {
        // An order that is already claimed stops here, so the handlers are not removed a second
        // time.
        if (pollfishItemDTO.status != ClaimableStatus)
        {
            return;
        }

        pollfishItemDTO.status = ClaimedStatus;
        ShowClaimed();
        Unbind();
    }

    protected override void OnDestroy()
    {
        if (isBound)
        {
            Unbind();
        }
    }

    private void ShowStatusTexts(int status, int reason)
    {
        confirmBtn.SetActive(false);
        statusObject.SetActive(true);
        statusText.Value = CashOutLanguageMgr.GetCashOutLocalizationStringById(status);
        reasonText.GameObject.SetActive(reason != 0);
        if (reason != 0)
        {
            reasonText.Value = CashOutLanguageMgr.GetCashOutLocalizationStringById(reason);
        }
    }

    private void ShowReward()
    {
        statusObject.SetActive(false);
        confirmBtn.SetActive(true);
        rewardValue.Value = pollfishItemDTO.reward.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowClaimed()
    {
        redDot.SetActive(false);
        rewardValue.Color = Color.Black;
        rewardValue.OutlineWidth = 0f;
        rewardImg.Sprite = rewardGotSprite;
        // Needed after a claim on screen, because that path does not go through ShowStatus.
        SetIcon(ClaimedStatus);
        confirmBtn.GetComponent<Image>()!.Enabled = false;
    }

    private void SetIcon(int status)
    {
        string name = c_iconPrefix + status.ToString(CultureInfo.InvariantCulture);
        // Status 4 looks for the sprite named "ic_survey_4"; without a match the image is
        // disabled, not left showing an earlier icon.
        Sprite? icon = surveyIconSprites.Find(sprite => sprite.Name == name);
        surveyIconImg.Sprite = icon;
        surveyIconImg.Enabled = icon is not null;
    }

    private void OnConfirmAllSurveySuccess(Notification notification) => changeToConfirmedStatus();

    private void Unbind()
    {
        isBound = false;
        UIEventListener.RemoveOnClickListener(confirmBtn, OnConfirmClick);
        EventDispatcher.RemoveMessageListener(CashOutEventName.ConfirmAllSurveySuccess, OnConfirmAllSurveySuccess);
    }
}
