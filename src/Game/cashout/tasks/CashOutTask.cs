using System.Collections;

/// <summary>
/// Tells the cash-out service that today's daily tasks are done, again every 30 seconds of game time until it accepts,
/// for as long as the completion still holds. It lives on a boot object that survives scene loads, so it hears every
/// "UploadDailyTaskCompleted".
/// </summary>
public sealed class CashOutTask : Behaviour
{
    private const float c_retrySeconds = 30f;

    private bool isSuccess;
    private bool gotResult;
    private Routine? upload;

    /// <summary>Whether an upload is sending or waiting to send again.</summary>
    public bool IsUploading => upload is { IsRunning: true };

    /// <summary>Starts an upload, unless one runs: a second one would only send the same report twice.</summary>
    public void OnUploadDailyTaskCompletedEvent(Notification notification)
    {
        if (!IsUploading)
        {
            upload = StartRoutine(UploadDailyTaskCompleted());
        }
    }

    protected override void Awake() => KeepAcrossScenes(this);

    protected override void Start() =>
        EventDispatcher.AddMessageListener(CashOutEventName.UploadDailyTaskCompleted, OnUploadDailyTaskCompletedEvent);

    protected override void OnDestroy() =>
        EventDispatcher.RemoveMessageListener(CashOutEventName.UploadDailyTaskCompleted, OnUploadDailyTaskCompletedEvent);

    private IEnumerator UploadDailyTaskCompleted()
    {
        isSuccess = false;
        gotResult = false;
        while (!isSuccess && CashOutData.Instance.DailyTasksCompletedToday)
        {
            CashOutHttpNet.Instance.DailyTaskCompleted(accepted =>
            {
                isSuccess = accepted;
                gotResult = true;
            });
            while (!gotResult)
            {
                yield return null;
            }

            gotResult = false;
            if (isSuccess)
            {
                yield break;
            }

            yield return new WaitForSeconds(c_retrySeconds);
        }
    }
}
