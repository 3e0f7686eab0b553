/*
 * Checks that the text of a setting becomes a rehearsal case regardless of capitals, with none for
 * null or empty text.
 */
using Quorvane.CashOutService;

namespace Quorvane.Tests;

public sealed class RehearsalTests
{
    [Theory]
    [InlineData(null, WithdrawalRehearsal.None)]
    [InlineData("", WithdrawalRehearsal.None)]
    [InlineData("None", WithdrawalRehearsal.None)]
    [InlineData("needunbind", WithdrawalRehearsal.NeedUnbind)]
    [InlineData("Refuse", WithdrawalRehearsal.Refuse)]
    public void TheSettingNamesACase(string? text, WithdrawalRehearsal rehearsal) =>
        Assert.Equal(rehearsal, Rehearsals.Parse(text));

    /// <summary>
    /// Enum.Parse would accept a number or a list with commas, so these cases guard against relying
    /// on it alone.
    /// </summary>
    [Theory]
    [InlineData("2")]
    [InlineData("Success")]
    [InlineData("NeedUnbind,Refuse")]
    public void AnythingElseIsRefusedByName(string text) =>
        Assert.Contains(Rehearsals.Setting, Assert.Throws<FormatException>(() => Rehearsals.Parse(text)).Message);
}
