/*
 * Checks that LanguageSet.Select turns a tag into a language name, both returned and kept in
 * Current, and yields an empty name when nothing matches.
 */
using Engine.Localization;

namespace Quorvane.Tests.Localization;

public class LanguageSetTests
{
    [Theory]
    [InlineData("pt_BR", "Portuguese")]
    [InlineData("AR", "Arabic")]
    [InlineData("zh_Hans_CN", "Chinese")]
    [InlineData("zh_Hant_TW", "Chinese_tw")]
    [InlineData("zh_tw", "Chinese_tw")]
    [InlineData("est_EE", "")]
    [InlineData("_", "")]
    [InlineData(null, "")]
    public void TheLongestKnownPrefixOfATagSelectsTheLanguage(string? tag, string name)
    {
        // Starts from another language, so a Select that left Current alone would be noticed.
        LanguageSet.Select("ru");

        Assert.Equal(name, LanguageSet.Select(tag));
        Assert.Equal(name, LanguageSet.Current);
    }
}
