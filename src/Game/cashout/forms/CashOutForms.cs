using Engine.UI;
using Vindu;

/// <summary>What the small cash-out forms share: texts by id, one-second toasts, opening and resizing.</summary>
internal static class CashOutForms
{
    public static string Text(int id) => CashOutLanguageMgr.GetCashOutLocalizationStringById(id);

    public static void Toast(int id) => ToastManager.Instance.ShowToast(Text(id), 1f);

    /// <summary>Opens a cash-out form as they all are, and takes its controller for a follow-up call.</summary>
    public static T? Open<T>(string path)
        where T : class =>
        CashOutFormEntrance.OpenByPath(path) is null ? null : CUIManager.Instance.GetForm<T>(path);

    /// <summary>Sets the height of a panel, keeping its width and anchors.</summary>
    public static void SetHeight(GameObject panel, float height)
    {
        var rect = (RectTransform)panel.Transform;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }

    public static GameObject Part(this Component root, string path) => root.RequirePart<Transform>(path).GameObject;
}
