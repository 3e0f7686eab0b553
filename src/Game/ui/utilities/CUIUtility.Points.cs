using Engine.UI;

namespace Vindu;

// Points between the world, the screen and UI rectangles. Without a camera, world units are screen pixels.
public static partial class CUIUtility
{
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint) =>
        ScreenSpace.WorldToScreenPoint(camera, worldPoint);

    public static Vector3 ScreenToWorldPoint(Camera? camera, Vector2 screenPoint, float z) =>
        camera == null ? new Vector3(screenPoint, z) : camera.ScreenToWorldPoint(new Vector3(screenPoint, z));

    /// <summary>The rectangle's local point under a screen point; zero when it cannot be projected.</summary>
    public static Vector2 Screen_To_Vindu_LocalPoint(Camera? uiCamera, Vector3 screenPoint, RectTransform rect)
    {
        rect.ScreenToLocalPoint(screenPoint.AsVector2(), uiCamera, out Vector2 local);
        return local;
    }

    /// <summary>The point of the rectangle's plane under a screen point; zero when it cannot be projected.</summary>
    public static Vector3 Screen_To_Vindu_WorldPoint(Camera? uiCamera, Vector3 screenPoint, RectTransform rect)
    {
        rect.ScreenToWorldPoint(screenPoint.AsVector2(), uiCamera, out Vector3 world);
        return world;
    }

    /// <summary>The rectangle's local point that covers a point which the main camera sees.</summary>
    public static Vector2 World_To_Vindu_LocalPoint(
        Camera? mainCamera, Camera? uiCamera, Vector3 worldPoint, RectTransform rect) => mainCamera == null
        ? worldPoint.AsVector2()
        : Screen_To_Vindu_LocalPoint(uiCamera, mainCamera.WorldToScreenPoint(worldPoint), rect);

    /// <summary>The point of the rectangle's plane that covers a point which the main camera sees.</summary>
    public static Vector3 World_To_Vindu_WorldPoint(
        Camera? mainCamera, Camera? uiCamera, Vector3 worldPoint, RectTransform rect) => mainCamera == null
        ? worldPoint
        : Screen_To_Vindu_WorldPoint(uiCamera, mainCamera.WorldToScreenPoint(worldPoint), rect);
}
