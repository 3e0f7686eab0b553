/*
 * Checks how ArabicShaper.Shape turns text in reading order into the string drawn from left to
 * right, with letters replaced by their joined forms. Expected values therefore start with the
 * last letter read. The single-letter constants serve as input, the Alone, Final, Initial and
 * Medial ones as output.
 */
using System.Text;
using Engine.Localization;

namespace Quorvane.Tests.Localization;

public class ArabicShaperTests
{
    // Escapes keep editors from reordering the cases. Beh joins on both sides, dal and alef only to the letter before.
    private const string Beh = "\u0628", Dal = "\u062F", Alef = "\u0627", Lam = "\u0644", Fatha = "\u064E";
    private const string BehAlone = "\uFE8F", BehFinal = "\uFE90", BehInitial = "\uFE91", BehMedial = "\uFE92";
    private const string DalAlone = "\uFEA9", DalFinal = "\uFEAA";

    /// <summary>
    /// In beh, dal, beh the dal does not join onward, so the last beh stands alone and leads the
    /// output. Lam and alef merge into one ligature even with a mark between them.
    /// </summary>
    [Theory]
    [InlineData(Beh + Beh + Beh, BehFinal + BehMedial + BehInitial)]
    [InlineData(Beh + Dal + Beh, BehAlone + DalFinal + BehInitial)]
    [InlineData(Beh + " " + Dal, DalAlone + " " + BehAlone)]
    [InlineData(Beh + "\u0621", "\uFE80" + BehAlone)]
    [InlineData(Beh + "\u0640" + Beh, BehFinal + "\u0640" + BehInitial)]
    [InlineData(Beh + Fatha + Beh, BehFinal + Fatha + BehInitial)]
    [InlineData(Lam + Alef + Beh, BehAlone + "\uFEFB")]
    [InlineData(Beh + Lam + Fatha + "\u0623", Fatha + "\uFEF8" + BehInitial)]
    public void LettersJoinAndRunFromTheRight(string text, string display) =>
        Assert.Equal(display, ArabicShaper.Shape(text));

    [Fact]
    public void EveryFormDecomposesToItsOwnLetter()
    {
        // The ranges are U+0621 to U+063A and U+0641 to U+064A. U+0640 between them keeps its own
        // code when shaped, so it would fail the first check below.
        foreach (int code in Enumerable.Range(0x0621, 26).Concat(Enumerable.Range(0x0641, 10)))
        {
            string letter = ((char)code).ToString();
            string display = ArabicShaper.Shape(letter + letter + letter);

            Assert.DoesNotContain(letter, display, StringComparison.Ordinal);
            // Compatibility normalisation maps a form back to its letter, and three equal letters
            // read the same reversed.
            Assert.Equal(letter + letter + letter, display.Normalize(NormalizationForm.FormKC));
        }
    }

    /// <summary>
    /// The tail is read after a beh, so it lands left of it: "12 34" swaps its numbers but not
    /// their digits.
    /// </summary>
    [Theory]
    [InlineData("12.5", "12.5")]
    [InlineData("12 34", "34 12")]
    [InlineData("$1,200 50%", "50% $1,200")]
    [InlineData("+971-501234567", "+971-501234567")]
    [InlineData("Play Quorvane 2!", "!Play Quorvane 2")]
    [InlineData("(name@example.com).", ".(name@example.com)")]
    [InlineData("({0}/{1:D2})", "({0}/{1:D2})")]
    [InlineData("\u0661\u0662 \U0001F600", "\U0001F600 \u0661\u0662")]
    public void NumbersLatinRunsAndFormatItemsKeepTheirOwnOrder(string tail, string display) =>
        Assert.Equal(display + " " + BehAlone, ArabicShaper.Shape(Beh + " " + tail));

    [Fact]
    public void LinesKeepTheirOrderAndThoseWithoutArabicStayUntouched() => Assert.Equal(
        $"\n{DalFinal}{BehInitial}\n$ 12 (ok)!\n{DalAlone}",
        ArabicShaper.Shape($"\n{Beh}{Dal}\n$ 12 (ok)!\n{Dal}"));
}
