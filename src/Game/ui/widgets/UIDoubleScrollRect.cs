using Engine.UI;

/// <summary>Hands a drag to a horizontal or a vertical scroll view by the drag's direction.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class UIDoubleScrollRect : Behaviour, IDragHandler
{
    public ScrollView? hScroll;
    public ScrollView? vScroll;

    /// <summary>Every object qualifies, so events are always forwarded.</summary>
    public static bool IsValid(GameObject go) => true;

    public void OnBeginDrag(PointerEvent pointer)
    {
        hScroll?.OnBeginDrag(pointer);
        vScroll?.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        bool sideways = SwipeAngle.IsSideways(pointer.Delta);
        hScroll?.Enabled = sideways;
        vScroll?.Enabled = !sideways;
        hScroll?.OnDrag(pointer);
        vScroll?.OnDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        hScroll?.OnEndDrag(pointer);
        vScroll?.OnEndDrag(pointer);
        hScroll?.Enabled = true;
        vScroll?.Enabled = true;
    }
}
