using Engine.Localization;

/// <summary>The languages of the localization tables. Their names are column names and are compared exactly.</summary>
public static class Languages
{
    public const string English = "English";
    public const string Arabic = "Arabic";

    private static readonly string[] s_names =
    [
        "Chinese", English, "Thailand", "Hindi", "Indonasia", "Portuguese", "Russian", "Chinese_tw",
        "Malay", "Vietnamese", "Spanish", "German", "French", "Japanese", "Korean", Arabic,
    ];

    public static IReadOnlyList<string> Names => s_names;

    /// <summary>The language's row id in the key table, from 1; 0 for a name that is no language.</summary>
    public static int IdOf(string name) => Array.IndexOf(s_names, name) + 1;

    /// <summary>Makes a text of a language ready to be drawn: Arabic is shaped, the others stay as they are.</summary>
    public static string ForDisplay(string text, string language) =>
        language == Arabic ? ArabicShaper.Shape(text) : text;
}
