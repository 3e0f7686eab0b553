using Engine.UI;

namespace Quorvane.Tests;

/// <summary>Where things come in the order of drawing: cameras by depth, then what each draws by sorting order.</summary>
public static class DrawOrder
{
    /// <summary>The place of the object's root canvas; a canvas with no camera comes after every camera.</summary>
    public static (float CameraDepth, int SortingOrder) DrawnAt(this GameObject target)
    {
        Canvas canvas = target.GetComponentInParent<Canvas>()?.RootCanvas
            ?? throw new InvalidOperationException($"'{target.Transform.Path}' is on no canvas.");
        return (canvas.WorldCamera?.Depth ?? float.PositiveInfinity, canvas.SortingOrder);
    }

    /// <summary>Whether the first is drawn after, and so over, the second.</summary>
    public static bool IsDrawnOver(this GameObject target, GameObject other) =>
        target.DrawnAt().CompareTo(other.DrawnAt()) > 0;
}
