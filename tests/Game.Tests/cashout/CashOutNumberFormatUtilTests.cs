/*
 * Feeds one amount at a time to the cash-out number formatters and compares the text with the
 * expected column, while the current culture writes decimals with a comma. A formatter that relied
 * on that culture would give 12,5 where 12.5 is expected.
 */
using System.Globalization;

namespace Quorvane.Tests;

public class CashOutNumberFormatUtilTests
{
    /// <summary>
    /// The balance column rounds to seven decimals, so 0.123456789 gives 0.1234568, while the
    /// others cut digits off: 0.1234 or 0.12. From 100 the bar and dialog switch to K and local
    /// money drops its decimals; from 1000000 all columns use M. They stop at 999.99M, except local
    /// money, which goes on to 1000M. Negative amounts get no suffix.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "0", "0", "0")]
    [InlineData("0.005", "0.005", "0.005", "0", "0.005")]
    [InlineData("0.12345", "0.12345", "0.1234", "0.12", "0.1234")]
    [InlineData("0.123456789", "0.1234568", "0.1234", "0.12", "0.1234")]
    [InlineData("0.00000005", "0.0000001", "0", "0", "0")]
    [InlineData("0.99999", "0.99999", "0.9999", "0.99", "0.9999")]
    [InlineData("1", "1", "1", "1", "1")]
    [InlineData("2.567", "2.567", "2.56", "2.56", "2.56")]
    [InlineData("12.50", "12.5", "12.5", "12.5", "12.5")]
    [InlineData("99.999", "99.999", "99.99", "99.99", "99.99")]
    [InlineData("100", "100", "100", "0.1K", "0.1K")]
    [InlineData("100.7", "100.7", "100", "0.1K", "0.1K")]
    [InlineData("150", "150", "150", "0.15K", "0.15K")]
    [InlineData("200", "200", "200", "0.2K", "0.2K")]
    [InlineData("1234", "1234", "1234", "1.23K", "1.23K")]
    [InlineData("999999.99", "999999.99", "999999", "999.99K", "999.99K")]
    [InlineData("1000000", "1M", "1M", "1M", "1M")]
    [InlineData("1234567", "1.23M", "1.23M", "1.23M", "1.23M")]
    [InlineData("1999999", "1.99M", "1.99M", "1.99M", "1.99M")]
    [InlineData("2500000", "2.5M", "2.5M", "2.5M", "2.5M")]
    [InlineData("999999999", "999.99M", "999.99M", "999.99M", "999.99M")]
    [InlineData("1000000000", "999.99M", "1000M", "999.99M", "999.99M")]
    [InlineData("21474836480000", "999.99M", "21474836.48M", "999.99M", "999.99M")]
    [InlineData("-5", "-5", "-5", "-5", "-5")]
    [InlineData("-0.00001", "-0.00001", "0", "0", "0")]
    [InlineData("-3000000000.56789", "-3000000000.56789", "-3000000000.5678", "-3000000000.56", "-3000000000.5678")]
    public void AmountsShowTheSameUnderACommaDecimalCulture(
        string amount, string balance, string localMoney, string bar, string dialog)
    {
        // The row's text uses a point, so it is parsed with the invariant culture, whatever the
        // current one is.
        decimal number = decimal.Parse(amount, CultureInfo.InvariantCulture);
        using var culture = new CommaDecimalCulture();

        Assert.Equal(balance, CashOutNumberFormatUtil.FormatCashoutBalance(number));
        // Items share the balance column because both formatters must give the same text.
        Assert.Equal(balance, CashOutNumberFormatUtil.FormatCashoutItem(number));
        Assert.Equal(localMoney, CashOutNumberFormatUtil.FormatCashoutLocalMoney(number));
        Assert.Equal(bar, CashOutNumberFormatUtil.FormatBalanceBar(number));
        Assert.Equal(dialog, CashOutNumberFormatUtil.FormatBonusRewardDialog(number));
    }
}
