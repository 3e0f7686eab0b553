using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Localization;

/// <summary>
/// Makes Arabic ready for a renderer that draws glyph after glyph from the left: letters take their joined forms
/// and each line is put in display order. Vowel marks and digits are kept as they are.
/// </summary>
public static partial class ArabicShaper
{
    private const string PresentationForms = @"\uFB50-\uFDFF\uFE70-\uFEFC";
    private const string ArabicLetters = @"\u0621-\u065F\u066E-\u06EF" + PresentationForms;

    // A format item such as {0} counts as a word, so a text can be shaped first and filled in afterwards.
    private const string Word = @"(?:\{\d+(?:[,:][^{}]*)?\}|[\p{L}\p{M}\p{Nd}\p{Cs}-[" + ArabicLetters + "]])+";
    private const string Term = @"[-+#\p{Sc}]*" + Word + "(?:[-+*/.,:@_'&=?]+" + Word + @")*[%\p{Sc}]?";

    private const string Brackets = "()[]{}<>«»";

    /// <summary>Returns the text ready for display. Lines without Arabic letters come back unchanged.</summary>
    public static string Shape(string text)
    {
        var shaped = new StringBuilder(text.Length);
        foreach (Range range in text.AsSpan().Split('\n'))
        {
            if (range.Start.Value > 0)
            {
                shaped.Append('\n');
            }

            string line = text[range];
            shaped.Append(ArabicLetter().IsMatch(line) ? ToDisplayOrder(ArabicJoining.Join(line)) : line);
        }

        return shaped.ToString();
    }

    private static string ToDisplayOrder(string line)
    {
        char[] display = [.. line.Select(Mirror).Reverse()];
        foreach (ValueMatch run in LeftToRightRun().EnumerateMatches(line))
        {
            line.CopyTo(run.Index, display, line.Length - run.Index - run.Length, run.Length);
        }

        return new string(display);
    }

    private static char Mirror(char c) => Brackets.IndexOf(c) is >= 0 and int index ? Brackets[index ^ 1] : c;

    [GeneratedRegex("[" + ArabicLetters + "]")]
    private static partial Regex ArabicLetter();

    // A blank continues a run only after a letter: separate numbers are still read from right to left.
    [GeneratedRegex(Term + @"(?:(?<=\p{L})[.,]? +" + Term + ")*")]
    private static partial Regex LeftToRightRun();
}
