using System.Globalization;

/// <summary>The display formats of money. The short ones cut digits off and never round up.</summary>
public static class CashOutNumberFormatUtil
{
    private const decimal c_thousand = 1_000m;
    private const decimal c_million = 1_000_000m;
    private const decimal c_largestShown = 999_990_000m;

    /// <summary>Coins in full (to seven fraction digits) below a million.</summary>
    public static string FormatCashoutBalance(decimal number) =>
        number >= c_million ? CappedMillions(number) : Text(Math.Round(number, 7, MidpointRounding.AwayFromZero));

    /// <summary>A tier's price.</summary>
    public static string FormatCashoutItem(decimal number) => FormatCashoutBalance(number);

    /// <summary>Local money: the smaller the amount, the more fraction digits.</summary>
    public static string FormatCashoutLocalMoney(decimal number) => number switch
    {
        >= c_million => Millions(number),
        >= 100 => Cut(number, 0),
        >= 1 => Cut(number, 2),
        _ => Cut(number, 4),
    };

    /// <summary>Coins for the narrow bar: in thousands from 100 on (150 is "0.15K").</summary>
    public static string FormatBalanceBar(decimal number) => number switch
    {
        >= c_million => CappedMillions(number),
        >= 100 => Cut(number / c_thousand, 2) + "K",
        _ => Cut(number, 2),
    };

    /// <summary>As the bar, but a reward below one coin keeps four fraction digits.</summary>
    public static string FormatBonusRewardDialog(decimal number) =>
        number >= 1 ? FormatBalanceBar(number) : Cut(number, 4);

    private static string CappedMillions(decimal number) => Millions(Math.Min(number, c_largestShown));

    private static string Millions(decimal number) => Cut(number / c_million, 2) + "M";

    private static string Cut(decimal number, int fractionDigits) =>
        Text(Math.Round(number, fractionDigits, MidpointRounding.ToZero));

    private static string Text(decimal number) => number.ToString("0.#######", CultureInfo.InvariantCulture);
}
