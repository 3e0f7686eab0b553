/*
 * Turns source text into a list of SourceText blocks, in the order of the source. Read goes
 * through the lines once: a heading opens a block, and each wording line after it goes to the
 * newest block through AddWording. Placeholders are checked only after the last line, because the
 * English wording may stand below the translations.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quorvane.LocalizationTables;

/// <summary>Reads and checks a source file; docs/localization.md describes the format.</summary>
public static partial class SourceReader
{
    /// <exception cref="InvalidDataException">The source has a fault; the message says where.</exception>
    public static List<SourceText> Read(string file, string source)
    {
        var texts = new List<SourceText>();
        foreach ((int index, string line) in source.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (Heading().Match(line) is { Success: true } heading)
            {
                var text = new SourceText(file, index + 1, heading.Groups[1].Value, heading.Groups[2].Value);
                // The block is made before the test for duplicates so that the error can carry its
                // line and key. Keys are compared as text, case included.
                texts.Add(texts.Exists(other => other.Key == text.Key) ? throw text.Error("is listed twice") : text);
            }
            else if (texts.Count > 0 && Wording().Match(line) is { Success: true } wording)
            {
                AddWording(texts[^1], wording.Groups[1].Value, wording.Groups[2].Value);
            }
            else if (line.Length > 0 && line[0] != '#')
            {
                // A wording above the first heading ends up here too; blank lines and lines
                // starting with # are skipped.
                throw new InvalidDataException($"{file}({index + 1}): expected \"[id] note\" or \"Language: text\"");
            }
        }

        texts.ForEach(CheckPlaceholders);
        return texts;
    }

    private static void AddWording(SourceText text, string language, string wording)
    {
        if (Languages.IdOf(language) == 0)
        {
            throw text.Error($"names the unknown language {language}");
        }

        if (!text.Wordings.TryAdd(language, wording.Replace(@"\n", "\n")))
        {
            throw text.Error($"has {language} twice");
        }
    }

    private static void CheckPlaceholders(SourceText text)
    {
        string english = text.Wordings.GetValueOrDefault(Languages.English) ?? throw text.Error("has no English");
        foreach ((string language, string wording) in text.Wordings)
        {
            try
            {
                CompositeFormat.Parse(wording);
            }
            catch (FormatException)
            {
                throw text.Error($"has a stray brace in {language}");
            }

            // Sets are compared, so order and repetition are free: "{0} of {1}" agrees with "{1}:
            // {0}, {0}" but not with "{0}".
            if (!PlaceholdersOf(wording).SetEquals(PlaceholdersOf(english)))
            {
                throw text.Error($"has other placeholders in {language} than in English");
            }
        }
    }

    private static HashSet<string> PlaceholdersOf(string wording) =>
        [.. Placeholder().Matches(wording).Select(match => match.Value)];

    [GeneratedRegex(@"^\[([1-9][0-9]*|[A-Za-z]\w*)\] *(.*)$")]
    private static partial Regex Heading();

    [GeneratedRegex(@"^(\w+): +(.+)$")]
    private static partial Regex Wording();

    /// <summary>
    /// The match stops after the digits, so {0} and {0:N1} count as the same placeholder.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
