/*
 * Verifies that the default font can draw every character of the shipped language tables, in
 * regular and in bold. ShippedTexts yields each text with its table and language, the test
 * converts it to its display form and tries each visible rune, and the gaps are gathered so that a
 * failure lists them all at once.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using pb;

namespace Quorvane.Tests;

public sealed class ShippedGlyphTests
{
    [Fact]
    public void EveryCharacterOfTheShippedTablesHasAGlyphInTheFontThatDrawsIt()
    {
        using var game = new GameHarness();

        // No template names a font, and the languages that ResManager switches get the default one too.
        Font font = Font.Default;
        // A set keeps a character that is missing from many rows down to one line for each table
        // and language.
        var missing = new SortedSet<string>();
        foreach ((string table, string language, string text) in ShippedTexts())
        {
            // The display form is checked because that is what gets drawn. Going by runes keeps a
            // character outside the basic plane whole instead of splitting it into two surrogates.
            foreach (Rune rune in Languages.ForDisplay(text, language).EnumerateRunes())
            {
                if (IsDrawn(rune) && !(font.CanDraw(rune.Value) && font.CanDraw(rune.Value, bold: true)))
                {
                    missing.Add($"{table} {language}: U+{rune.Value:X4} {rune}");
                }
            }
        }

        Assert.Empty(missing);
    }

    private static bool IsDrawn(Rune rune) => !Rune.IsWhiteSpace(rune)
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format);

    private static IEnumerable<(string Table, string Language, string Text)> ShippedTexts()
    {
        var game = Read<t_LumafoldLanguage_List>(TableFiles.Game).items;
        var cashOut = Read<t_CashOutLanguage_List>(TableFiles.CashOut).items;
        var keys = Read<t_Language_List>(TableFiles.Keys).items;
        // An empty table would yield no texts and let the test pass without checking anything.
        Assert.All([game.Count, cashOut.Count, keys.Count], count => Assert.True(count > 0));
        foreach (string language in Languages.Names)
        {
            foreach (t_LumafoldLanguage row in game)
            {
                yield return (TableFiles.Game, language, ResManager.Print_VariablesOf(row, language));
            }

            foreach (t_CashOutLanguage row in cashOut)
            {
                yield return (TableFiles.CashOut, language, ResManager.Print_VariablesOf(row, language));
            }

            // This table is laid out the other way round: one row for each language, with a string
            // column for each text. Single also fails on a missing or doubled language.
            t_Language own = Assert.Single(keys, row => row.id == Languages.IdOf(language));
            foreach (PropertyInfo column in typeof(t_Language).GetProperties().Where(p => p.PropertyType == typeof(string)))
            {
                yield return (TableFiles.Keys, language, (string)column.GetValue(own)!);
            }
        }
    }

    private static T Read<T>(string table)
        where T : class => XlsxData.Deserialize<T>(XlsxData.CONF_DIR + table)!;
}
