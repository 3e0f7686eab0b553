/// <summary>
/// Which <see cref="IdempotencyKey"/> each request that changes a balance, a binding or a record carries, so that
/// asking again after an answer was lost does not pay twice. Main thread only.
/// </summary>
public static class MoneyRequestKeys
{
    private static IdempotencyKey? s_withdrawal;
    private static IdempotencyKey? s_unbinding;
    private static IdempotencyKey? s_surveyClaim;
    private static IdempotencyKey? s_dailyTasks;
    private static Dictionary<(string SurveyId, long CreateTime), IdempotencyKey> s_surveyOrders = [];

    // One withdrawal, unbinding or survey claim is on its way at a time (MoneyRequestGate, SurveyClaim). A tap that
    // asks for the same thing again after an unknown outcome repeats its key; another body, or a request sent while
    // the first is on its way, is another attempt.

    /// <summary>"pay/v2", for the body sent.</summary>
    public static IdempotencyKey Withdrawal => s_withdrawal ??= new IdempotencyKey();

    /// <summary>"unbindDevice", for the body sent.</summary>
    public static IdempotencyKey Unbinding => s_unbinding ??= new IdempotencyKey();

    /// <summary>"pollfish/confirmReward", for the body sent.</summary>
    public static IdempotencyKey SurveyClaim => s_surveyClaim ??= new IdempotencyKey();

    /// <summary>"dailyTasks", for the completed local day: every upload of that day shares it.</summary>
    public static IdempotencyKey DailyTasks => s_dailyTasks ??= new IdempotencyKey(sharedWhileSent: true);

    /// <summary>"pollfish/finishPollfish": one per order, however many uploads of it run.</summary>
    public static IdempotencyKey ForSurveyOrder(PollfishFinishParam order)
    {
        (string, long) id = (order.surveyId ?? "", order.createTime);
        if (!s_surveyOrders.TryGetValue(id, out IdempotencyKey? key))
        {
            s_surveyOrders[id] = key = new IdempotencyKey(sharedWhileSent: true);
        }

        return key;
    }

    /// <summary>"calRewards": the chest form keeps one per showing, so the next open tap repeats it.</summary>
    public static IdempotencyKey ForChestShowing() => new();

    /// <summary>"signin": each ad reward signs in once.</summary>
    public static IdempotencyKey ForAdReward() => new();
}
