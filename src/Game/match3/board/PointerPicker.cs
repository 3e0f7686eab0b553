namespace Quorvane;

/// <summary>Finds the board object under the pointer on one layer: "Tile", "Slot" or "Blocker".</summary>
public sealed class PointerPicker(string layer)
{
    private readonly int layerMask = Layers.MaskOf(layer);
    private readonly BoxCollider2D[] raycastResults = new BoxCollider2D[8];

    public GameObject? Pick(Camera camera)
    {
        Vector2 point = camera.ScreenToWorldPoint(Input.PointerPosition).AsVector2();
        return BoxCollider2D.Pick(point, layerMask, raycastResults) > 0 ? raycastResults[0].GameObject : null;
    }
}
