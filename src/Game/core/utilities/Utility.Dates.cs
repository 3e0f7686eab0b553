using System.Globalization;

/// <summary>
/// Dates on a fixed UTC+8 calendar, whatever the device's time zone, so that every player's day turns at the same
/// instant. Seconds are Unix seconds.
/// </summary>
public static partial class Utility
{
    public const int UTC_OFFSET_LOCAL = 28800;
    public const long UTCTICK_PER_SECONDS = 10_000_000;

    private const int c_secondsPerDay = 86400;

    // The divisors that split a yyyyMMddHHmmss number into its parts.
    private static readonly ulong[] _DW = [10_000_000_000, 100_000_000, 1_000_000, 10_000, 100];

    public static DateTime ToUtcTime(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>The UTC+8 wall-clock time of the instant.</summary>
    public static DateTime ToUtcTime2Local(long seconds) => ToUtcTime(seconds + UTC_OFFSET_LOCAL);

    public static DateTime ToUtcTime2Local(long seconds, long milliseconds) =>
        ToUtcTime2Local(seconds).AddMilliseconds(milliseconds);

    /// <summary>The instant of a UTC+8 wall-clock time; 0 for anything up to 1970-01-01 08:00:00.</summary>
    public static uint ToUtcSeconds(DateTime localTime)
    {
        long seconds = (localTime.Ticks - DateTime.UnixEpoch.Ticks) / UTCTICK_PER_SECONDS;
        return seconds <= UTC_OFFSET_LOCAL ? 0 : (uint)(seconds - UTC_OFFSET_LOCAL);
    }

    public static string GetUtcToLocalTimeStringFormat(long seconds, string format) =>
        ToUtcTime2Local(seconds).ToString(format, CultureInfo.InvariantCulture);

    /// <summary>The instant of a 14-digit yyyyMMddHHmmss text of UTC+8 wall-clock time.</summary>
    public static uint GetLocalTimeFormattedStrToUtc(string text) => ToUtcSeconds(new DateTime(
        Digits(text, 0, 4), Digits(text, 4, 2), Digits(text, 6, 2),
        Digits(text, 8, 2), Digits(text, 10, 2), Digits(text, 12, 2)));

    /// <summary>From the instant to the next UTC+8 midnight: 1 to 86,400.</summary>
    public static int GetNewDayDeltaSec(long seconds) => c_secondsPerDay - SecondsIntoDay(seconds);

    public static bool IsSameDay(long seconds1, long seconds2) => LocalDay(seconds1) == LocalDay(seconds2);

    /// <summary>
    /// Whether the span in days is shorter than a week and than the end's weekday number (Monday 1 to Sunday 7).
    /// </summary>
    public static bool IsSameWeek(DateTime start, DateTime end)
    {
        double days = (end - start).TotalDays;
        return days < end.GetDayOfWeek() && days < 7;
    }

    public static bool IsSameWeek(long seconds1, long seconds2) =>
        IsSameWeek(ToUtcTime2Local(seconds1), ToUtcTime2Local(seconds2));

    /// <summary>The instant of 00:00:00 UTC+8 of the day that holds the instant.</summary>
    public static long GetZeroBaseSecond(long seconds) => seconds - SecondsIntoDay(seconds);

    /// <exception cref="ArgumentOutOfRangeException">A part of the number is no valid date or time.</exception>
    public static DateTime ULongToDateTime(ulong number) => new(
        (int)(number / _DW[0]), (int)(number % _DW[0] / _DW[1]), (int)(number % _DW[1] / _DW[2]),
        (int)(number % _DW[2] / _DW[3]), (int)(number % _DW[3] / _DW[4]), (int)(number % _DW[4]));

    public static DateTime StringToDateTime(string text, DateTime fallback) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong number)
            ? ULongToDateTime(number)
            : fallback;

    public static DateTime SecondsToDateTime(int year, int month, int day, int secondsInDay) =>
        new(year, month, day, secondsInDay / 3600, secondsInDay % 3600 / 60, secondsInDay % 60);

    public static string DateTimeFormatString(DateTime time, enDTFormate form)
    {
        string date = Invariant($"{time.Year:D4}-{time.Month:D2}-{time.Day:D2}");
        string clock = Invariant($"{time.Hour:D2}:{time.Minute:D2}:{time.Second:D2}");
        return form switch
        {
            enDTFormate.TIME => clock,
            enDTFormate.DATE => date,
            _ => $"{date} {clock}",
        };
    }

    /// <summary>HH:MM:SS, the hours not capped at 23.</summary>
    public static string SecondsToTimeText(uint seconds) =>
        Invariant($"{seconds / 3600:D2}:{seconds % 3600 / 60:D2}:{seconds % 60:D2}");

    /// <summary>Days and hours from a whole day on, HH:MM:SS below.</summary>
    public static string SecondsToTimeTextAuto(uint seconds) => seconds >= c_secondsPerDay
        ? Invariant($"{seconds / c_secondsPerDay}天{seconds % c_secondsPerDay / 3600}小时")
        : SecondsToTimeText(seconds);

    /// <summary>Days and hours with localized units from a whole day on, else H:M:S; a negative span is 0.</summary>
    public static string GetTimeSpanFormatString(long seconds)
    {
        seconds = Math.Max(seconds, 0);
        long hours = seconds % c_secondsPerDay / 3600;
        if (seconds >= c_secondsPerDay)
        {
            long days = seconds / c_secondsPerDay;
            return Invariant($"{days}{FrameworkText("Common_Day")}{hours}{FrameworkText("Common_Hour")}");
        }

        return $"{TwoDigits(hours)}:{TwoDigits(seconds % 3600 / 60)}:{TwoDigits(seconds % 60)}";
    }

    /// <summary>"Today", or how many UTC+8 days before now the earlier instant was.</summary>
    public static string GetTimeBeforString(long earlierSeconds, long nowSeconds)
    {
        long days = LocalDayCount(nowSeconds) - LocalDayCount(earlierSeconds);
        if (days <= 0)
        {
            return FrameworkText("Time_Today");
        }

        return StringHelper.FormatOrKeep(FrameworkText("Time_DayBefore"), days);
    }

    private static int Digits(string text, int start, int length) =>
        int.Parse(text.AsSpan(start, length), NumberStyles.None, CultureInfo.InvariantCulture);

    private static int SecondsIntoDay(long seconds) =>
        (int)(((seconds + UTC_OFFSET_LOCAL) % c_secondsPerDay + c_secondsPerDay) % c_secondsPerDay);

    private static long LocalDay(long seconds) => (GetZeroBaseSecond(seconds) + UTC_OFFSET_LOCAL) / c_secondsPerDay;

    // Truncated towards 1970, as a day count of the wall clock.
    private static long LocalDayCount(long seconds) => (seconds + UTC_OFFSET_LOCAL) / c_secondsPerDay;

    private static string TwoDigits(long value) => value <= 9 ? "0" + value : Invariant($"{value}");

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    private static string FrameworkText(string key) => ITextTable.Current?.GetText(key) ?? key;
}
