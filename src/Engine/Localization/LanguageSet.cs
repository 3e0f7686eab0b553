namespace Engine.Localization;

/// <summary>The languages the application is set up for, and the device language tags that select them.</summary>
public static class LanguageSet
{
    private static readonly Dictionary<string, string> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ar"] = "Arabic",
        ["de"] = "German",
        ["en"] = "English",
        ["es"] = "Spanish",
        ["fr"] = "French",
        ["hi"] = "Hindi",
        ["id"] = "Indonasia",
        ["in"] = "Indonasia", // The retired code, which some devices still report.
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["ms"] = "Malay",
        ["pt"] = "Portuguese",
        ["ru"] = "Russian",
        ["th"] = "Thailand",
        ["vi"] = "Vietnamese",
        ["zh"] = "Chinese",
        ["zh_Hant"] = "Chinese_tw",
        ["zh_HK"] = "Chinese_tw",
        ["zh_MO"] = "Chinese_tw",
        ["zh_TW"] = "Chinese_tw",
    };

    /// <summary>The name of the language selected last; empty when its tag was unknown.</summary>
    public static string Current { get; private set; } = "";

    /// <summary>
    /// Selects the language of a tag such as "pt_BR" and returns its name, or "" when there is none for it.
    /// Subtags are dropped from the end until an alias matches.
    /// </summary>
    public static string Select(string? tag)
    {
        for (string rest = tag ?? ""; rest.Length > 0; rest = rest[..Math.Max(rest.LastIndexOf('_'), 0)])
        {
            if (Aliases.TryGetValue(rest, out string? name))
            {
                return Current = name;
            }
        }

        return Current = "";
    }
}
