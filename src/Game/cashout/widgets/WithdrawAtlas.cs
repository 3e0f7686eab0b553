using Engine.UI;

/// <summary>The sprites of the cash-out screens, by name.</summary>
public static class WithdrawAtlas
{
    public const string Path = "Atlas/Withdraw";

    public static Sprite? Sprite(string name) => Resources.Load<SpriteAtlas>(Path)?.GetSprite(name);

    /// <summary>Shows the named sprite at its own size; a name the atlas lacks leaves the image as it was.</summary>
    public static void ShowNative(Image image, string name)
    {
        if (Sprite(name) is { } sprite)
        {
            image.Sprite = sprite;
            ((RectTransform)image.Transform).SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        }
    }

    /// <summary>Shapes a text for right-to-left display while the language is Arabic.</summary>
    public static string ForLanguage(string text) => Languages.ForDisplay(text, PlayerDataManger.Instance.language);

    /// <summary>In a right-to-left language, texts that start at the left edge start at the right one instead.</summary>
    public static void MirrorForLanguage(GameObject root)
    {
        if (PlayerDataManger.Instance.language != Languages.Arabic)
        {
            return;
        }

        foreach (Text text in root.GetComponentsInChildren<Text>(includeInactive: true))
        {
            text.Alignment = text.Alignment switch
            {
                TextAnchor.UpperLeft => TextAnchor.UpperRight,
                TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
                TextAnchor.LowerLeft => TextAnchor.LowerRight,
                _ => text.Alignment,
            };
        }
    }

    /// <summary>Hides, resizes and shows again, so that the scroll view's layout is rebuilt around the new size.</summary>
    public static void Resize(RectTransform rect, float width, float height)
    {
        rect.GameObject.SetActive(false);
        rect.SizeDelta = new Vector2(width, height);
        rect.GameObject.SetActive(true);
    }
}
