namespace Engine.UI;

/// <summary>An object that a raycaster found under the pointer.</summary>
/// <param name="Distance">From the event camera; 0 without one.</param>
/// <param name="Index">How many results stood in the list before this one.</param>
/// <param name="Depth">The graphic's place in its canvas; higher is in front.</param>
public readonly record struct RaycastResult(
    GameObject GameObject, Raycaster Raycaster, float Distance, int Index, int Depth,
    int SortingLayer, int SortingOrder)
{
    /// <summary>The reverse of the drawing order, so the pointer always hits what the player sees.</summary>
    internal static int FrontToBack(RaycastResult a, RaycastResult b)
    {
        int order = b.CameraRank().CompareTo(a.CameraRank());
        order = order != 0 ? order : DrawOrder.Compare(b.CanvasRank(), a.CanvasRank());
        return order != 0 ? order : (b.Depth, a.Distance, a.Index).CompareTo((a.Depth, b.Distance, b.Index));
    }

    private (float Depth, int Age) CameraRank() =>
        Raycaster.EventCamera is { } camera ? (camera.Depth, camera.InstanceId) : (float.PositiveInfinity, 0);

    private DrawOrder CanvasRank()
    {
        Canvas? canvas = Raycaster.Canvas?.SortingCanvas;
        Vector3 position = (canvas?.RootCanvas.Transform ?? Raycaster.Transform).Position;
        float distance = (Raycaster.EventCamera?.WorldToScreenPoint(position) ?? position).Z;
        return new DrawOrder(canvas ?? (Behaviour)Raycaster, SortingLayer, SortingOrder, distance);
    }
}
