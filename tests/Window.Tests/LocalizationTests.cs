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

        Assert.All(cards, card => Assert.Contains(PointsAcross(card.ScreenRect()), point => shot.At(point).G < 0.4f));
    }

    private static IEnumerable<Vector2> PointsAcross(Rect area) => Enumerable.Range(5, 90)
        .SelectMany(x => Enumerable.Range(5, 90).Select(y => area.Min + (area.Size * new Vector2(x, y) / 100f)));
}
