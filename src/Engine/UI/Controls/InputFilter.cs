namespace Engine.UI;

/// <summary>The characters an input field admits.</summary>
public enum InputContent
{
    AnyText,

    /// <summary>The digits 0 to 9 and a leading minus sign.</summary>
    WholeNumber,

    /// <summary>The ASCII letters and digits.</summary>
    LettersAndDigits,
    EmailAddress,
}

/// <summary>Decides on a character typed at an index of a text: returns what to insert, or '\0' for nothing.</summary>
public delegate char InputFilter(string text, int index, char typed);

internal static class InputContents
{
    private const string EmailPunctuation = ".!#$%&'*+-/=?^_`{|}~";

    public static bool Admits(this InputContent content, string text, int index, char typed) => content switch
    {
        InputContent.WholeNumber when index == 0 && text.StartsWith('-') => false,
        InputContent.WholeNumber => char.IsAsciiDigit(typed) || (typed == '-' && index == 0),
        InputContent.LettersAndDigits => char.IsAsciiLetterOrDigit(typed),
        InputContent.EmailAddress when typed == '@' => !text.Contains('@'),
        InputContent.EmailAddress => char.IsAsciiLetterOrDigit(typed) || EmailPunctuation.Contains(typed),
        _ => true,
    };
}
