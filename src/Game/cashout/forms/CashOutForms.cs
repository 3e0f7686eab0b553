using Engine.UI;
using Vindu;

/// <summary>What the small cash-out forms share: texts by id, one-second toasts and the sprites of "Atlas/Withdraw".</summary>
internal static class CashOutForms
{
    public const string WithdrawAtlasPath = "Atlas/Withdraw";

    public static string Text(int id) => CashOutLanguageMgr.GetCashOutLocalizationStringById(id);

    public static void Toast(int id) => ToastManager.Instance.ShowToast(Text(id), 1f);

    /// <summary>Opens a cash-out form as they all are: no pool, through the UI camera, no re-open.</summary>
    public static T? Open<T>(string path)
        where T : class
    {
        CUIManager.Instance.OpenForm(path, useFormPool: false, useCameraRenderMode: true, bReopen: false);
        return CUIManager.Instance.GetForm<T>(path);
    }

    /// <summary>Shows the named sprite at its own size; a name the atlas lacks leaves the image as it was.</summary>
    public static void ShowNative(Image image, string name)
    {
        if (Resources.Load<SpriteAtlas>(WithdrawAtlasPath)?.GetSprite(name) is { } sprite)
        {
            image.Sprite = sprite;
            image.Color = Color.White;
            ((RectTransform)image.Transform).SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        }
    }

    /// <summary>Sets the height of a panel, keeping its width and anchors.</summary>
    public static void SetHeight(GameObject panel, float height)
    {
        var rect = (RectTransform)panel.Transform;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }

    public static GameObject Part(this Component root, string path) => root.RequirePart<Transform>(path).GameObject;
}
