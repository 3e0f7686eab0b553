using Newtonsoft.Json;

/// <summary>
/// Completed surveys that the cash-out service has not yet taken. They are on disk from the moment of completion,
/// so that a crash or a quit before the upload loses none; an entrance uploads them after the next start.
/// </summary>
public static class PendingSurveys
{
    public const string PrefKey = "PendingSurveyOrders";

    public static List<PollfishFinishParam> All()
    {
        try
        {
            return JsonConvert.DeserializeObject<List<PollfishFinishParam>>(Preferences.GetString(PrefKey, "[]")) ?? [];
        }
        catch (JsonException)
        {
            EngineLog.Error($"The stored value '{PrefKey}' is damaged; the surveys it held are no longer uploaded.");
            return [];
        }
    }

    /// <summary>Keeps the survey and writes it to disk at once.</summary>
    public static void Add(PollfishFinishParam survey)
    {
        List<PollfishFinishParam> pending = All();
        if (!pending.Exists(kept => Same(kept, survey)))
        {
            pending.Add(survey);
            Write(pending);
        }
    }

    /// <summary>Forgets the survey once the service has accepted it.</summary>
    public static void Remove(PollfishFinishParam survey)
    {
        List<PollfishFinishParam> pending = All();
        if (pending.RemoveAll(kept => Same(kept, survey)) > 0)
        {
            Write(pending);
        }
    }

    public static bool Same(PollfishFinishParam a, PollfishFinishParam b) =>
        a.surveyId == b.surveyId && a.createTime == b.createTime;

    private static void Write(List<PollfishFinishParam> pending)
    {
        Preferences.SetString(PrefKey, JsonConvert.SerializeObject(pending));
        Preferences.Save();
    }
}
