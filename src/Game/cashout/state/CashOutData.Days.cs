using System.Globalization;

// The values that start afresh each day.
public sealed partial class CashOutData
{
    /// <summary>
    /// The first true of a day counts the day and asks for its upload. Until the network clock has the time, it reads
    /// true and ignores writes, so that the device's clock cannot earn a day.
    /// </summary>
    public bool DailyTasksCompletedToday
    {
        get => UncompletedLocalDate() is null;
        set
        {
            if (UncompletedLocalDate() is { } today && value)
            {
                Preferences.SetString(CashOutPPKey.DailyTasksLastCompletedDate, today);
                DailyTasksCompletedDays++;
                EventDispatcher.Dispatch(CashOutEventName.UploadDailyTaskCompleted);
            }
        }
    }

    /// <summary>The chest ads rewarded today, by the UTC day of the year of the host's time.</summary>
    public int ShowChestAdTimes
    {
        get
        {
            int today = DateTimeOffset.FromUnixTimeMilliseconds(SuperSdk.GetNetTimeStamp()).DayOfYear;
            if (today != Preferences.GetInt(CashOutPPKey.LastChestAdDay))
            {
                Preferences.SetInt(CashOutPPKey.LastChestAdDay, today);
                ShowChestAdTimes = 0;
            }

            return Preferences.GetInt(CashOutPPKey.TodayShowChestADTimes);
        }
        set => Preferences.SetInt(CashOutPPKey.TodayShowChestADTimes, value);
    }

    /// <summary>Today's date as it is stored; null when it is unknown or its tasks are completed already.</summary>
    private static string? UncompletedLocalDate()
    {
        if (!NetTime.Instance.TryGetNetUtcNow(out DateTimeOffset now))
        {
            return null;
        }

        DateTime local = now.UtcDateTime + SuperDataSdk.GetOffset(now.ToUnixTimeMilliseconds());
        string today = local.Date.ToString(CultureInfo.InvariantCulture);
        return today == Preferences.GetString(CashOutPPKey.DailyTasksLastCompletedDate) ? null : today;
    }
}
