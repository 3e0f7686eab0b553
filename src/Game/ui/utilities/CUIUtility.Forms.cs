using Engine.UI;

namespace Vindu;

// The form around an object, and the size of its view.
public static partial class CUIUtility
{
    /// <summary>The form on the transform's object or on its nearest ancestor that has one.</summary>
    public static CUIForm? GetFormScript(Transform? transform) =>
        transform == null ? null : transform.GetComponent<CUIForm>() ?? GetFormScript(transform.Parent);

    /// <summary>The screen's size in the form's reference units. The form must have a canvas scaler.</summary>
    public static Vector2 GetViewSize(CUIForm form)
    {
        CanvasScaler scaler = form.GetComponent<CanvasScaler>()
            ?? throw new InvalidOperationException($"The form {form.Name} has no canvas scaler.");
        Vector2 reference = form.m_referenceResolution;
        if (scaler.ScaleMode != ScaleMode.ScaleWithScreenSize)
        {
            return reference;
        }

        Vector2 ratio = Screen.Size / reference;
        return scaler.ScreenMatchMode switch
        {
            ScreenMatchMode.MatchWidthOrHeight => Screen.Size / float.Lerp(ratio.X, ratio.Y, scaler.MatchWidthOrHeight),
            ScreenMatchMode.Expand => Screen.Size / MathF.Min(ratio.X, ratio.Y),
            ScreenMatchMode.Shrink => Screen.Size / MathF.Max(ratio.X, ratio.Y),
            _ => reference,
        };
    }

    /// <summary>The view's size against the form's reference resolution, per axis.</summary>
    public static Vector2 GetScale(CUIForm form) => GetViewSize(form) / form.m_referenceResolution;
}
