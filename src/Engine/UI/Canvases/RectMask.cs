namespace Engine.UI;

/// <summary>Hides the graphics under its object, from the eye and the pointer, outside its upright rectangle.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class RectMask : Behaviour
{
    /// <summary>Whether the masks above the transform leave the screen point open.</summary>
    internal static bool Reveals(Transform transform, Vector2 screenPoint, Camera? camera)
    {
        Matrix4x4 toScreen = camera?.WorldToScreen ?? Matrix4x4.Identity;
        for (Transform node = transform; node.Parent is { } parent; node = parent)
        {
            if (node.GetComponent<Canvas>() is { OverrideSorting: true })
            {
                break;
            }

            if (parent.GetComponent<RectMask>() is { Enabled: true } mask
                && !mask.ScreenArea(toScreen).Contains(screenPoint))
            {
                return false;
            }
        }

        return true;
    }

    internal Rect ScreenArea(in Matrix4x4 worldToScreen) =>
        ((RectTransform)Transform).Rect.BoundsAfter(Transform.LocalToWorld * worldToScreen);
}
