namespace Engine.UI;

/// <summary>Converts between screen pixels and rectangles. Pass no camera for an overlay canvas.</summary>
public static class ScreenSpace
{
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world) =>
        (camera?.WorldToScreenPoint(world) ?? world).AsVector2();

    /// <summary>The point of the rectangle's plane under a screen point; false and zero when it is flat.</summary>
    public static bool ScreenToLocalPoint(this RectTransform rect, Vector2 screen, Camera? camera, out Vector2 local)
    {
        bool faces = Matrix3x2.Invert(LocalToScreen(rect, camera).Flatten(), out Matrix3x2 toLocal);
        local = faces ? Vector2.Transform(screen, toLocal) : Vector2.Zero;
        return faces;
    }

    /// <inheritdoc cref="ScreenToLocalPoint"/>
    public static bool ScreenToWorldPoint(this RectTransform rect, Vector2 screen, Camera? camera, out Vector3 world)
    {
        bool faces = rect.ScreenToLocalPoint(screen, camera, out Vector2 local);
        world = faces ? Vector3.Transform(new Vector3(local, 0f), rect.LocalToWorld) : Vector3.Zero;
        return faces;
    }

    public static bool ContainsScreenPoint(this RectTransform rect, Vector2 screen, Camera? camera) =>
        rect.ScreenToLocalPoint(screen, camera, out Vector2 local) && rect.Rect.Contains(local);

    /// <summary>The upright box around the rectangle on the screen, as the canvas above it shows it.</summary>
    public static Rect ScreenRect(this RectTransform rect) =>
        rect.Rect.BoundsAfter(LocalToScreen(rect, Canvas.Above(rect)?.EventCamera));

    private static Matrix4x4 LocalToScreen(RectTransform rect, Camera? camera) =>
        camera is null ? rect.LocalToWorld : rect.LocalToWorld * camera.WorldToScreen;
}
