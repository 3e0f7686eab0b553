/*
 * Checks where layout groups place their children and what sizes they give them. The row and grid
 * cases build a group under the base class's Root canvas and compare a string from Placed, which
 * lets a frame pass before it measures. Root's units are screen pixels, so the expected numbers
 * are layout units counted from the group's top left. The nested case calls Layout.Rebuild once
 * instead and reads the result with no frame in between.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class LayoutTests : UiTestBase
{
    /// <summary>
    /// The two children and one gap take 40 + 6 + 60 = 106 of the 270 units inside the padding,
    /// leaving 164. Centring puts half of that in front: 10 + 82 = 92. Expanding widens each
    /// child's slot by 82 but not the child, which is centred in its slot even under UpperLeft: 10
    /// + 41 = 51, then 10 + 122 + 6 + 41 = 179.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, false, "10,5 40x20 | 56,5 60x30")]
    [InlineData(TextAnchor.MiddleCenter, false, "92,35 40x20 | 138,30 60x30")]
    [InlineData(TextAnchor.LowerRight, false, "174,65 40x20 | 220,55 60x30")]
    [InlineData(TextAnchor.UpperLeft, true, "51,5 40x20 | 179,5 60x30")]
    public void ARowPlacesChildrenOfTheirOwnSize(TextAnchor alignment, bool expand, string expected)
    {
        var row = Add<HorizontalLayoutGroup>(Root, "Row", new Rect(0, 0, 300, 100));
        (row.Padding, row.Spacing) = (new Padding(Left: 10, Right: 20, Top: 5, Bottom: 15), 6);
        (row.ChildAlignment, row.ExpandChildWidth) = (alignment, expand);
        // The off-centre pivot must not shift the child, because the expected numbers are edges
        // and not pivot positions.
        AddBox(row, "First", new Rect(0, 0, 40, 20)).Pivot = new Vector2(0.2f, 0.9f);
        // Neither this inactive child nor the ignored one below may take up room or a gap, or
        // Second would land further right.
        AddBox(row, "Hidden", new Rect(0, 0, 99, 99)).GameObject.SetActive(false);
        Add<LayoutElement>(row, "Ignored", new Rect(0, 0, 99, 99)).IgnoreLayout = true;
        AddBox(row, "Second", new Rect(0, 0, 60, 30));

        Assert.Equal(expected, Placed(row));
    }

    /// <summary>
    /// The minimums add up to 60, so at 40 both children keep theirs and overflow the row. At 130
    /// the spare 70 covers half of the 140 still missing to the preferred sizes: 20 + 40 and 40 +
    /// 30. At 400 both reach 100 and the other 200 is split 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(40, "0,0 20x50 | 20,0 40x50")]
    [InlineData(130, "0,0 60x50 | 60,0 70x50")]
    [InlineData(400, "0,0 150x50 | 150,0 250x50")]
    public void ControlledChildrenGetTheirMinimumThenTheirPreferredSizeThenAShareOfTheRest(int width, string expected)
    {
        var row = Add<HorizontalLayoutGroup>(Root, "Row", new Rect(0, 0, width, 50));
        row.ControlChildWidth = row.ControlChildHeight = row.ExpandChildHeight = true;
        foreach ((float minimum, float flexible) in ((float, float)[])[(20, 1), (40, 3)])
        {
            var element = Add<LayoutElement>(row, "Child", default);
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (minimum, 100, flexible);
        }

        Assert.Equal(expected, Placed(row));
    }

    /// <summary>
    /// A cell and its gap take 50 by 30, so 140 by 80 holds three columns or three rows when
    /// flexible. The fixed cases leave the count at its default, which the expected positions show
    /// to be two. A right or lower start corner mirrors the order within the block of used cells,
    /// which itself stays at the top left.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, Axis.Horizontal, GridCorner.UpperLeft, "0,0 | 50,0 | 100,0 | 0,30")]
    [InlineData(GridConstraint.Flexible, Axis.Vertical, GridCorner.UpperLeft, "0,0 | 0,30 | 0,60 | 50,0")]
    [InlineData(GridConstraint.Flexible, Axis.Horizontal, GridCorner.LowerRight, "100,30 | 50,30 | 0,30 | 100,0")]
    [InlineData(GridConstraint.FixedColumnCount, Axis.Horizontal, GridCorner.UpperLeft, "0,0 | 50,0 | 0,30 | 50,30")]
    [InlineData(GridConstraint.FixedColumnCount, Axis.Vertical, GridCorner.UpperLeft, "0,0 | 0,30 | 50,0 | 50,30")]
    [InlineData(GridConstraint.FixedRowCount, Axis.Horizontal, GridCorner.UpperRight, "50,0 | 0,0 | 50,30 | 0,30")]
    public void AGridFillsItsCellsInOrder(GridConstraint constraint, Axis axis, GridCorner corner, string expected)
    {
        var grid = Add<GridLayoutGroup>(Root, "Grid", new Rect(0, 0, 140, 80));
        (grid.CellSize, grid.Spacing) = (new Vector2(40, 20), new Vector2(10));
        (grid.Constraint, grid.StartAxis, grid.StartCorner) = (constraint, axis, corner);
        // The empty grid gets a frame of its own, so cells added afterwards have to cause a new
        // layout.
        Harness.Step();
        for (int i = 0; i < 4; i++)
        {
            AddBox(grid, "Cell", default);
        }

        // Only the expected size is cut out, so a cell of another size keeps its suffix and fails
        // the comparison.
        Assert.Equal(expected, Placed(grid).Replace(" 40x20", ""));
    }

    [Fact]
    public void NestedGroupsAndWrappedTextSettleInOnePass()
    {
        var column = Add<VerticalLayoutGroup>(Root, "Column", new Rect(0, 0, 200, 10));
        column.ControlChildWidth = column.ExpandChildWidth = true;
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The column has to narrow this from 999 to 200 before the height is worked out: five
        // cells then make three rows, the 300 expected below, where 999 would hold them in one.
        var grid = Add<GridLayoutGroup>(column, "Grid", new Rect(0, 0, 999, 1));
        grid.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 5; i++)
        {
            AddBox(grid, "Cell", default);
        }

        // Add would put an Image on the same object, so the text is built by hand.
        Text text = new GameObject("Text").AddComponent<Text>();
        text.Transform.SetParent(column.Transform, worldPositionStays: false);
        text.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        (text.Value, text.FontSize) = ("Eleven letters wrap", 50);

        Layout.Rebuild(column.Transform);

        Assert.Equal(3, text.LineCount);
        AssertNear(new Vector2(200, 300 + text.PreferredHeight), column.RectTransform.Size);
    }

    /// <summary>After a frame, each arranged child's top left, measured from the group's, and its size.</summary>
    private string Placed(LayoutGroup group)
    {
        Harness.Step();
        Rect outer = group.RectTransform.ScreenRect();
        // Screen y grows upwards, so the distance from the top is the difference of the two upper
        // edges.
        return string.Join(" | ", group.Transform.Children.ToArray()
            .Where(child => child.Name is not ("Hidden" or "Ignored"))
            .Select(child => ((RectTransform)child).ScreenRect())
            .Select(r => $"{r.X - outer.X:0},{outer.Max.Y - r.Max.Y:0} {r.Width:0}x{r.Height:0}"));
    }
}
