/// <summary>Calendar helpers for weeks that begin on Monday.</summary>
public static class DateTimeExtension
{
    /// <summary>1 for Monday to 7 for Sunday.</summary>
    public static int GetDayOfWeek(this DateTime time) => time.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)time.DayOfWeek;
}
