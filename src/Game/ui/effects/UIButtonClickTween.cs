/*
 * Adds a tint to the scaling of UIButtonTween: a press saves the image's colour before greying it,
 * and the release puts the saved colour back.
 */
using Engine.UI;

/// <summary>Shrinks its target while pressed and tints its image an opaque grey.</summary>
public sealed class UIButtonClickTween : UIButtonTween
{
    /// <summary>Channels from 0 to 255.</summary>
    public Vector3 color = new(180f, 180f, 180f);

    public Color originColor;

    /// <summary>
    /// Runs after the base class's initializers, so 0.95 replaces their 0.9.
    /// </summary>
    public UIButtonClickTween() => tweenScale = new Vector2(0.95f, 0.95f);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (target != null && target.GetComponent<Image>() is { } image)
        {
            originColor = image.Color;
            // Scales the channels to 0..1: the default 180 becomes 180 / 255, about 0.71.
            image.Color = new Color(color.X / 255f, color.Y / 255f, color.Z / 255f, 1f);
        }
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (target != null && target.GetComponent<Image>() is { } image)
        {
            image.Color = originColor;
        }
    }
}
