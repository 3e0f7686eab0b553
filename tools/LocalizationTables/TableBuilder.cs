using System.Reflection;
using pb;
using ProtoBuf;

namespace Quorvane.LocalizationTables;

/// <summary>
/// Turns the sources into the table files. The game and key lookups show an empty column as it is, so those two
/// tables carry English wherever a translation is missing; the cash-out lookup falls back by itself.
/// </summary>
public static class TableBuilder
{
    /// <summary>The bytes of each table file by table name; the same sources always give the same bytes.</summary>
    public static Dictionary<string, byte[]> BuildAll() => new()
    {
        [nameof(t_Language)] = Encode(LanguageRows(ReadSource("keys.txt"))),
        [nameof(t_LumafoldLanguage)] = Encode(IdRows<t_LumafoldLanguage>(ReadSource("game.txt"), fillGaps: true)),
        [nameof(t_CashOutLanguage)] = Encode(IdRows<t_CashOutLanguage>(ReadSource("cashout.txt"), fillGaps: false)),
    };

    private static List<SourceText> ReadSource(string file)
    {
        using var reader = new StreamReader(typeof(TableBuilder).Assembly.GetManifestResourceStream(file)!);
        return SourceReader.Read(file, reader.ReadToEnd());
    }

    private static IEnumerable<t_Language> LanguageRows(List<SourceText> texts)
    {
        foreach (string language in Languages.Names)
        {
            var row = new t_Language { id = Languages.IdOf(language), language = language };
            texts.ForEach(text => SetColumn(row, text.Key, text.WordingOrEnglish(language), text));
            yield return row;
        }
    }

    private static IEnumerable<TRow> IdRows<TRow>(List<SourceText> texts, bool fillGaps)
        where TRow : ITableRow, new()
    {
        foreach (SourceText text in texts)
        {
            var row = new TRow { id = int.TryParse(text.Key, out int id) ? id : throw text.Error("is not an id") };
            SetColumn(row, nameof(t_CashOutLanguage.Description), text.Description, text);
            foreach (string language in Languages.Names.Where(name => fillGaps || text.Wordings.ContainsKey(name)))
            {
                SetColumn(row, language, text.WordingOrEnglish(language), text);
            }

            yield return row;
        }
    }

    private static void SetColumn(ITableRow row, string column, string value, SourceText source)
    {
        PropertyInfo? property = row.GetType().GetProperty(column, typeof(string));
        (property ?? throw source.Error($"is no text column of {row.GetType().Name}")).SetValue(row, value);
    }

    private static byte[] Encode<TRow>(IEnumerable<TRow> rows)
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, rows.ToList());
        return stream.ToArray();
    }
}
