using Engine.UI;

/// <summary>Sizes a background for the screen's aspect against the 750 x 1334 reference.</summary>
public sealed class SceneBGAdapter : Behaviour
{
    public float width;
    public float height;

    /// <summary>A screen of the reference aspect shows the sprite natively; a taller one enlarges it.</summary>
    public void ChangeBGSize(Image bg)
    {
        float scale = Screen.Height / (Screen.Width / 750f * 1334f);
        Vector2 native = bg.Sprite is { } sprite ? sprite.Rect.Size / bg.PixelsPerUnit : Vector2.Zero;
        bg.RectTransform.AnchorMax = bg.RectTransform.AnchorMin;
        bg.RectTransform.SizeDelta = scale * native;
    }
}
