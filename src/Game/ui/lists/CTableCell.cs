namespace Vindu;

/// <summary>One cell object of a <see cref="CUITableView"/> and the item it shows.</summary>
public class CTableCell(int index, RectTransform trans)
{
    // Far outside any view, so a spare cell needs no deactivation.
    private static readonly Vector2 OutOfSight = new(10000f, 10000f);

    public int index = index;

    public RectTransform trans = trans;

    public void Active() { }

    public void Deactive() => trans.AnchoredPosition = OutOfSight;
}
