using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quorvane.CashOutService;

/// <summary>
/// How values are kept in the database: amounts as exact decimal text, never as floating point; days and times as
/// ISO 8601 text.
/// </summary>
internal static class StoredValue
{
    private const string DayFormat = "yyyy-MM-dd";

    public static string Of(decimal amount) => amount.ToString(CultureInfo.InvariantCulture);

    public static string Of(DateTimeOffset time) => time.ToString("O", CultureInfo.InvariantCulture);

    public static string? Of(DateOnly? day) => day?.ToString(DayFormat, CultureInfo.InvariantCulture);

    public static decimal Decimal(string text) =>
        decimal.Parse(text, NumberStyles.Number, CultureInfo.InvariantCulture);

    public static DateTimeOffset Time(string text) =>
        DateTimeOffset.ParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.None);

    public static DateOnly? Day(SqliteDataReader row, int column) => row.IsDBNull(column)
        ? null
        : DateOnly.ParseExact(row.GetString(column), DayFormat, CultureInfo.InvariantCulture);
}
