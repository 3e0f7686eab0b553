using System.Collections;
using Engine.UI;

/// <summary>
/// Opens the survey form, polls the service to light its red dot when a reward waits, and uploads completed surveys
/// until the service accepts them. Placed by the template "Entrances/SurveyEntrance" on any screen.
/// </summary>
public sealed class SurveyEntranceCtrl : Behaviour
{
    private const float c_pollSeconds = 180f;
    private const float c_uploadRetrySeconds = 30f;
    private const long c_listRefreshSeconds = 600;

    public GameObject bg = null!;
    public GameObject moreMoneyText = null!;
    public GameObject redDot = null!;
    public Routine? checkRedDotCoroutine;

    private readonly List<PollfishFinishParam> uploading = [];

    /// <summary>Sends a status request now and every 180 seconds after, until stopped.</summary>
    public IEnumerator CheckShowRedDot()
    {
        while (true)
        {
            GetPollfishStatus();
            yield return new WaitForSeconds(c_pollSeconds);
        }
    }

    public void GetPollfishStatus() => CashOutHttpNet.Instance.GetPollfishStatus(answer =>
    {
        if (this == null || answer is null)
        {
            return;
        }

        if (answer.status)
        {
            redDot.SetActive(true);
            CashOutHttpNet.Instance.GetPollfishList(null);
            StopRoutine(checkRedDotCoroutine);
        }
        else if (DateTimeOffset.UtcNow.ToUnixTimeSeconds() - CashOutData.Instance.lastGetPollfishListTimeSeconds
            > c_listRefreshSeconds)
        {
            CashOutHttpNet.Instance.GetPollfishList(null);
        }
    });

    /// <summary>Sends the survey until the service accepts it, 30 seconds after each refusal or failure.</summary>
    public IEnumerator UploadSurveyOrder(PollfishFinishParam pollfishFinishParam)
    {
        uploading.Add(pollfishFinishParam);
        while (true)
        {
            bool? accepted = null;
            CashOutHttpNet.Instance.FinishPollfish(answer => accepted = answer, pollfishFinishParam);
            while (accepted is null)
            {
                yield return null;
            }

            if (accepted == true)
            {
                PendingSurveys.Remove(pollfishFinishParam);
                uploading.Remove(pollfishFinishParam);
                yield break;
            }

            yield return new WaitForSeconds(c_uploadRetrySeconds);
        }
    }

    public void OnEntranceClick(PointerEvent eventData)
    {
        StopRoutine(checkRedDotCoroutine);
        if (PollfishUtils.ShowSurveyForm(needCheck: false, SurveyFormCtrl.SurveyEntrance.survey_banner) is { } form)
        {
            form.CloseCallback = ResumePolling;
        }

        SuperDataSdk.DataAPI(nameof(CashOutStatEvent.pollfish_click_entrance));
    }

    protected override void Start()
    {
        UIEventListener.AddOnClickListener(bg, OnEntranceClick);
        EventDispatcher.AddMessageListener(CashOutEventName.ConfirmAllSurveySuccess, OnConfirmAllSurveySuccess);
        EventDispatcher.AddMessageListener(CashOutEventName.UploadSurveyOrder, OnUploadSurveyOrder);
        checkRedDotCoroutine = StartRoutine(CheckShowRedDot());

        // Surveys completed before a crash or a quit, or while no entrance lived, go up now.
        foreach (PollfishFinishParam pending in PendingSurveys.All())
        {
            StartUpload(pending);
        }
    }

    // Deactivating the object ends its routines. Clearing on a mere disable at worst sends a survey twice, and the
    // service takes it once.
    protected override void OnDisable() => uploading.Clear();

    protected override void OnDestroy()
    {
        UIEventListener.RemoveOnClickListener(bg, OnEntranceClick);
        EventDispatcher.RemoveMessageListener(CashOutEventName.ConfirmAllSurveySuccess, OnConfirmAllSurveySuccess);
        EventDispatcher.RemoveMessageListener(CashOutEventName.UploadSurveyOrder, OnUploadSurveyOrder);
    }

    private void ResumePolling()
    {
        if (this != null && GameObject.ActiveInHierarchy)
        {
            StopRoutine(checkRedDotCoroutine);
            checkRedDotCoroutine = StartRoutine(CheckShowRedDot());
        }
    }

    private void OnConfirmAllSurveySuccess(Notification notification) => redDot.SetActive(false);

    private void OnUploadSurveyOrder(Notification notification)
    {
        if (notification.Data is PollfishFinishParam survey)
        {
            StartUpload(survey);
        }
    }

    // One routine per survey: an order already on its way is not sent twice by the same entrance.
    private void StartUpload(PollfishFinishParam survey)
    {
        if (!uploading.Exists(running => PendingSurveys.Same(running, survey)))
        {
            StartRoutine(UploadSurveyOrder(survey));
        }
    }
}
