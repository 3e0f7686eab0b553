namespace Engine.UI;

/// <summary>
/// Finds the graphics of the canvas on its object. A nested canvas needs a raycaster of its own only when it overrides
/// sorting.
/// </summary>
public class GraphicRaycaster : Raycaster
{
    /// <summary>Lets the pointer through graphics that are turned away from it.</summary>
    [Serialized]
    public bool IgnoreReversedGraphics { get; set; } = true;

    public override void Raycast(PointerEvent pointer, List<RaycastResult> results)
    {
        if (Canvas is not { } canvas || !canvas.PixelRect.Contains(pointer.Position))
        {
            return;
        }

        Camera? camera = EventCamera;
        Canvas sorting = canvas.SortingCanvas;
        if (!sorting.IsDrawnBy(camera))
        {
            return;
        }

        foreach (Graphic graphic in canvas.CollectGraphics())
        {
            if (IsCandidate(graphic, pointer.Position)
                && graphic.Raycast(pointer.Position, camera) && Owns(graphic) && Faces(graphic, camera))
            {
                float distance = camera?.WorldToScreenPoint(graphic.Transform.Position).Z ?? 0f;
                results.Add(new RaycastResult(
                    graphic.GameObject, this, distance, results.Count, graphic.Depth,
                    sorting.SortingLayer, sorting.SortingOrder));
            }
        }
    }

    /// <summary>Lets a subclass rule a graphic out before its rectangle is tested.</summary>
    protected virtual bool IsCandidate(Graphic graphic, Vector2 screenPoint) => true;

    private bool Owns(Graphic graphic) => graphic.GetComponentInParent<Raycaster>()?.GameObject == GameObject;

    private bool Faces(Graphic graphic, Camera? camera)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, graphic.Transform.Rotation);
        return !IgnoreReversedGraphics || Vector3.Dot(forward, camera?.Forward ?? Vector3.UnitZ) > 0f;
    }
}
