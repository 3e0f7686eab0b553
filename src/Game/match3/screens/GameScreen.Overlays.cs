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

    private Tween? overlayFade;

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

    private Tween FadeOverlay(float imageAlpha, float textAlpha, float seconds)
    {
        overlayFade?.Kill();
        return overlayFade = Tweens.Sequence()
            .Append(powerupImage.Fade(imageAlpha, seconds))
            .Join(powerupText.Fade(textAlpha, seconds))
            .WithTarget(this);
    }
}
