using Engine.UI;

namespace Quorvane.Tests;

/// <summary>Every text a template shows stays inside its own rectangle, in every translated language.</summary>
public sealed class TemplateTextFitTests
{
    private static readonly string[] Translated = ["English", "Spanish", "Portuguese", "Russian", "Arabic"];

    // The root canvas of a form on the window's default screen.
    private static readonly Vector2 CanvasSize = new(750f, 1334f);

    // Half a unit: less than any pixel at the window's scale.
    private const float Tolerance = 0.5f;

    [Fact]
    public void EveryTemplateTextFitsItsRectangle()
    {
        using var game = new GameHarness();
        var failures = new List<string>();
        foreach (string language in Translated)
        {
            PlayerDataManger.Instance.language = language;
            foreach (string path in DevelopmentTools.LoadableTemplates(Repository.ResourcePaths(".template.json")))
            {
                failures.AddRange(Misfits(path).Select(misfit => $"{language} {path}: {misfit}"));
            }
        }

        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    /// <summary>
    /// Lays the template out under a canvas-sized parent and fills each text as its localization component would.
    /// No frame runs, so no controller starts and changes a text.
    /// </summary>
    private static IEnumerable<string> Misfits(string path)
    {
        var screen = new GameObject("Screen", typeof(RectTransform));
        try
        {
            var root = (RectTransform)screen.Transform;
            root.SizeDelta = CanvasSize;
            GameObject template = EngineObject.Instantiate(Resources.Load<GameObject>(path)!, root);
            if (template.GetComponent<Canvas>() is not null && template.Transform is RectTransform canvas)
            {
                (canvas.AnchorMin, canvas.AnchorMax, canvas.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
            }

            List<Text> texts = template.GetComponentsInChildren<Text>(includeInactive: true).ToList();
            foreach (Text text in texts)
            {
                text.Value = Localized(text);
            }

            Layout.Rebuild(template.Transform);
            return texts.Where(text => text.Value.Length > 0 && !Fits(text))
                .Select(Describe).ToList();
        }
        finally
        {
            EngineObject.DestroyImmediate(screen);
        }
    }

    private static string Localized(Text text) =>
        text.GetComponent<LocalizationTextById>() is { ID: > 0 } game
            ? ResManager.GetGameLocalizationStringById(game.ID, text)
        : text.GetComponent<CashOutLocalizationTextById>() is { ID: > 0 } cashOut
            ? CashOutLanguageMgr.GetCashOutLocalizationStringById(cashOut.ID)
        : text.GetComponent<LocalizationScripte>() is { KeyStr.Length: > 0 } keyed
            ? keyed.GetString()
        : text.Value;

    private static bool Fits(Text text)
    {
        Vector2 area = text.RectTransform.Rect.Size;
        return text.ShownSize.X <= area.X + Tolerance && text.ShownSize.Y <= area.Y + Tolerance;
    }

    private static string Describe(Text text) =>
        $"'{text.Value}' at {PathOf(text.Transform)} is {text.ShownSize} at size {text.ShownFontSize} "
        + $"in {text.RectTransform.Rect.Size}";

    private static string PathOf(Transform transform) =>
        transform.Parent is { Parent: not null } parent ? $"{PathOf(parent)}/{transform.Name}" : transform.Name;
}
