using Engine.UI;

namespace Quorvane.Tests;

public class LocalizationTests
{
    private static readonly string[] Translated = ["English", "Spanish", "Portuguese", "Russian", "Arabic"];

    [WindowFact]
    public void EveryTranslatedLanguageIsDrawn()
    {
        using var game = new GameHarness(Screenshot.InWindow());
        GameObject form = EngineObject.Instantiate(Resources.Load<GameObject>("LanguagesForm")!);
        var cards = new List<RectTransform>();
        foreach ((int index, string language) in Translated.Index())
        {
            PlayerDataManger.Instance.language = language;
            var card = EngineObject.Instantiate(Resources.Load<RectTransform>("LanguageCard")!, form.Transform);
            card.AnchoredPosition = new Vector2(0f, 520f - (260f * index));
            card.Find("Filled")!.GetComponent<Text>()!.Value =
                string.Format(CashOutLanguageMgr.GetCashOutLocalizationStringById(124), 2, 15);
            cards.Add(card);
            game.Step();
        }

        Screenshot shot = Screenshot.Take(game, "languages");

        // Each text must leave ink in its own area: a blank title or wrapped text fails however full the others are.
        Assert.All(
            from card in cards from text in card.GetComponentsInChildren<Text>() select text,
            text => Assert.True(
                PointsAcross(text.RectTransform.ScreenRect()).Count(point => IsInk(shot.At(point))) >= MinimumInk,
                $"'{text.Value}' ({text.Name}, language {cards.IndexOf((RectTransform)text.Transform.Parent!)}) "
                + "is not drawn."));
    }

    // Of the 8,100 points looked at in a text's area; each shipped text covers well over 300.
    private const int MinimumInk = 100;

    // The card is a light cream and every text on it is dark.
    private static bool IsInk(Color color) => color.G < 0.5f;

    private static IEnumerable<Vector2> PointsAcross(Rect area) => Enumerable.Range(5, 90)
        .SelectMany(x => Enumerable.Range(5, 90).Select(y => area.Min + (area.Size * new Vector2(x, y) / 100f)));
}
