using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>The characters an input field admits.</summary>
public enum InputContent
{
    AnyText,

    /// <summary>The digits 0 to 9 and a leading minus sign.</summary>
    WholeNumber,

    /// <summary>The ASCII letters and digits.</summary>
    LettersAndDigits,

    /// <summary>
    /// Letters, digits and combining marks of any script, the punctuation .!#$%&amp;'*+-/=?^_`{|}~ and one "@".
    /// </summary>
    EmailAddress,
}

/// <summary>Decides on a character typed at an index of a text: returns what to insert, or '\0' for nothing.</summary>
public delegate char InputFilter(string text, int index, char typed);

internal static class InputContents
{
    private const string EmailPunctuation = ".!#$%&'*+-/=?^_`{|}~";

    public static bool Admits(this InputContent content, string text, int index, Rune typed) => content switch
    {
        InputContent.WholeNumber when index == 0 && text.StartsWith('-') => false,
        InputContent.WholeNumber => IsAscii(typed, char.IsAsciiDigit) || (typed.Value == '-' && index == 0),
        InputContent.LettersAndDigits => IsAscii(typed, char.IsAsciiLetterOrDigit),
        InputContent.EmailAddress when typed.Value == '@' => !text.Contains('@'),
        InputContent.EmailAddress => IsWordLetter(typed) || IsAscii(typed, EmailPunctuation.Contains),
        _ => true,
    };

    private static bool IsAscii(Rune typed, Func<char, bool> test) => typed.IsAscii && test((char)typed.Value);

    // What the account patterns count as a word character, so the field admits every address they accept.
    private static bool IsWordLetter(Rune typed) =>
        Rune.IsLetterOrDigit(typed) || Rune.GetUnicodeCategory(typed) == UnicodeCategory.NonSpacingMark;
}
