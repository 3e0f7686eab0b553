using System.Collections;
using Engine.UI;

namespace Quorvane;

/// <summary>Changes the scene behind a colour that fades in, and out again once the new scene is there.</summary>
public sealed class Transition : Behaviour
{
    /// <summary>The overlay canvas of the running fade; it outlives the scene load.</summary>
    private static GameObject? canvasObject;

    private GameObject overlay = null!;

    /// <summary>Fades to the colour in half the duration, loads the scene, and fades back in the other half.</summary>
    public static void LoadLevel(string level, float duration, Color fadeColor)
    {
        Transition transition = new GameObject("Transition").AddComponent<Transition>();
        transition.StartRoutine(transition.Fade(level, duration, fadeColor));
        transition.Transform.SetParent(canvasObject!.Transform, worldPositionStays: false);
        transition.Transform.SetAsLastSibling();
    }

    protected override void Awake()
    {
        canvasObject = new GameObject("TransitionCanvas");
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = short.MaxValue;
        KeepAcrossScenes(canvasObject);
    }

    private IEnumerator Fade(string level, float duration, Color fadeColor)
    {
        GameObject canvas = canvasObject!;
        overlay = new GameObject("Overlay");
        var rect = overlay.AddComponent<RectTransform>();
        rect.SetParent(canvas.Transform, worldPositionStays: false);
        rect.SetAsFirstSibling();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        Image image = overlay.AddComponent<Image>();
        image.Color = fadeColor with { A = 0f };

        float half = duration / 2f;
        for (float alpha = 0f; alpha < 1f; alpha = Math.Min(1f, alpha + Time.UnscaledDeltaTime / half))
        {
            image.Color = fadeColor with { A = alpha };
            yield return null;
        }

        image.Color = fadeColor with { A = 1f };
        yield return new WaitForEndOfFrame();
        SceneManager.LoadScene(level);
        for (float alpha = 1f; alpha > 0f; alpha = Math.Max(0f, alpha - Time.UnscaledDeltaTime / half))
        {
            image.Color = fadeColor with { A = alpha };
            yield return null;
        }

        Destroy(canvas);
    }
}
