/*
 * Checks the grid that a CUITableView works out from its area, constraint and item count, and
 * which items have cells as it scrolls. Build makes a scroll view with an inactive table, applies
 * the test's settings and then activates it. The table asks for cells through Fill, which copies
 * the template when it is handed none and notes each index in _filled. Tests that look at cells
 * step the game first, while the grid numbers are read straight after SetItemCount.
 */
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

public sealed class CUITableViewTests : IDisposable
{
    private readonly GameHarness _game = new();
    /// <summary>
    /// Item indices in the order Fill was called, so a test can tell items that were filled again
    /// from those that kept their cells.
    /// </summary>
    private readonly List<int> _filled = [];
    private ScrollView? _view;
    private GameObject? _template;

    public CUITableViewTests() => _game.BootWithoutLoadingForm();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Cells are 100 by 100, so a width of 400 holds 4 columns: 80 items make 20 rows and an extent
    /// of 2000, while 10 items need only 300 and the extent stays at the area's 600. The fixed
    /// constraints run with the table's default count of 2, so 5 items take 3 lines and 4 items
    /// take 2.
    /// </summary>
    public static TheoryData<CUITableView.Constraint, CUITableView.Axis, int, int, int, int, int> Grids => new()
    {
        // Constraint, start axis, items, area width and height: columns, rows and the content's extent.
        { CUITableView.Constraint.Flexible, CUITableView.Axis.Horizontal, 10, 400, 600, 4 * 10 + 3, 600 },
        { CUITableView.Constraint.FixedColumnCount, CUITableView.Axis.Horizontal, 5, 400, 600, 2 * 10 + 3, 600 },
        { CUITableView.Constraint.FixedColumnCount, CUITableView.Axis.Horizontal, 4, 400, 600, 2 * 10 + 2, 600 },
        { CUITableView.Constraint.Flexible, CUITableView.Axis.Horizontal, 80, 400, 600, 4 * 10 + 20, 2000 },
        { CUITableView.Constraint.Flexible, CUITableView.Axis.Vertical, 80, 600, 400, 20 * 10 + 4, 2000 },
        { CUITableView.Constraint.FixedRowCount, CUITableView.Axis.Horizontal, 5, 400, 600, 3 * 10 + 2, 600 },
        { CUITableView.Constraint.Flexible, CUITableView.Axis.Horizontal, 0, 400, 600, 0 * 10 + 0, 600 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void TheGridFollowsItsConstraintAndTheContentGrowsAlongTheScrollingAxis(
        CUITableView.Constraint constraint, CUITableView.Axis axis, int count, int width, int height, int grid,
        int extent)
    {
        CUITableView table = Build(new(width, height), table =>
        {
            table.m_Constraint = constraint;
            table.m_StartAxis = axis;
        });

        table.SetItemCount(count);

        // Columns and rows are packed into one number, so 4 columns and 3 rows read as 43.
        Assert.Equal(grid, table.m_numOfX * 10 + table.m_numOfY);
        Assert.Equal(extent, axis == CUITableView.Axis.Horizontal ? table.m_contentSize.Y : table.m_contentSize.X);
    }

    [Theory]
    [InlineData(CUITableView.Axis.Horizontal, 400, 600)]
    [InlineData(CUITableView.Axis.Vertical, 600, 400)]
    public void HalfwayDownALongGridOnlyTheLinesInViewAndItsMarginHaveCells(
        CUITableView.Axis axis, int width, int height)
    {
        CUITableView table = Build(new(width, height), table => table.m_StartAxis = axis);
        table.SetItemCount(80);
        _game.Step(2);
        Assert.Equal(Enumerable.Range(0, 28), Shown(table)); // Seven lines: six in view and one in the margin.

        if (axis == CUITableView.Axis.Horizontal)
        {
            // The content is 2000 long and the view 600, so half of the remaining 1400 is a scroll
            // of 700.
            _view!.VerticalNormalizedPosition = 0.5f;
        }
        else
        {
            _view!.HorizontalNormalizedPosition = 0.5f;
        }

        _game.Step(2);

        // 700 units scrolled with a margin of 100: lines 6 to 13 of four items each.
        Assert.Equal(Enumerable.Range(24, 32), Shown(table));
        // The template sits beside its copies and is left out of the count. The 28 cells from
        // before are reused and only 4 more are made.
        Assert.Equal(32, _template!.Transform.Parent!.ChildCount - 1);
        // The first layout made 28 calls, which are skipped. Items 24 to 27 stayed in range and
        // kept their cells, so only 28 to 55 are filled now.
        Assert.Equal(Enumerable.Range(28, 28), _filled.Skip(28).Order());
    }

    [Fact]
    public void ACornerMirrorsTheGridAndCellsSitInTheirColumnsAndRows()
    {
        CUITableView table = Build(new(400, 600), table => table.m_StartCorner = CUITableView.Corner.LowerRight);
        table.SetItemCount(10);
        _game.Step(2);

        RectTransform first = table.GetItems().Single(cell => cell.index == 0).trans;
        RectTransform last = table.GetItems().Single(cell => cell.index == 9).trans;
        // Ten items make 4 columns and 3 rows. Item 0 would sit in column 0 and row 0, which the
        // lower right corner mirrors to column 3 and row 2; y falls downwards from the top left
        // anchor.
        Assert.Equal(new Vector2(300, -200), first.AnchoredPosition);
        Assert.Equal(new Vector2(200, 0), last.AnchoredPosition); // Column 1 mirrored to 2, row 2 to 0.
        Assert.Equal(new Vector2(100, 100), first.Size);
    }

    [Fact]
    public void NoItemsParksEveryCellAndARefillTakesThemBack()
    {
        CUITableView table = Build(new(400, 600), _ => { });
        table.SetItemCount(6);
        _game.Step(2);
        List<CTableCell> cells = [.. table.GetItems()];

        table.SetItemCount(0);
        _game.Step(2);
        Assert.Empty(table.GetItems());
        // Unused cells are moved far out of view instead of being destroyed, which lets the refill
        // below hand out the same ones.
        Assert.All(cells, cell => Assert.Equal(new Vector2(10000, 10000), cell.trans.AnchoredPosition));

        table.SetItemCount(6);
        _game.Step(2);
        // Compared as sets, because a parked cell may come back for a different item.
        Assert.Equal(cells.ToHashSet(), table.GetItems().ToHashSet());
        Assert.Equal(6, _template!.Transform.Parent!.ChildCount - 1);
    }

    [Fact]
    public void ATableWithoutASizeWaitsForOne()
    {
        CUITableView table = Build(new(0, 600), _ => { });
        table.SetItemCount(6);
        _game.Step(3);
        // With a width of 0 the layout stays pending: the flag survives the steps and no cell is
        // made, so a later size can still trigger it.
        Assert.True(table.m_isDirty);
        Assert.Empty(table.GetItems());

        _view!.RectTransform.SizeDelta = new Vector2(400, 600);
        table.UpdateLayout();
        _game.Step(2); // The view announces the resize as a scroll change, which lays out once more.
        Assert.Equal(new Vector2(400, 600), table.RectTransform.Size);
        Assert.False(table.m_isDirty);
        Assert.Equal(6, table.GetItems().Count);
    }

    [Fact]
    public void PropertiesKeepTheirBounds()
    {
        CUITableView table = Build(new(400, 600), _ => { });

        table.constraintCount = 0;
        table.CachaeSize = -5;

        // Values below the lower bound are raised to it: 0 becomes 1 for the count and -5 becomes
        // 0 for the margin.
        Assert.Equal((1, 0), (table.constraintCount, table.CachaeSize));
    }

    /// <summary>
    /// Sorted, so that tests compare which items are shown and not the order in which the table
    /// holds their cells.
    /// </summary>
    private static IEnumerable<int> Shown(CUITableView table) => table.GetItems().Select(cell => cell.index).Order();

    private CUITableView Build(Vector2 area, Action<CUITableView> setup)
    {
        var scroll = new GameObject("Scroll");
        scroll.AddComponent<RectTransform>().SizeDelta = area;
        scroll.AddComponent<Image>();
        _view = scroll.AddComponent<ScrollView>();
        // Tables with a vertical start axis grow sideways, so the view must scroll that way too.
        _view.Horizontal = true;

        var content = new GameObject("Table");
        // Kept inactive until the callback and the test's settings are in place, so the table does
        // not start with its defaults.
        content.SetActive(false);
        content.Transform.SetParent(scroll.Transform, false);
        RectTransform rect = content.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new(0, 1), new(0, 1), new(0, 1));
        _view.Content = rect;

        _template = new GameObject("Item");
        _template.SetActive(false);
        _template.Transform.SetParent(content.Transform, false);
        _template.AddComponent<RectTransform>().Pivot = new Vector2(0, 1);

        CUITableView table = content.AddComponent<CUITableView>();
        table.onInitItem = Fill;
        setup(table);
        content.SetActive(true);
        return table;
    }

    /// <summary>
    /// A null cell means the table has none to reuse, so a copy is made and handed back through the
    /// reference. A cell that is passed in keeps its object and is only noted as filled.
    /// </summary>
    private void Fill(ref CTableCell? cell, int index, int cellNum)
    {
        if (cell == null)
        {
            GameObject copy = EngineObject.Instantiate(_template!, _template!.Transform.Parent);
            copy.SetActive(true);
            cell = new CTableCell(index, copy.GetComponent<RectTransform>()!);
        }

        _filled.Add(index);
    }
}
