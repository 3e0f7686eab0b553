using System.Globalization;
using Engine.UI;
using pb;

/// <summary>Texts of the game in the player's language, by key and by id.</summary>
public static class ResManager
{
    /// <summary>The languages whose texts are drawn in the built-in font, bold.</summary>
    public static IReadOnlyList<string> UseArialFont { get; } =
    [
        "Chinese", "Chinese_tw", "Thailand", "Hindi", "Russian",
        "Vietnamese", "Portuguese", "Indonasia", "Malay", "Japanese",
    ];

    /// <summary>The row that the latest key lookup read.</summary>
    public static t_Language? mylanguage { get; private set; }

    /// <summary>The engine's built-in font; unlike a decorative one, it draws every script of the tables.</summary>
    public static Font ArialFont => Font.Default;

    /// <summary>The text of a column of the key table; "" when there is no such key.</summary>
    public static string GetTextById(string name)
    {
        string language = KnownLanguage();
        mylanguage = PlayerDataManger.Instance.XlsxData.GetLanguageTableById(Languages.IdOf(language));
        return Languages.ForDisplay(Print_VariablesOf(mylanguage, name), language);
    }

    /// <summary>
    /// A text of the game table; "" for an unknown id. <paramref name="mytext"/> gets the font that the language
    /// needs, but not the text. <paramref name="fontType"/> has no effect.
    /// </summary>
    public static string GetGameLocalizationStringById(int id, Text? mytext = null, int fontType = 1)
    {
        string language = KnownLanguage();
        if (mytext != null && UseArialFont.Contains(language))
        {
            mytext.Font = ArialFont;
            mytext.FontStyle = FontStyle.Bold;
        }

        t_LumafoldLanguage? row = PlayerDataManger.Instance.XlsxData.GetGameLocalizationTableById(id);
        return Languages.ForDisplay(Print_VariablesOf(row, language), language);
    }

    /// <summary>The value of a row's column as text; "" without the row or the column.</summary>
    public static string Print_VariablesOf<T>(T? t, string name)
        where T : class
    {
        object? value = t == null ? null : typeof(T).GetProperty(name)?.GetValue(t);
        return Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
    }

    public static Sprite? LoadSprit(string atlName, string spriteName) =>
        LoadSpriteHelper.LoadSprite(atlName, spriteName + ".png");

    public static TextAsset? LoadText(string path) => Resources.Load<TextAsset>(path);

    /// <summary>The player's language, which becomes English when none has been set.</summary>
    internal static string EnsureLanguage()
    {
        PlayerDataManger player = PlayerDataManger.Instance;
        if (string.IsNullOrEmpty(player.language))
        {
            player.language = Languages.English;
        }

        return player.language;
    }

    private static string KnownLanguage()
    {
        string language = EnsureLanguage();
        if (Languages.IdOf(language) > 0)
        {
            return language;
        }

        Log.Info("没找到这个语言，默认使用英语");
        return Languages.English;
    }
}
