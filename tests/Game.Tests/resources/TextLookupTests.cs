/*
 * Checks how a text id and the current language turn into a string, using the key, game and
 * cash-out tables. Each table test starts a GameHarness on hand-built rows or on the shipped
 * tables, sets the language on PlayerDataManger.Instance, and then reads the tables. The lookups
 * take no language argument, so the language has to be set before they are called. The last test
 * needs no harness, because it gives a text manager its map directly.
 */
using Engine.Localization;
using static Quorvane.Tests.TableFiles;

namespace Quorvane.Tests;

public class TextLookupTests
{
    /// <summary>
    /// The game and cash-out tables hold one row per text and one field per language, while the key
    /// table holds one row per language and one field per key.
    /// </summary>
    private const int EnglishField = 4, ArabicField = 18, LastKeyField = 78;
    private const string LastKey = "phone_guide_step2";
    /// <summary>
    /// The same two letters twice: first in reading order as plain letters, then as joined
    /// presentation forms in reversed, left-to-right drawing order.
    /// </summary>
    private const string Unshaped = "\u0628\u062F", Shaped = "\uFEAA\uFE91";

    [Theory]
    [InlineData("Chinese", 1, 3, 3)]
    [InlineData("English", 2, 4, 4)]
    [InlineData("Thailand", 3, 5, 5)]
    [InlineData("Hindi", 4, 6, 6)]
    [InlineData("Indonasia", 5, 7, 7)]
    [InlineData("Portuguese", 6, 8, 20)]
    [InlineData("Russian", 7, 9, 9)]
    [InlineData("Chinese_tw", 8, 10, 10)]
    [InlineData("Malay", 9, 11, 11)]
    [InlineData("Vietnamese", 10, 12, 12)]
    [InlineData("Spanish", 11, 13, 13)]
    [InlineData("German", 12, 14, 14)]
    [InlineData("French", 13, 15, 15)]
    [InlineData("Japanese", 14, 16, 16)]
    [InlineData("Korean", 15, 17, 17)]
    [InlineData("Arabic", 16, 18, 18)]
    public void EachLanguageReadsItsOwnRowOrColumn(string language, int keyRow, int cashOutField, int gameField)
    {
        // Fields 2 to 20 each hold their own number, so the returned text reveals which column was
        // read. Both tables share these bytes, which shows that Portuguese reads field 8 for
        // cash-out but field 20 for the game.
        byte[] numbered = Row([Id(1), .. Enumerable.Range(2, 19).Select(field => Field(field, $"field {field}"))]);
        byte[] keys = [.. Enumerable.Range(1, 16).SelectMany(id => Row(Id(id), Field(LastKeyField, $"row {id}")))];
        using GameHarness game = StartWith((Keys, keys), (TableFiles.Game, numbered), (CashOut, numbered));
        PlayerDataManger.Instance.language = language;

        Assert.Equal(($"row {keyRow}", $"field {gameField}", $"field {cashOutField}"), LookUp(1));
        // The key "id" gives the row's own id as text, "15" for Korean, and an unknown key gives
        // an empty string rather than null.
        Assert.Equal($"{keyRow}", ResManager.GetTextById("id"));
        Assert.Equal("", ResManager.GetTextById("no_such_key"));
    }

