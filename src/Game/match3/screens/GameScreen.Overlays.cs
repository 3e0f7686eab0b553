using Engine.Tweening;
using Engine.UI;

namespace Quorvane;

public sealed partial class GameScreen
{
    private const float OverlayAlpha = 220f / 255f;
    private const float OverlayInSeconds = 0.4f;
    private const float OverlayOutSeconds = 0.3f;

    [Serialized] private GameObject topCanvas = null!;
    [Serialized] private Canvas powerupCanvas = null!;
    [Serialized] private Image powerupImage = null!;
    [Serialized] private Text powerupText = null!;

    // The survey and app-wall entrances share the bottom edge with the hint, and take no taps while one is armed.
    [Serialized] private GameObject? entranceCanvas = null;
    [Serialized] private RectTransform? entrances = null;

    private Tween? overlayFade;
    private EntranceLayout? entrancesInCorner;

    /// <summary>Shows what stays above a popup's dark panel: the coin balance.</summary>
    public void OpenTopCanvas() => topCanvas.SetActive(true);

    public void CloseTopCanvas() => topCanvas.SetActive(false);

    /// <summary>Darkens everything but the board.</summary>
    public void EnablePowerupOverlay()
    {
        powerupCanvas.GameObject.SetActive(true);
        entranceCanvas?.SetActive(false);
        FadeOverlay(OverlayAlpha, 1f, OverlayInSeconds);
    }

    public void DisablePowerupOverlay() =>
        FadeOverlay(0f, 0f, OverlayOutSeconds).OnComplete(() =>
        {
            powerupCanvas.GameObject.SetActive(false);
            entranceCanvas?.SetActive(true);
        });

    public void SetPowerupText(string text) => powerupText.Value = text;

    /// <summary>
    /// The banner takes the strip under the power-up bar where the entrances sit, and a tall window leaves no other
    /// room at the foot; so while it shows, the entrances stand in the top bar between the level and the pause button,
    /// as icons without their labels.
    /// </summary>
    private void PlaceEntrances(bool bannerShown)
    {
        if (entrances == null)
        {
            return;
        }

        entrancesInCorner ??= EntranceLayout.Of(entrances);
        EntranceLayout layout = bannerShown ? EntranceLayout.InTopBar : entrancesInCorner;
        entrances.AnchorMin = entrances.AnchorMax = entrances.Pivot = layout.Corner;
        entrances.AnchoredPosition = layout.Position;
        entrances.SizeDelta = layout.Size;
        entrances.GetComponent<HorizontalLayoutGroup>()!.Spacing = layout.Spacing;
        foreach (Transform entrance in entrances.Children)
        {
            ((RectTransform)entrance).SizeDelta = layout.Entrance;
            var icon = (RectTransform)entrance.Find("Bg")!;
            icon.AnchorMin = icon.AnchorMin with { Y = layout.IconFloor };
            Label(icon).Enabled = !bannerShown; // Not the object: the app wall's entrance shows that itself.
        }
    }

    private static Text Label(Transform icon) => icon.Find("Label")!.GameObject.GetComponent<Text>()!;

    /// <summary>Where the entrance row sits on its canvas; each icon fills its entrance above the floor.</summary>
    private sealed record EntranceLayout(
        Vector2 Corner, Vector2 Position, Vector2 Size, float Spacing, Vector2 Entrance, float IconFloor)
    {
        // Level with the level's label and the pause button, clear of both and above the goals.
        public static readonly EntranceLayout InTopBar = new(Vector2.One, new(-112, -8), new(130, 58), 14, new(58, 58), 0f);

        /// <summary>The layout the scene gave the row.</summary>
        public static EntranceLayout Of(RectTransform row)
        {
            var first = (RectTransform)row.GetChild(0);
            return new EntranceLayout(
                row.Pivot, row.AnchoredPosition, row.SizeDelta, row.GetComponent<HorizontalLayoutGroup>()!.Spacing,
                first.SizeDelta, ((RectTransform)first.Find("Bg")!).AnchorMin.Y);
        }
    }

    private Tween FadeOverlay(float imageAlpha, float textAlpha, float seconds)
    {
        overlayFade?.Kill();
        return overlayFade = Tweens.Sequence()
            .Append(powerupImage.Fade(imageAlpha, seconds))
            .Join(powerupText.Fade(textAlpha, seconds))
            .WithTarget(this);
    }
}
