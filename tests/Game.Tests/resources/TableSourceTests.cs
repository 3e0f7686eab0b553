/*
 * Tests SourceReader, which parses the translators' text files: a heading with a key and an
 * optional note, then one wording for each language. One test reads a valid entry and the other
 * checks that each kind of fault is refused with its file and line.
 */
using Quorvane.LocalizationTables;

namespace Quorvane.Tests;

[Collection(NoStaticState.Collection)]
public class TableSourceTests
{
    [Fact]
    public void ASourceListsWordingsByLanguageAndFallsBackToEnglish()
    {
        // Only the first colon separates the language from its wording. The \n is two characters
        // in this raw string and becomes a real line break on reading.
        SourceText text = Assert.Single(SourceReader.Read("a.txt", """
            # A comment
            [7] A note
            English: Left: {0}\nof {1}
            Spanish: De {1}: {0}
            """));

        Assert.Equal(("7", "A note"), (text.Key, text.Description));
        Assert.Equal("De {1}: {0}", text.WordingOrEnglish("Spanish"));
        Assert.Equal("Left: {0}\nof {1}", text.WordingOrEnglish("Korean"));
    }

    [Theory]
    [InlineData("[1]\nEnglish: a\n[1]\nEnglish: b", "a.txt(3): [1] is listed twice")]
    [InlineData("[1]\nSpanish: a", "a.txt(1): [1] has no English")]
    [InlineData("[1]\nEnglish: a\nEnglish: b", "a.txt(1): [1] has English twice")]
    [InlineData("[1]\nEnglish: a\nspanish: b", "a.txt(1): [1] names the unknown language spanish")]
    [InlineData("[1]\nEnglish: {0}\nSpanish: {1}", "a.txt(1): [1] has other placeholders in Spanish")]
    [InlineData("[1]\nEnglish: {0}\nSpanish: {0", "a.txt(1): [1] has a stray brace in Spanish")]
    [InlineData("[1]\nEnglish: a\nsecond line", "a.txt(3): expected")]
    [InlineData("English: a", "a.txt(1): expected")]
    public void AFaultySourceIsRefusedWithItsPlace(string source, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => SourceReader.Read("a.txt", source));

        Assert.StartsWith(message, error.Message);
    }
}
