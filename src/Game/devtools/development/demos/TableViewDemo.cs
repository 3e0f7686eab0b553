/*
 * Start hooks InitItem to the table and sets the item count; InitItem then makes or relabels the
 * cell it is given.
 */
using Engine.UI;
using Vindu;

/// <summary>The table view sample: a table of <see cref="count"/> items, each a copy of the item template.</summary>
[DevelopmentOnly]
public sealed class TableViewDemo : Behaviour
{
    public CUITableView? table;
    public int count;
    public GameObject? itemPfb;

    protected override void Start()
    {
        itemPfb?.SetActive(false);
        if (table != null)
        {
            // Hooked before the count is set, so a cell requested during SetItemCount already
            // finds its handler.
            table.onInitItem += InitItem;
            table.SetItemCount(count);
        }
    }

    private void InitItem(ref CTableCell? cell, int index, int cellNum)
    {
        // Only a missing cell is built from the template; one handed in is reused and just gets
        // the new index.
        if (cell == null)
        {
            if (itemPfb == null || table == null)
            {
                return;
            }

            GameObject copy = Instantiate(itemPfb, table.Transform);
            // Start switched the template off, so the copy has to be switched on.
            copy.SetActive(true);
            cell = new CTableCell(index, (RectTransform)copy.Transform);
        }

        cell.trans.Name = $"Item_{index}";
        if (cell.trans.Find("Text")?.GetComponent<Text>() is { } text)
        {
            text.Value = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
