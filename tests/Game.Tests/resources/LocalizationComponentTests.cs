/*
 * Checks the components that give a UI object its translated text or its language's sprite when it
 * starts. The theory builds a label template from a component name and its JSON fields,
 * instantiates it under the chosen language, steps a frame and compares the wording, weight and
 * font. The language has to be set before that frame, because the component reads it on starting.
 * The image test serves an atlas with a single sprite and compares a key that has a sprite with
 * one that has none.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class LocalizationComponentTests
{
    /// <summary>
    /// An ID of 0 or an absent key leaves the template's text alone, while the key home_start in
    /// Spanish empties it. Only the Russian game text turns to bold Arial; the Russian cash-out
    /// text keeps the template's font.
    /// </summary>
    [Theory]
    [InlineData("Russian", "LocalizationTextById", "\"ID\": 101", "Играть", true)]
    [InlineData("Spanish", "LocalizationTextById", "\"ID\": 101", "Jugar", false)]
    [InlineData("Russian", "LocalizationTextById", "\"ID\": 0", "template", false)]
    [InlineData("Russian", "CashOutLocalizationTextById", "\"ID\": 29", "Выплачено", false)]
    [InlineData("Russian", "CashOutLocalizationTextById", "\"ID\": 0", "template", false)]
    [InlineData("Spanish", "LocalizationScripte", "\"KeyStr\": \"phone_spin_run_button\"", "Girar", false)]
    [InlineData("Spanish", "LocalizationScripte", "\"KeyStr\": \"home_start\"", "", false)]
    [InlineData("Spanish", "LocalizationScripte", "", "template", false)]
    public void ATextIsLocalizedOnceWhenItsObjectStarts(
        string language, string component, string fields, string shown, bool boldBuiltInFont)
    {
        string template = $$"""
            {
              "components": {
                "Text": { "Value": "template", "Font": "Fonts/DejaVuSans" },
                "{{component}}": { {{fields}} }
              }
            }
            """;
        using var game = new GameHarness(new HarnessOptions { Files = { ["Label.template.json"] = template } });
        PlayerDataManger.Instance.language = language;
        Text text = EngineObject.Instantiate(Resources.Load<Text>("Label")!);

        game.Step();
        // Neither the new language nor switching the object off and on may localize the text
        // again, so the first wording has to survive.
        PlayerDataManger.Instance.language = "English";
        text.GameObject.SetActive(false);
        text.GameObject.SetActive(true);
        game.Step();

        Assert.Equal(shown, text.Value);
        Assert.Equal(boldBuiltInFont, text.FontStyle == FontStyle.Bold);
        Assert.Equal(boldBuiltInFont, text.Font == ResManager.ArialFont);
    }

    [Fact]
    public void AnImageTakesItsLanguagesSpriteOrStaysAsItIs()
    {
        using var game = new GameHarness(new HarnessOptions
        {
            DevelopmentBuild = true,
            BinaryFiles = { ["Atlas/Language.png"] = File.ReadAllBytes(Repository.Resources + "/Atlas/Board.png") },
            Files =
            {
                ["Atlas/Language.atlas.json"] = """{ "sprites": [{ "name": "Win_English", "rect": [0, 0, 8, 4] }] }""",
            },
        });
        Image known = CreateImage("Win");
        Image unknown = CreateImage("Lose");

        game.Step();

        // The sprite name is the key, an underscore and the language, so "Win" becomes
        // "Win_English". The image also takes the sprite's 8 by 4 size.
        Assert.Equal("Win_English", known.Sprite?.Name);
        Assert.Equal(new Vector2(8f, 4f), known.RectTransform.Size);
        Assert.Null(unknown.Sprite);
        Assert.Equal(["==图集中没有这个图片 = Lose_English"], game.TakeErrors());
    }

    private static Image CreateImage(string key)
    {
        // The key is set before the first frame, in time for the component's start. Adding the
        // localizer also brings the Image that is returned here.
        var localizer = new GameObject(key).AddComponent<LocalizationImageByKey>();
        localizer.KeyName = key;
        return localizer.GetComponent<Image>()!;
    }
}