    /// <summary>
    /// Korean has no text here: the key and game lookups give "", and only the cash-out lookup
    /// falls back to English. An unknown language name, wrong letter case included, is read as
    /// English and logged, while an empty one is read as English silently.
    /// </summary>
    [Theory]
    [InlineData("Korean", 1, "", "", "en", false)]
    [InlineData("english", 1, "en", "en", "en", true)]
    [InlineData("id", 1, "en", "en", "en", true)]
    [InlineData("", 1, "en", "en", "en", false)]
    [InlineData("English", 9, "en", "", "", false)]
    [InlineData("Arabic", 1, Shaped, Shaped, Shaped, false)]
    [InlineData("Arabic", 2, Shaped, "", Unshaped, false)]
    public void MissingTextsFallBackByTableAndOnlyArabicColumnsAreShaped(
        string language, int id, string keyText, string gameText, string cashOutText, bool logsUnknownLanguage)
    {
        byte[] rows =
        [
            .. Row(Id(1), Field(EnglishField, "en"), Field(ArabicField, Unshaped)),
            .. Row(Id(2), Field(EnglishField, Unshaped)),
        ];
        byte[] keys = [.. Row(Id(2), Field(LastKeyField, "en")), .. Row(Id(16), Field(LastKeyField, Unshaped))];
        using GameHarness game = StartWith((Keys, keys), (TableFiles.Game, rows), (CashOut, rows));
        PlayerDataManger.Instance.language = language;

        // A cash-out lookup leaves an empty language as it is. It is stored as "English" only once
        // LookUp has also read the other tables, so this call must come first.
        CashOutLanguageMgr.GetCashOutLocalizationStringById(id);
        Assert.Equal(language, PlayerDataManger.Instance.language);

        Assert.Equal((keyText, gameText, cashOutText), LookUp(id));
        Assert.Equal(language == "" ? "English" : language, PlayerDataManger.Instance.language);
        Assert.Equal(logsUnknownLanguage, game.Log.Any(entry => entry.Message == "没找到这个语言，默认使用英语"));
    }

    [Theory]
    [InlineData("en_US", "Level 12", "Linked devices: 2/3")]
    [InlineData("pt_BR", "Nível 12", "Dispositivos vinculados: 2/3")]
    [InlineData("ko_KR", "Level 12", "Linked devices: 2/3")]
    [InlineData("ar_EG", "12 \uFE94\uFEE0", "2/3 :\uFE94\uFEC4")]
    public void ShippedTextsCanBeFilledInAfterTheLookup(string tag, string levelStart, string devicesStart)
    {
        using var game = new GameHarness();
        PlayerDataManger.Instance.language = LanguageSet.Select(tag);

        // Placeholders have to survive shaping: the Arabic text is already reversed when it is
        // returned, yet {0} must still be a valid format item, and "2/3" must not turn into "3/2".
        Assert.StartsWith(levelStart, string.Format(ResManager.GetGameLocalizationStringById(11), 12));
        Assert.StartsWith(devicesStart, string.Format(CashOutLanguageMgr.GetCashOutLocalizationStringById(95), 2, 3));
    }

    [Fact]
    public void TheShippedFontsDrawEveryShippedText()
    {
        using var game = new GameHarness();
        foreach (string language in Languages.Names)
        {
            PlayerDataManger.Instance.language = language;
            // Concatenating the tuples also adds their brackets and commas to the tested
            // characters.
            string texts = string.Concat(Enumerable.Range(1, 999).Select(LookUp));

            Assert.DoesNotContain(texts, character => character != '\n' && !Font.Default.CanDraw(character));
        }
    }

    [Fact]
    public void TheTextManagerAnswersWithTheKeyUnlessItHasAText()
    {
        var texts = new CTextManager();
        Assert.Equal("ab", texts.GetCombineText("a", null, "b"));
        Assert.Equal("3 days", texts.GetText("{0} days", 3));

        // "Aa" and "BB" have the same 31-based hash.
        texts.m_textMap = new() { ["Aa"] = "text", ["blank"] = "", ["broken"] = "{0} of {" };
        // "BB" is not in the map, so it must answer with itself and not with the text of "Aa". An
        // empty text counts as missing, and a malformed format comes back unfilled instead of
        // throwing.
        Assert.Equal("text BB blank", texts.GetCombineText("Aa", " ", "BB", " ", "blank"));
        Assert.Equal("{0} of {", texts.GetText("broken", 3));
    }

    /// <summary>
    /// The id only selects the game and cash-out texts; the key part depends on the language alone.
    /// </summary>
    private static (string Key, string Game, string CashOut) LookUp(int id) => (
        ResManager.GetTextById(LastKey),
        ResManager.GetGameLocalizationStringById(id),
        CashOutLanguageMgr.GetCashOutLocalizationStringById(id));
}
