using System.Globalization;
using System.Text;

namespace Engine.Localization;

/// <summary>Replaces Arabic letters by the presentation forms that their neighbours call for.</summary>
internal static class ArabicJoining
{
    private const char Lam = '\u0644';
    private const char Tatweel = '\u0640';

    // The alefs that fuse with a lam before them, in the order of their ligatures (isolated and final form each).
    private const string Alefs = "\u0622\u0623\u0625\u0627";
    private const char FirstLamAlef = '\uFEF5';

    // Unicode lists the forms of these letters back to back: isolated, final and, with four forms, initial, medial.
    private const char FirstForm = '\uFE80';
    private static readonly (char First, char Last, int Forms)[] LetterRanges =
    [
        ('\u0621', '\u0621', 1), ('\u0622', '\u0625', 2), ('\u0626', '\u0626', 4), ('\u0627', '\u0627', 2),
        ('\u0628', '\u0628', 4), ('\u0629', '\u0629', 2), ('\u062A', '\u062E', 4), ('\u062F', '\u0632', 2),
        ('\u0633', '\u063A', 4), ('\u0641', '\u0647', 4), ('\u0648', '\u0649', 2), ('\u064A', '\u064A', 4),
    ];

    private static readonly Dictionary<char, (char Isolated, int Forms)> Letters = ListLetters();

    /// <summary>Joins the letters of a line, which stays in reading order.</summary>
    public static string Join(string line)
    {
        var joined = new StringBuilder(line.Length);
        bool linked = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (IsMark(c))
            {
                joined.Append(c);
                continue;
            }

            int nextIndex = SkipMarks(line, i + 1);
            char next = nextIndex < line.Length ? line[nextIndex] : ' ';
            if (c == Lam && Alefs.IndexOf(next) is >= 0 and int alef)
            {
                joined.Append((char)(FirstLamAlef + (2 * alef) + (linked ? 1 : 0)));
                joined.Append(line, i + 1, nextIndex - i - 1);
                i = nextIndex;
                linked = false;
                continue;
            }

            bool linksOn = FormCount(c) == 4 && FormCount(next) >= 2;
            joined.Append(Form(c, linked, linksOn));
            linked = linksOn;
        }

        return joined.ToString();
    }

    private static char Form(char c, bool linkedBefore, bool linkedAfter) => Letters.TryGetValue(c, out var letter)
        ? (char)(letter.Isolated + (linkedBefore ? 1 : 0) + (linkedAfter ? 2 : 0))
        : c;

    private static int FormCount(char c) => c == Tatweel ? 4 : Letters.GetValueOrDefault(c).Forms;

    private static bool IsMark(char c) => char.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark;

    private static int SkipMarks(string line, int index)
    {
        while (index < line.Length && IsMark(line[index]))
        {
            index++;
        }

        return index;
    }

    private static Dictionary<char, (char, int)> ListLetters()
    {
        var letters = new Dictionary<char, (char, int)>();
        int isolated = FirstForm;
        foreach ((char first, char last, int forms) in LetterRanges)
        {
            for (char letter = first; letter <= last; letter++, isolated += forms)
            {
                letters[letter] = ((char)isolated, forms);
            }
        }

        return letters;
    }
}
