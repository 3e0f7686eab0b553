namespace Quorvane.CashOutService;

/// <summary>Survey orders: reported by the game, reviewed for a while, then claimed once.</summary>
internal static class Surveys
{
    /// <summary>Newest first.</summary>
    public static SurveyListAnswer List(Visit visit)
    {
        IEnumerable<SurveyEntry> entries = Enumerable.Reverse(visit.Device.Surveys)
            .Select(order => new SurveyEntry(order.Id, order.CreateTime, StatusOf(visit, order), order.Reward));
        return new SurveyListAnswer(visit.Device.Balance, [.. entries]);
    }

    public static SurveyStatusAnswer AnyClaimable(Visit visit) =>
        new(visit.Device.Surveys.Any(order => StatusOf(visit, order) == SurveyStatus.Claimable));

    /// <summary>The game resends an order until it hears an answer; it is taken once.</summary>
    public static MessageAnswer Finish(Visit visit, SurveyFinishRequest request)
    {
        List<SurveyOrder> orders = visit.Device.Surveys;
        if (!orders.Any(order => order.Id == request.SurveyId && order.CreateTime == request.CreateTime))
        {
            SurveyStatus verdict = Judge(visit, request.SurveyId);
            decimal reward = verdict == SurveyStatus.Claimable ? visit.Coins(visit.Economy.Surveys.Reward) : 0;
            orders.Add(new SurveyOrder(request.SurveyId, request.CreateTime, visit.Now, verdict, reward));
        }

        return new MessageAnswer(Outcome.Success);
    }

    /// <summary>Pays for those of the named orders that are claimable; the others add nothing.</summary>
    public static SurveyClaimAnswer Claim(Visit visit, SurveyClaimRequest request)
    {
        string[] ids = request.SurveysId.Split(',', StringSplitOptions.RemoveEmptyEntries);
        List<SurveyOrder> orders = visit.Device.Surveys;
        decimal paid = 0;
        for (int i = 0; i < orders.Count; i++)
        {
            if (ids.Contains(orders[i].Id) && StatusOf(visit, orders[i]) == SurveyStatus.Claimable)
            {
                paid += orders[i].Reward;
                orders[i] = orders[i] with { Verdict = SurveyStatus.Claimed };
            }
        }

        visit.Device.Balance += paid;
        return new SurveyClaimAnswer(paid);
    }

    private static SurveyStatus Judge(Visit visit, string surveyId)
    {
        List<SurveyOrder> accepted =
            visit.Device.Surveys.FindAll(order => order.Verdict is SurveyStatus.Claimable or SurveyStatus.Claimed);
        if (accepted.Any(order => order.Id == surveyId))
        {
            return SurveyStatus.RefusedAsRepeat;
        }

        return accepted.Count(order => visit.DayOf(order.Received) == visit.Today) < visit.Economy.Surveys.PerDay
            ? SurveyStatus.Claimable
            : SurveyStatus.RefusedOverDailyLimit;
    }

    private static SurveyStatus StatusOf(Visit visit, SurveyOrder order) =>
        visit.Now < order.Received.AddSeconds(visit.Economy.Surveys.ReviewSeconds)
            ? SurveyStatus.InReview
            : order.Verdict;
}
